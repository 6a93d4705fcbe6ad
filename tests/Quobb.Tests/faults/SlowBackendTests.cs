namespace Quobb.Tests.Faults;

/// <summary>Every backend call takes seconds: the game waits it out, and shows the backend's profile at the end.</summary>
public sealed class SlowBackendTests : LoopScenario
{
    [Fact]
    public void ABackendThatAnswersEveryCallLateStillCarriesAWholeLoop()
    {
        using var slow = Services.Faults.Delay("", TimeSpan.FromSeconds(4));
        var game = BootInto("pvp");
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 120f);
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);

        game.WaitUntil(() => !World.Current.Scenes.All.Any(scene => scene.Name == "Loading"), 30f);
        Assert.Equal(ProfileOf(game).bank.coins, game.FigureOf("Coins/Amount"));
    }
}
