/*
 * Renders two scenes in a window and reports their draw calls, times and garbage. Measure takes
 * Copies and then Crowd lazily, so the first studio is disposed before the second is made. Crowd
 * first times a bare frame in its own window and divides the scene's times by it, which makes them
 * depend less on the machine. Its last figures are taken under whatever settings the loops before
 * them leave behind.
 */
using Quobb.BareWindow;
using Quobb.Preview;

namespace Quobb.Benchmarks;

/// <summary>What the renderer costs at 1280×720, with every frame finished before it is timed.</summary>
internal sealed class Drawing : Benchmark
{
    public override IEnumerable<Figure> Measure() => Copies().Concat(Crowd());

    private static IEnumerable<Figure> Copies()
    {
        using var studio = new Studio();
        Diorama.AddCamera(Vector3.Zero, distance: 80f, tilt: 0f);
        var material = new Material(Shader.Toon);
        for (var i = 0; i < 1000; i++)
        {
            // Integer division lays the copies in 25 rows of 40: copy 0 is at (-20, -12) and copy
            // 999 at (19, 12).
            new Node("Copy") { Position = new Vector3((i % 40) - 20, (i / 40) - 12, 0f) }.Add(
                new ModelRenderer { Mesh = Mesh.Cube, Material = material }
            );
        }

        DrawFrame(studio);
        yield return new("1,000 copies of one model, in one pass", studio.Host.DrawCalls, "draw calls", Goal: 1);
    }

    private static IEnumerable<Figure> Crowd()
    {
        using var studio = new Studio();
        var bare = MedianOf(() => BareProgram.DrawFrame(studio.Host.Window));
        yield return new("A bare frame", bare, "ms");

        Diorama.Build(crabs: 12, food: 150);
        foreach (var preset in GraphicsSettings.Presets)
        {
            studio.World.Graphics.Settings = preset with { VerticalSync = false, Filtering = 0 };
            var frames = MedianOf(() => DrawFrame(studio), runs: 60) / bare;
            yield return new(
                $"A dozen crabs on the sea bed at quality {preset.Level}",
                frames,
                "bare frames",
                preset == GraphicsSettings.Default ? 14 : null
            );
        }

        // Where the window cannot take samples, the default quality softens the edges in a pass of its own. The two
        // take turns, so that a busy machine slows both alike.
        var (softened, sharp) = (new List<double>(), new List<double>());
        for (var turn = 0; turn < 8; turn++)
        {
            foreach (var (samples, times) in new[] { (GraphicsSettings.Default.Antialiasing, softened), (0, sharp) })
            {
                studio.World.Graphics.Settings = GraphicsSettings.Default with
                {
                    VerticalSync = false,
                    Filtering = 0,
                    Antialiasing = samples,
                };
                times.Add(MedianOf(() => DrawFrame(studio), runs: 15));
            }
        }

        // Of eight sorted medians, index 4 is the fifth, the upper of the middle two.
        yield return new(
            "Its antialiasing, against the same frame without",
            softened.Order().ElementAt(4) / sharp.Order().ElementAt(4),
            "times"
        );

        // The last turn leaves antialiasing at 0, so these draw calls and the garbage below are
        // those of the sharp frame.
        yield return new("Draw calls of that frame", studio.Host.DrawCalls, "draw calls", Goal: 150);
        yield return new(
            "Garbage of that frame, drawing included",
            GarbageOf(() => DrawFrame(studio), runs: 20),
            "bytes",
            Goal: 0
        );
    }

    private static void DrawFrame(Studio studio)
    {
        studio.Host.Draws = true;
        studio.Step();
        // Waits for the graphics work to complete; without it the timer could stop while commands
        // are still queued.
        studio.Host.Window.Gl.Finish();
    }
}
