namespace Quobb.Tests;

public sealed class LongLoopTests : LoopScenario
{
    [Fact]
    public void TwentyRoundsLeaveAsMuchBehindAsTwo()
    {
        var game = Join("pvp");
        Services.Backend.Change(
            game.Ask(() => App.instance.gameDB.userID),
            player => player.Profile.player.name = "Nipper"
        );
        var counts = new List<string>();
        for (var round = 1; round <= 20; round++)
        {
            game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
            Start(game);
            game.Run(() => World.Current.Scenes.Find<HUDController>()!.OnForceQuit());
            WaitForHome(game);
            counts.Add(game.Ask(Census));
            game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        }

        Assert.Equal(counts[1], counts[^1]);
    }

    private static string Census()
    {
        var scenes = World.Current.Scenes.All.Select(scene =>
            $"{scene.Name} {scene.Roots.Sum(root => root.Tree().Count())}"
        );
        var archives = BundleManager.instance.bundles.Values.Select(bundle => $"{bundle.name} {bundle.refCount}");
        return string.Join(", ", scenes.Concat(archives));
    }
}
