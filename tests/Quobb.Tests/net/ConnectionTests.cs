/*
 * Follows a client's connection to its game server from the choice between UDP and the WebSocket
 * to the way it ends. Some tests run against the arena, which can be frozen, closed or made to
 * lose datagrams. Others point the client at a StagedGameServer by replacing the reply to
 * tdcserver/info, and then inspect the segments which that server heard. Keep must be called
 * before the connection ends, since EndOf reads the reason from the log it gathers.
 */
using Quobb.LocalServices;
using static Quobb.Tests.GameLog;
using Control = Quobb.Tests.StagedGameServer.Control;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

public sealed class ConnectionTests : OnlineScenario
{
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 1f, false)]
    public void TheGameRunsOnUdpAloneOrElseOnTheWebSocket(bool isEnabled, float loss, bool usesUdp)
    {
        // The loss is set before the client enters. At 1 no datagram arrives, so a client that may
        // use UDP still has to end up on the WebSocket.
        Arena.DatagramLoss = loss;
        var game = EnterWithUdp(isEnabled);
        game.Click("Start");
        StepUntil(() => Arena.Ask(arena => arena.Guests[0].Crab.IsPlaying));

        // Exactly one of the two must be in use, so a WebSocket left open beside UDP fails the
        // test as well.
        Assert.Equal(
            (usesUdp, !usesUdp),
            game.Ask(() => (GameServer.instance!.usesZKCP, GameServer.instance.hasWebSocket))
        );
        Assert.Equal(Arena.Ask(arena => arena.Now), game.Ask(() => GameServer.instance!.clock.serverTime), 0.2);
    }

    [Fact]
    public void AFrozenServerGivesTheWarningAndThenTheDisconnectPanel()
    {
        var (game, _) = PlayCrab();
        var log = Keep(game);
        // One second of silence brings only the warning, and it goes away again once the server is
        // heard.
        Arena.IsFrozen = true;
        StepSeconds(1f);
        Assert.True(game.Sees("LostConnection"));
        game.Look("online, waiting for the server");

        Arena.IsFrozen = false;
        game.WaitUntilGone("LostConnection", seconds: 2f);

        Arena.IsFrozen = true;
        // Ten seconds are just short of the 10.5 named in the log, so the client is still in the
        // game here, and the panel must follow within the next second.
        StepSeconds(10f);
        Assert.Equal(InGame.kName, StateOf(game));
        game.Locate("Leave", seconds: 1f);
        Assert.True(game.Sees("Disconnected"));

        // The panel stays until the player leaves.
        StepSeconds(15f);
        game.Click("Leave");
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");
        Assert.Equal(
            "The game ended: the server was not heard for 10.5 seconds, so the connection was given up.",
            EndOf(log)
        );
    }

    [Fact]
    public void AKilledServerShowsTheDisconnectPanelAndTwoQuitsMakeOneExit()
    {
        // With every datagram lost the game runs on the WebSocket, so the client can notice when
        // the arena closes it.
        Arena.DatagramLoss = 1f;
        var (game, _) = PlayCrab();
        Arena.IsFrozen = true;
        StepSeconds(1f);
        Arena.CloseGames();
        game.Locate("Leave");
        game.Look("online, disconnected after a silence");

        game.Click("Leave");
        StepSeconds(0.5f);
        // Hands the client a Quit as if the server had sent it, half a second after the player
        // chose to leave. The second quit must not start another exit or leave a GameServer
        // behind.
        game.Run(() => GameServer.instance!.Receive([(byte)Msg.Quit]));
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");
        Assert.True(game.Ask(() => GameServer.instance is null));
    }

    [Fact]
    public void BadRepliesAreAskedAgainAndADeadIPv6AddressGivesWayToIPv4()
    {
        // The first reply is valid JSON but an array, and it is given only once, so asking again
        // gets a usable one.
        Services.Faults.Answer("tdcserver/info", ServiceReply.Text("[1]"), times: 1);
        Arena.StagedIPv6 = "[::1]";
        var game = Join("a/../b?c");

        Assert.True(game.Ask(() => GameServer.instance!.IsConnected));
        // Two requests are the bad one and its repeat. The slashes and the question mark of the
        // event name must arrive escaped, or they would change the path that is asked for.
        Assert.Equal(2, TimesAsked("%2F..%2Fb%3Fc/tdcserver/info"));
    }

    [Fact]
    public void AReplyWithoutAPortEndsAtTheDisconnectPanel()
    {
        // An address alone is not enough to connect, so the client never reaches a server, and the
        // log names no last attempt.
        Services.Faults.Answer("tdcserver/info", ServiceReply.Text("""{"IPv4": "127.0.0.1"}"""));
        var game = BootInto("pvp");
        var log = Keep(game);

        game.Locate("Leave");
        Assert.Equal("The game ended: no game server could be joined.", EndOf(log));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerThatSaysGoodbyeOverUdpLeavesThePlayerAtTheDisconnectPanel(bool hearsTheAnswer)
    {
        using var staged = new StagedGameServer(Arena.Traffic) { Level = "Beach", HearsTheAnswer = hearsTheAnswer };
        // This reply sends the client to the staged server instead of the arena, so it must be in
        // place before Join.
        Services.Faults.Answer("tdcserver/info", ServiceReply.Text(staged.PoolReply));
        var game = Join("pvp");
        Assert.True(game.Ask(() => GameServer.instance!.usesZKCP && !GameServer.instance.hasWebSocket));
        var log = Keep(game);

        staged.SayGoodbye();
        // Four seconds also cover the run in which the staged server ignores the client's answer
        // and the client has to stop waiting by itself.
        game.Locate("Leave", seconds: 4f);
        Assert.Equal("The game ended: the server closed the connection.", EndOf(log));
        if (hearsTheAnswer)
        {
            game.Look("online, the server said goodbye");
        }

        var lastWord = Control.Final | Control.Reset;
        // The client answers the server's Final with its own in both runs. Only when that answer
        // is heard does the exchange finish, with the last word as the final segment.
        Assert.Contains(staged.Heard, segment => segment.Control == (Control.Final | Control.Acknowledge));
        Assert.Equal(hearsTheAnswer, staged.Heard[^1].Control == lastWord);

        game.Click("Leave");
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void LeavingOverUdpWaitsUntilWhatWasSentHasArrivedAndThenCloses(float loss)
    {
        using var staged = new StagedGameServer(Arena.Traffic) { Level = "Beach" };
        Services.Faults.Answer("tdcserver/info", ServiceReply.Text(staged.PoolReply));
        var game = Join("pvp");
        Assert.True(game.Ask(() => GameServer.instance!.usesZKCP));

        // The loss begins only after the join, so it affects the leaving and not the way in.
        staged.Loss = loss;
        game.Run(() => World.Current.Scenes.Find<HUDController>()!.QuitGame(false));
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");

        var heard = staged.Heard;
        var goodbye = heard.FindIndex(segment => segment.Control == (Control.Final | Control.Acknowledge));
        Assert.True(goodbye >= 0, "The client left without a Final.");

        // The Final waits for every message before it, the Quit and its confirmation among them, to have arrived.
        var before = heard[..goodbye].FindAll(segment => segment.Channel == 0 && IsNumbered(segment));
        Assert.Contains(before, segment => segment.Data is [(byte)Msg.Quit, ..]);
        Assert.Contains(before, segment => segment.Data is [(byte)Msg.QuitConfirm, ..]);
        // Lost segments are sent again and may be heard more than once, so the sequences are
        // gathered in a set.
        var arrived = before.ConvertAll(segment => (int)segment.Sequence).ToHashSet();
        // The Final's own sequence is the number of messages before it. If it is 5, then 0 to 4
        // must all have been heard earlier, and a single gap fails the test.
        Assert.Empty(Enumerable.Range(0, (int)heard[goodbye].Sequence).Except(arrived));
        Assert.True(staged.SaidLastWord, "The client never acknowledged the Final that answered its own.");
    }

    [Fact]
    public void TheStandInAnswersTheGoodbyeSoThatLeavingNeedNotWaitItOut()
    {
        var (game, _) = PlayCrab();
        Assert.True(game.Ask(() => GameServer.instance!.usesZKCP));

        game.Run(() => World.Current.Scenes.Find<HUDController>()!.QuitGame(false));
        // Catches the client while it is still waiting for its goodbye to be answered, so that the
        // next wait measures only the answer.
        game.WaitUntil(() => GameServer.instance!.isLeaving, seconds: 3f);

        // Well within the three seconds that a server which never answers is given.
        game.WaitUntil(() => GameServer.instance is not { isLeaving: true }, seconds: 0.5f);
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");
    }

    [Theory]
    [InlineData(HandshakeState.kName)]
    [InlineData(LoginToServer.kName)]
    public void AnAttemptThatFailsHalfWayIsFollowedByTheNext(string state)
    {
        // Without UDP the server waits a second before it chooses, which leaves time to step in.
        var game = EnterWithUdp(false);
        game.WaitUntil(() => GameServer.instance?.stateMachine!.currentState.name == state);
        if (state == HandshakeState.kName)
        {
            // A few steps let the opening get under way before the arena closes its games. No
            // later attempt can succeed then, so the client ends at the panel.
            Step(10);
            Arena.CloseGames();
            game.Locate("Leave");
        }
        else
        {
            // A GameInfo handed in during the login makes that attempt fail. One step later the
            // client must be back at the handshake, and the start button shows that the next
            // attempt got through.
            game.Run(() => GameServer.instance!.Receive(Wire.Bytes(Msg.GameInfo, "Beach", "map", "", 1u)));
            Step();
            Assert.Equal(HandshakeState.kName, game.Ask(() => GameServer.instance!.stateMachine!.currentState.name));
            game.Locate("Start");
        }
    }

    [Theory]
    [InlineData(false, 0f, "the server sent no Welcome")]
    [InlineData(true, 0f, "the server did not answer the login")]
    [InlineData(true, 6f, "the server did not answer the login")]
    public void AServerThatFallsSilentOnTheWayInIsGivenUpWithinAMinute(
        bool welcomes,
        float welcomeSeconds,
        string unanswered
    )
    {
        // Welcomed, the client goes over to UDP, whose Login is acknowledged and then never answered. A late Welcome
        // leaves the login less time, not time of its own.
        using var staged = new StagedGameServer(Arena.Traffic)
        {
            Welcomes = welcomes,
            WelcomeDelay = TimeSpan.FromSeconds(welcomeSeconds),
            Clock = Time,
        };
        Services.Faults.Answer("tdcserver/info", ServiceReply.Text(staged.PoolReply));
        var game = BootInto("pvp");
        var log = Keep(game);
        game.WaitUntil(() => GameServer.instance?.stateMachine!.currentState.name == HandshakeState.kName);

        // Each of the six attempts waits its time for the answer before the next begins.
        game.Locate("Leave", seconds: 6 * GameServerState.kAnswerSeconds + 5f);
        // The time runs from the connection and not from the Welcome. One that comes after 6
        // seconds leaves 2 for the login, and the message still says 8.
        Assert.Equal(
            "The game ended: no game server could be joined; at the last attempt "
                + $"{unanswered} within 8 seconds of the connection, so it was given up.",
            EndOf(log)
        );
        // A client that was never welcomed must not have sent a Login.
        Assert.Equal(welcomes, staged.Heard.Exists(segment => segment.Data is [(byte)Msg.Login, ..]));

        game.Click("Leave");
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");
    }

    [Fact]
    public void AServerLostAfterItLetThePlayerInIsLoggedAsLostAndNotAsNeverJoined()
    {
        var game = EnterWithUdp(false);
        var log = Keep(game);
        game.WaitUntil(() => GameServer.instance?.stateMachine!.currentState.name == ConnectedToServer.kName);
        // The player has been let in but the game has not begun. Closing the server in this gap
        // must be logged as a lost connection and not as a failed join.
        Assert.NotEqual(InGame.kName, StateOf(game));

        Arena.CloseGames();
        game.Locate("Leave");
        Assert.Equal("The game ended: the server closed the connection.", EndOf(log));
    }

    /// <summary>Acknowledgements and the last word take no sequence.</summary>
    private static bool IsNumbered(StagedGameServer.Segment segment) =>
        !segment.Control.HasFlag(Control.SelectiveAcknowledge) && !segment.Control.HasFlag(Control.Reset);

    /// <summary>
    /// Boots towards the game and sets the switch while the client is still on its way in. The
    /// caller gets the client back before it has joined, so it has to wait for the state it needs.
    /// </summary>
    private GameClient EnterWithUdp(bool isEnabled)
    {
        var game = BootInto("pvp");
        game.Run(() => App.instance.enableZKCP = isEnabled);
        return game;
    }
}
