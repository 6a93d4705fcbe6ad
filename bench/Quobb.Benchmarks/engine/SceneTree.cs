/*
 * Runs frames over 10,000 nodes that differ only in the components FrameWith's callback puts on
 * them, each population in a studio of its own. Subtracting the time of the bare nodes from the
 * others leaves the cost of the components alone.
 */
using Quobb.Preview;

namespace Quobb.Benchmarks;

/// <summary>What many objects cost a frame, without drawing.</summary>
internal sealed class SceneTree : Benchmark
{
    private const int Many = 10_000;

    public override IEnumerable<Figure> Measure()
    {
        var empty = FrameWith(_ => { }).Time;
        var idle = FrameWith(node => node.Add<Idle>()).Time;
        var counting = FrameWith(node => node.Add<Counter>()).Time;
        // With 1 ms empty, 1.1 ms idle and 3 ms counting, this is 100 × 0.1 / 2 = 5%. Max keeps
        // noise from giving a negative share when idle comes out faster than empty.
        yield return new(
            "10,000 components without callbacks, against 10,000 with one",
            100.0 * Math.Max(idle - empty, 0.0) / (counting - empty),
            "%",
            Goal: 5
        );

        var material = new Material(Shader.Toon);
        var moving = FrameWith(node =>
            node.Add<Wanderer>().Node.Add(new ModelRenderer { Mesh = Mesh.Cube, Material = material })
        );
        yield return new("Garbage of a frame of 10,000 moving models", moving.Garbage, "bytes", Goal: 0);
        yield return new("That frame, without drawing", moving.Time, "ms");
    }

    private static (double Time, double Garbage) FrameWith(Action<Node> equip)
    {
        using var studio = new Studio();
        Diorama.AddCamera(Vector3.Zero, distance: 150f, tilt: 0f);
        for (var i = 0; i < Many; i++)
        {
            equip(new Node("Object") { Position = new Vector3((i % 100) - 50, (i / 100) - 50, 0f) });
        }

        // The time covers World.RunFrame only, while the garbage covers a whole Studio.Step.
        return (MedianOf(studio.World.RunFrame), GarbageOf(studio.Step));
    }

    private sealed class Idle : Component;

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }

    private sealed class Wanderer : Component
    {
        protected override void OnFrame() => Node.Position += Dice.OnCircle().WithZ(0f) * 0.01f;
    }
}
