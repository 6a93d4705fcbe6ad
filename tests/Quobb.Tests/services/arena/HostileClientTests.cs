/*
 * Drives the arena through a raw web socket, with messages in odd orders, random bytes, silence
 * and idle connections, and checks that games go on and accounts stay balanced. EnterAsync creates
 * a user, opens a game, connects and logs in, and it has to come before any SendAsync, as both use
 * the one socket of the test. SendAsync waits until the server has counted a message, and Pass
 * then moves the test clock so that the game acts on it. DrainAsync reads replies in the
 * background. The verdicts come from the stored profile and from questions put to the arena.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Quobb.LocalServices;
using MessageType = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

/// <summary>Talks to the arena over a bare socket, as no real client would.</summary>
public sealed class HostileClientTests : Scenario
{
    /// <summary>
    /// A name listed twice is drawn twice as often: respawn comes up in 2 of 15 picks.
    /// </summary>
    private static readonly string[] Triggers =
    [
        "startplaythrough",
        "instagib",
        "respawn",
        "respawn",
        "consumable",
        "special",
        "emote",
        "swapWeapon",
        "toggleRanged",
        "begincourting",
        "dumpbuddy",
        "spectate_start",
        "spectate_prev",
        "spectate_entity",
        "spectate_end",
    ];

    /// <summary>
    /// The proxy is switched off so that connections to the local machine go there directly.
    /// </summary>
    private readonly ClientWebSocket _socket = new() { Options = { Proxy = null } };

    /// <summary>
    /// Floods a game with messages and afterwards checks the books: each session started has ended,
    /// no extra life is below zero and the player is offline.
    /// </summary>
    [Theory]
    [InlineData("pvp")]
    [InlineData("pve")]
    [InlineData("domination")]
    [InlineData("royale")]
    public async Task NoOrderOrDamageOfMessagesBreaksAGameOrMintsLives(string eventType)
    {
        // One seed gives the same sequence of messages again, so a failing run can be repeated.
        var random = new Random(Soak.Seed);
        var (userId, address) = await EnterAsync(eventType);
        using var udp = new UdpClient();
        for (var round = 0; round < Soak.Rounds(1500); round++)
        {
            var message = RandomMessage(random);
            await SendAsync(message);
            // The same bytes also go to the UDP port, with 24 zero bytes behind them, so both ways
            // into the game meet the damaged input.
            udp.Send([.. message, .. new byte[24]], new IPEndPoint(IPAddress.Loopback, address.zkcp_port));
            Time.Advance(TimeSpan.FromSeconds(0.05));
            // Every 150th round, beginning with round 0, ends the current phase, so messages
            // arrive in each state of a round. A mode without rounds gives null in the cast and
            // the assignment is skipped.
            if (round % 150 == 0)
            {
                Services.Arena.Stage(game => (game.Mode as RoundMode)?.EndsAt = game.Now);
            }
        }

        Assert.Single(Services.Arena.Ask(game => game.Guests));
        // Closing the games ends a session that is still open. Read any earlier, the profile could
        // show one more session started than ended.
        Services.Arena.CloseGames();
        var profile = Services.Backend.ProfileOf(userId)!;
        Assert.True(profile.player.sessionsEnded > 0);
        Assert.Equal(profile.player.sessionsStarted, profile.player.sessionsEnded);
        Assert.True(profile.bank.extraLives >= 0);
        Assert.Equal("offline", profile.player.server);
    }

    /// <summary>
    /// Once the round is over, dying, respawning and starting again must not leave a session that
    /// is started but never ended.
    /// </summary>
    [Fact]
    public async Task AQuitAfterTheRoundOpensNoSessionThatIsNeverPaid()
    {
        var (userId, _) = await EnterAsync("domination");
        await SendAsync(Trigger("startplaythrough", 1));
        // The first turn ends the phase before the round and the second ends the round itself,
        // which leaves the guest in the Ended state.
        for (var phase = 0; phase < 2; phase++)
        {
            Services.Arena.Stage(game => ((RoundMode)game.Mode).EndsAt = game.Now);
            Pass(seconds: 1f);
        }

        Assert.Equal(GuestState.Ended, Services.Arena.Ask(game => game.Guests[0].State));

        await SendAsync(Trigger("instagib", 0));
        await SendAsync(Trigger("respawn", 1));
        await SendAsync(Trigger("startplaythrough", 1));
        Services.Arena.Stage(game => ((RoundMode)game.Mode).EndsAt = game.Now);
        Pass(seconds: 1f);
        Services.Arena.CloseGames();

        var player = Services.Backend.ProfileOf(userId)!.player;
        Assert.Equal(player.sessionsStarted, player.sessionsEnded);
    }

    [Fact]
    public async Task ASilentPlayerIsDroppedAndCredited()
    {
        var (userId, _) = await EnterAsync("pvp");
        await SendAsync(Trigger("startplaythrough", 1));
        // The limit on silence lies between these two checks: after 29 seconds the player is still
        // in the game, and after 31 the server has dropped them and ended their session.
        Pass(seconds: 29f);
        Assert.NotEqual("offline", Services.Backend.ProfileOf(userId)!.player.server);
        Pass(seconds: 2f);
        var player = Services.Backend.ProfileOf(userId)!.player;
        Assert.Equal(("offline", 1), (player.server, player.sessionsEnded));
    }

    /// <summary>
    /// Follows a single coin to the bank: one owned boost doubles it, a boost that is not owned
    /// does nothing, and the quest counts it as one.
    /// </summary>
    [Fact]
    public async Task OnlyBoostsThatAreOwnedWorkAndQuestsAreCreditedOnce()
    {
        var (userId, _) = await EnterAsync("pvp");
        var quest = Array.Find(
            Services.Backend.Catalogue.Current.Data.questData.quests,
            quest => quest.target == "Coin"
        )!;
        Services.Backend.Change(
            userId,
            player =>
            {
                (player.Profile.bank.coinBoost, player.Profile.bank.xpBoost) = (1, 0);
                player.Profile.quest.info[0] = new()
                {
                    uid = quest.uid,
                    progress = 1,
                    max = 50,
                };
            }
        );
        Services.Arena.Stage(game =>
        {
            // Clearing the features and every other entity leaves the staged coin as the only one,
            // so the exact sums at the end hold.
            game.Features.Clear();
            game.Entities.FindAll(entity => entity != game.Guests[0].Crab).ForEach(entity => entity.Remove());
            // The profile was changed after the login, so a session is offered anew before the
            // boosts are asked for.
            game.Guests[0].OfferSession();
            game.Add(new Coin(), game.Guests[0].Crab.Position);
        });
        var coins = Services.Backend.ProfileOf(userId)!.bank.coins;

        await SendAsync(Trigger("consumable", ConfigTables.Id("coinBoost")));
        await SendAsync(Trigger("consumable", ConfigTables.Id("xpBoost")));
        await SendAsync(Trigger("startplaythrough", 1));
        Pass(seconds: 0.5f);
        // Both boosts were requested, but the profile holds 1 coinBoost and 0 xpBoost, so only the
        // first is taken into the session.
        Assert.Equal(["coinBoost"], Services.Arena.Ask(game => game.Guests[0].Session.Boosts.Keys));
        await SendAsync(Trigger("instagib", 0));
        await SendAsync(Trigger("respawn", 0));
        await SendAsync([(byte)MessageType.Quit]);
        Pass(seconds: 5f);

        var profile = Services.Backend.ProfileOf(userId)!;
        // One coin under the boost pays 2, the boost count falls from 1 to 0, and the quest goes
        // from 1 to 2 because it counts coins picked up and not coins paid. Dying and quitting
        // afterwards must not credit any of it again.
        Assert.Equal((coins + 2, 0, 2), (profile.bank.coins, profile.bank.coinBoost, profile.quest.info[0].progress));
    }

    [Fact]
    public async Task AServerThatNobodyJoinsIsClosedAndOnesInUseOrAboutToBeAreNot()
    {
        var unused = Services.Arena.Open("pvp");
        List<ClientWebSocket> silent = [];
        // Twenty connections are as many as a game takes, even if none of them logs in.
        for (var i = 0; i < 20; i++)
        {
            silent.Add(new ClientWebSocket { Options = { Proxy = null } });
            await silent[i].ConnectAsync(GameUri(unused), CancellationToken.None);
        }

        // Connections that never log in fill a game, and the next player is sent to another.
        Pass(seconds: 0.5f);
        var (_, used) = await EnterAsync("pvp");
        Assert.NotEqual(unused.ws_port, used.ws_port);
        silent.ForEach(socket => socket.Dispose());
        // Whole steps of five seconds are taken, so 61 becomes 13 steps, or 65 seconds. The pings
        // keep the one real player from being dropped for silence meanwhile.
        await KeepPlayingAsync(seconds: 61f);

        // The game that nobody played has let go of both its ports; the one in use has kept its player.
        using var stranger = new ClientWebSocket { Options = { Proxy = null } };
        await Assert.ThrowsAnyAsync<WebSocketException>(() =>
            stranger.ConnectAsync(GameUri(unused), CancellationToken.None)
        );
        // Binding throws while another socket holds the port, so getting through this line is the
        // proof that it was released.
        new UdpClient(new IPEndPoint(IPAddress.Loopback, unused.zkcp_port)).Dispose();
        Assert.Single(Services.Arena.Ask(game => game.Guests));

        // A game that has just been handed out waits for its player.
        var next = Services.Arena.Open("royale");
        await KeepPlayingAsync(seconds: 50f);
        using var joining = new ClientWebSocket { Options = { Proxy = null } };
        // No assertion is needed, as a closed game would make the connection throw.
        await joining.ConnectAsync(GameUri(next), CancellationToken.None);
    }

    [Fact]
    public async Task FriendsSeeAGameFillAndMakeRoomAgain()
    {
        var (userId, address) = await EnterAsync("pvp");
        List<ClientWebSocket> others = [];
        // Counting starts at 1 because the player who entered already holds one of the twenty
        // places.
        for (var i = 1; i < 20; i++)
        {
            others.Add(new ClientWebSocket { Options = { Proxy = null } });
            await others[^1].ConnectAsync(GameUri(address), CancellationToken.None);
        }

        Pass(seconds: 0.5f);
        Assert.Equal("full", await ProbeAsync(userId));
        // Abort cuts the connection without a closing handshake, as a crashed client would.
        others[0].Abort();
        // The server learns of the lost connection on its own threads and not by the test clock,
        // so the status is asked repeatedly, up to 100 times with a tenth of a second of game time
        // between.
        for (var tries = 0; tries < 100 && await ProbeAsync(userId) == "full"; tries++)
        {
            Pass(seconds: 0.1f);
        }

        Assert.Equal("open", await ProbeAsync(userId));
        others.ForEach(socket => socket.Dispose());
    }

    public override void Dispose()
    {
        _socket.Dispose();
        base.Dispose();
    }

    private static byte[] Trigger(string name, int argument) =>
        LocalServices.Wire.Message(MessageType.Trigger).U8(1).Id(name).I32(argument).ToArray();

    /// <summary>
    /// Two messages in three are well formed, with an argument from -1 to 4 that may suit no
    /// trigger. The rest are 0 to 39 random bytes behind a known type, so that they get past the
    /// choice of type and reach the code that reads the body.
    /// </summary>
    private static byte[] RandomMessage(Random random)
    {
        var message = Trigger(Triggers[random.Next(Triggers.Length)], random.Next(-1, 5));
        if (random.Next(3) > 0)
        {
            return message;
        }

        message = new byte[random.Next(40)];
        random.NextBytes(message);
        MessageType[] types =
        [
            MessageType.Input,
            MessageType.Action,
            MessageType.Login,
            MessageType.Ready,
            MessageType.Ping,
            MessageType.Frame,
        ];
        // The type replaces the first byte and the length stays the same: 5 bytes become 4 plus
        // the type. An empty message gains the type and Take(0) removes it again, so empty
        // messages are sent too.
        return [.. message.Skip(1).Prepend((byte)types[random.Next(types.Length)]).Take(message.Length)];
    }

    /// <summary>
    /// The number of bots is set before the game is opened. Login goes out before Ready, and the
    /// short passes of time let the game handle each stage before the caller goes on.
    /// </summary>
    private async Task<(string UserId, GameAddress Address)> EnterAsync(string eventType)
    {
        Services.Arena.Bots = 6;
        var (userId, address) = (Services.Backend.CreateUser(), Services.Arena.Open(eventType));
        await _socket.ConnectAsync(GameUri(address), CancellationToken.None);
        // Reading runs beside the test so that the server's replies do not pile up. Its task is
        // dropped, so the error it ends with when the socket closes does not fail the test.
        _ = DrainAsync();
        Pass(seconds: 1.5f);
        await SendAsync(LocalServices.Wire.Message(MessageType.Login).Text(userId).ToArray());
        await SendAsync([(byte)MessageType.Ready]);
        Pass(seconds: 0.2f);
        return (userId, address);
    }

    /// <summary>Asks, as a friend's client does, whether the player's game can be joined.</summary>
    private async Task<string?> ProbeAsync(string userId)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var reply = await client.PutAsync(
            new Uri(Services.Address, "tdcserver/isonline"),
            new StringContent(userId),
            TestContext.Current.CancellationToken
        );
        return (string?)Documents.ParseJson(await reply.Content.ReadAsStringAsync())["status"];
    }

    private static Uri GameUri(GameAddress address) => new($"ws://{address.IPv4}:{address.ws_port}/game");

    /// <summary>Lets time pass for a player who stays in the game.</summary>
    private async Task KeepPlayingAsync(float seconds)
    {
        // A ping every five seconds stays well inside the limit on silence. The time is rounded up
        // to whole steps.
        for (var passed = 0f; passed < seconds; passed += 5f)
        {
            await SendAsync(LocalServices.Wire.Message(MessageType.Ping).F64(0).ToArray());
            Pass(seconds: 5f);
        }
    }

    /// <summary>
    /// Moves the test clock in tenths of a second, with no real waiting.
    /// </summary>
    private void Pass(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += 0.1f)
        {
            Time.Advance(TimeSpan.FromSeconds(0.1));
        }
    }

    private async Task SendAsync(byte[] message)
    {
        // The count is read before sending, as the message could otherwise arrive before the
        // comparison begins. Waiting for it to rise puts the message in the server's hands before
        // the clock moves. The wait ends after five real seconds without an error.
        var received = Services.Arena.Traffic.Received;
        await _socket.SendAsync(message, WebSocketMessageType.Binary, true, CancellationToken.None);
        SpinWait.SpinUntil(() => Services.Arena.Traffic.Received > received, TimeSpan.FromSeconds(5));
    }

    private async Task DrainAsync()
    {
        var buffer = new byte[ushort.MaxValue];
        while (_socket.State == WebSocketState.Open)
        {
            await _socket.ReceiveAsync(buffer, CancellationToken.None);
        }
    }
}
