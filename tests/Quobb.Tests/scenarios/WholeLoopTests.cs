using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>From the menus into games and back again.</summary>
public abstract class LoopScenario : ArenaScenario
{
    protected LoopScenario() => Arena.Bots = 2;

    protected void WaitForHome(GameClient game)
    {
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend", 60f);
        StepSeconds(0.5f);
    }

    /// <summary>Starts the game that is loading, earns a coin, dies, and stops at the results.</summary>
    protected void PlayToTheResults(GameClient game)
    {
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
        Start(game);
        Stage(game, (arena, crab) => arena.Add(new Coin(), crab.Position));
        StepSeconds(1f);
        Stage(game, (_, crab) => crab.Kill());
        game.Click("GiveUp");
        game.WaitFor("Home");
    }
}

public sealed class WholeLoopTests : LoopScenario
{
    [Fact]
    public void ANewPlayerGoesFromTheTutorialThroughGamesToARelaunch()
    {
        var game = Launch();
        var learner = new TutorialPlayer(this, game, Device.Keyboard);
        learner.WakeUp();
        while (learner.Step.Length > 0)
        {
            StepSeconds(0.5f);
            game.Press(Key.Q);
        }

        PlayToTheResults(game);
        StepSeconds(4f);
        game.Picture("the first results");
        game.Click("Home");
        WaitForHome(game);
        game.Picture("home");
        Assert.Equal($"{ProfileOf(game).bank.coins}", game.TextOf("Coins/Amount"));

        game.Click("Play");
        game.Click("Mode pvp");
        game.Click("PF_Popup_Rename/Window/Page/Buttons/Cancel");
        PlayToTheResults(game);
        game.Click("Retry");
        game.WaitUntilGone("Retry");
        game.WaitFor("Start", 60f);
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);
        game.Picture("home again");

        var profile = ProfileOf(game);
        Assert.Equal((3, 3), (profile.player.sessionsStarted, profile.player.sessionsEnded));
        game = game.Restart();
        WaitForHome(game);
        Assert.Equal($"{profile.bank.coins}", game.TextOf("Coins/Amount"));
    }

    [Fact]
    public void AnEventFromTheLaunchIsEnteredOnce()
    {
        var game = Join("queen");
        Assert.Equal("queen", Ask(game, (arena, _) => arena.EventType));
        PlayToTheResults(game);
        game.Click("Home");
        WaitForHome(game);

        game.Run(() => App.instance.DispatchEvent(ClientEvent.OnRequestRestart));
        game.WaitForScene("Bootloader");
        WaitForHome(game);
    }
}

public sealed class LongLoopTests : LoopScenario
{
    [Fact]
    public void TwentyRoundsLeaveAsMuchBehindAsTwo()
    {
        var game = Join("pvp");
        Services.Backend.Change(game.Ask(() => App.instance.gameDB.userID), player => player.Profile.player.name = "Nipper");
        var counts = new List<string>();
        for (var round = 1; round <= 20; round++)
        {
            game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
            Start(game);
            game.Run(() => World.Current.Scenes.Find<HUDController>()!.OnForceQuit());
            WaitForHome(game);
            counts.Add(game.Ask(Census));
            Console.WriteLine($"MEM {round} {GC.GetTotalMemory(true) / 1000} {System.Diagnostics.Process.GetCurrentProcess().Threads.Count} {Directory.GetFiles("/proc/self/fd").Length} {counts[^1]}");
            game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        }

        Assert.Equal(counts[1], counts[^1]);
    }

    private static string Census()
    {
        var scenes = World.Current.Scenes.All.Select(scene => $"{scene.Name} {scene.Roots.Sum(root => root.Tree().Count())}");
        var archives = BundleManager.instance.bundles.Values.Select(bundle => $"{bundle.name} {bundle.refCount}");
        return string.Join(", ", scenes.Concat(archives));
    }
}
