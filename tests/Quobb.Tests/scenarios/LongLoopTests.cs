/*
 * Plays twenty short rounds in one process and checks that the last leaves no more behind than the
 * second. Each round is started, force-quit and followed home, where a census of scenes and
 * bundles and a reading of the process are taken.
 */
namespace Quobb.Tests;

/// <summary>Counts what the whole process holds, so it runs with no other test beside it.</summary>
[CollectionDefinition(nameof(LongLoopTests), DisableParallelization = true)]
public sealed class LongLoopCollection;

[Collection(nameof(LongLoopTests))]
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
        var holdings = new List<ProcessHoldings>();
        for (var round = 1; round <= 20; round++)
        {
            game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
            Start(game);
            game.Run(() => World.Current.Scenes.Find<HUDController>()!.OnForceQuit());
            WaitForHome(game);
            counts.Add(game.Ask(Census));
            holdings.Add(ProcessHoldings.Now(Services.Address.Port));
            // Sent only after the readings, so that no loading game is counted in them. The loop's
            // first wait then picks up the new round.
            game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        }

        // Index 1 is the second round; the first still loads things that are kept for good.
        Assert.Equal(counts[1], counts[^1]);
        Assert.Equal(holdings[1].Lasting, holdings[^1].Lasting);
        // Managed memory varies from run to run, so it may differ by a tenth either way.
        Assert.InRange(holdings[^1].ManagedBytes, holdings[1].ManagedBytes * 0.9, holdings[1].ManagedBytes * 1.1);

        // Each shop section asks for the offers as the main page opens, so the pool keeps up to that many.
        var sections = game.Ask(() => World.Current.Scenes.Find<UIFrontendGasha>()!.m_bundleMenu.Length);
        Assert.All(holdings, held => Assert.InRange(held.ServiceConnections, 1, sections));
    }

    /// <summary>
    /// Names each scene with its node count and each bundle with its reference count, so a failed
    /// comparison shows what grew.
    /// </summary>
    private static string Census()
    {
        var scenes = World.Current.Scenes.All.Select(scene =>
            $"{scene.Name} {scene.Roots.Sum(root => root.Tree().Count())}"
        );
        var archives = BundleManager.instance.bundles.Values.Select(bundle => $"{bundle.name} {bundle.refCount}");
        return string.Join(", ", scenes.Concat(archives));
    }
}
