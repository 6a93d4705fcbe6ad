using Quobb.Client;
using Quobb.Preview;

namespace Quobb.Benchmarks;

/// <summary>A fight's worth of effects, once their pools are warm.</summary>
internal sealed class PooledEffects : Benchmark
{
    private static readonly string[] Names = ["Swing", "Hit", "CollectFood"];

    public override IEnumerable<Figure> Measure()
    {
        using var studio = new Studio();
        var shown = new Shelf(studio.World).Find(["Effects"])[0];
        shown.Archive.Load<Node>(shown.Name)!.Spawn();
        var crab = new Node("Crab");

        // Lifetimes are random, so the pools are warmed beyond what the measured load needs at its peak.
        for (var i = 0; i < 600; i++)
        {
            VFXManager.instance!.Allocate(Names[i % Names.Length], crab);
            PlayFrame();
        }

        var nodes = NodeCount();
        yield return new("A frame that starts three effects among 180 a second", MedianOf(PlayFrame), "ms");
        yield return new("Its garbage", GarbageOf(PlayFrame), "bytes", Goal: 0);
        yield return new("Nodes made once the pools were warm", NodeCount() - nodes, "nodes", Goal: 0);

        int NodeCount() => studio.World.Scenes.Active.Roots.Sum(root => root.Tree().Count());

        void PlayFrame()
        {
            foreach (var name in Names)
            {
                VFXManager.instance!.Allocate(name, crab);
            }

            studio.Step();
        }
    }
}
