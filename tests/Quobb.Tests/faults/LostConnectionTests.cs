using static Quobb.Tests.GameLog;

namespace Quobb.Tests.Faults;

/// <summary>
/// The game server goes away at each stage of the way in and of the game. The player is told, gets back to the menus,
/// plays again, and sees the backend's profile.
/// </summary>
public sealed class LostConnectionTests : LoopScenario
{
    [Theory]
    [InlineData("pool")]
    [InlineData(HandshakeState.kName)]
    [InlineData(LoginToServer.kName)]
    [InlineData(ConnectedToServer.kName)]
    [InlineData("playing")]
    [InlineData("results")]
    public void AGameLostAtAnyStageLeadsBackToTheMenusAndIntoTheNext(string stage)
    {
        Arena.Bots = 0;
        var pool = stage == "pool" ? Services.Faults.Down("tdcserver/info") : null;
        var game = BootInto("pvp");
        game.Run(() => App.instance.enableZKCP = false);
        ReachAndCut(game, stage);
        pool?.Dispose();

        // The results stay until the silence has lasted long enough to end the game.
        if (stage != "results")
        {
            game.Click("Leave");
        }

        WaitForHome(game);
        game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);

        Assert.Equal(ProfileOf(game).bank.coins, game.FigureOf("Coins/Amount"));
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("idle")]
    public void ALeaveFromTheResultsThatTheServerNeverAnswersGoesHomeAfterAShortWait(string way)
    {
        var game = BootInto("pvp");
        PlayToTheResults(game);
        var log = Keep(game);
        Arena.LosesQuits = true;
        if (way == "Home")
        {
            game.Click("Home");
        }

        // The screen fades for a second and waits a little more for the answer; left alone, the results wait a minute.
        var leaving = way == "Home" ? 5f : 70f;
        game.WaitUntil(() => App.instance.stateMachine.currentState is not InGame, leaving);
        WaitForHome(game);
        Assert.Equal(
            "The game ended: the server did not answer the leave within 3 seconds, so the game left without it.",
            EndOf(log)
        );
    }

    private void ReachAndCut(GameClient game, string stage)
    {
        switch (stage)
        {
            case "playing":
                game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
                Start(game);
                break;
            case "results":
                PlayToTheResults(game);
                break;
            case "pool":
                game.Locate("Leave");
                return;
            default:
                game.WaitUntil(() => GameServer.instance?.stateMachine!.currentState.name == stage, 60f);
                break;
        }

        Arena.CloseGames();
        if (stage != "results")
        {
            game.Locate("Leave");
        }
    }
}
