using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Quobb.Tests.Faults;

[CollectionDefinition(nameof(LongEveningTests), DisableParallelization = true)]
public sealed class LongEveningCollection;

/// <summary>
/// Game after game through every mode, on the stepped clock: what the client holds, and the process's threads,
/// sockets and memory, must level off. It runs alone, so that nothing else moves the process's figures.
/// </summary>
[Collection(nameof(LongEveningTests))]
public sealed class LongEveningTests : LoopScenario
{
    private const float SecondsAGame = 8f;

    private static readonly string[] Modes =
    [
        "pvp",
        "pve",
        "deathmatch",
        "queen",
        "domination",
        "royale",
        "pirateboss",
        "seabed",
    ];

    [Fact]
    public void AnEveningThroughEveryModeLevelsOff()
    {
        var game = Join("pvp");
        game.Run(() => World.Current.Scenes.Find<HUDController>()!.OnForceQuit());
        WaitForHome(game);
        var evenings = new List<(string Held, Figures Process)>();
        for (var round = 0; round < 2 + Soak.Rounds(1); round++)
        {
            foreach (var mode in Modes)
            {
                PlayAWhile(game, mode);
            }

            DrawThePictures(game);

            // The record of what the services served is for scenarios that look at it; over an evening it only grows.
            Served.Clear();
            evenings.Add((game.Ask(Census), Figures.Now()));
            TestContext.Current.TestOutputHelper?.WriteLine($"{round}: {evenings[^1].Process}");
        }

        var (settled, last) = (evenings[1], evenings[^1]);
        Assert.Equal(settled.Held, last.Held);
        Assert.InRange(last.Process.Threads, 0, settled.Process.Threads + 4);
        Assert.InRange(last.Process.Sockets, 0, settled.Process.Sockets + 4);
        Assert.InRange(last.Process.Megabytes, 0, settled.Process.Megabytes + 64);
    }

    private void PlayAWhile(GameClient game, string mode)
    {
        game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, mode));
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
        StepSeconds(1f);

        // Round modes start by themselves.
        if (game.Sees("Start"))
        {
            Start(game);
        }

        StepSeconds(SecondsAGame);
        game.Run(() => World.Current.Scenes.Find<HUDController>()!.OnForceQuit());
        WaitForHome(game);
    }

    /// <summary>
    /// Takes the pictures that cameras took, as a host that draws does every frame. The headless host keeps the newest
    /// sixteen for tests to look at, and each keeps its camera, and so the camera's old scene, alive.
    /// </summary>
    private void DrawThePictures(GameClient game)
    {
        game.Run(() => World.Current.Graphics.Picture.Snapshots.ToList().ForEach(snapshot => snapshot.MarkDrawn()));
        Step();
    }

    private static string Census()
    {
        var scenes = World.Current.Scenes.All.Select(scene =>
            $"{scene.Name} {scene.Roots.Sum(root => root.Tree().Count())}"
        );
        var archives = BundleManager.instance.bundles.Values.Select(bundle => $"{bundle.name} {bundle.refCount}");
        return string.Join(", ", scenes.Concat(archives));
    }

    private sealed record Figures(int Threads, int Sockets, long Megabytes)
    {
        public static Figures Now()
        {
            // Compacted, so that the figure is what is held, not the gaps that a sweep may leave between old objects.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            var megabytes = GC.GetTotalMemory(forceFullCollection: false) >> 20;
            using var process = Process.GetCurrentProcess();
            var sockets = new DirectoryInfo("/proc/self/fd")
                .EnumerateFileSystemInfos()
                .Count(link => link.LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true);
            return new(process.Threads.Count, sockets, megabytes);
        }

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{Threads} threads, {Sockets} sockets, {Megabytes} MB");
    }
}
