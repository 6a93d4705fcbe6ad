/*
 * Casts the same 1,000 rays at a coarse and then a fine mesh of the same dunes, to show how a
 * ray's cost grows with the triangle count. The rays and meshes are built outside CastAll, the
 * load that is timed.
 */
using Quobb.Preview;

namespace Quobb.Benchmarks;

/// <summary>The ray that every moving thing casts at the ground, on a plain level and on a fine one.</summary>
internal sealed class GroundRays : Benchmark
{
    private const float LevelSize = 108f;
    private const int RayCount = 1000;

    public override IEnumerable<Figure> Measure()
    {
        using var studio = new Studio();
        Ray[] rays =
        [
            .. Enumerable
                .Range(0, RayCount)
                .Select(_ => new Ray((Dice.InCircle() * LevelSize / 2f).WithZ(-10f), Vector3.UnitZ)),
        ];
        var ground = new Node("Ground").Add(new SolidMesh { Mesh = Dunes(squaresAcross: 71) });
        var plain = MedianOf(CastAll);
        // Two triangles a square make 71² × 2 = 10,082 before and 224² × 2 = 100,352 now. This
        // mesh also serves the garbage figure below.
        ground.Mesh = Dunes(squaresAcross: 224);
        var fine = MedianOf(CastAll);
        // The batch's milliseconds become microseconds for each ray: 0.5 ms for 1,000 rays is 0.5
        // µs.
        yield return new("A ground ray among 10,000 triangles", plain * 1000 / RayCount, "µs");
        yield return new("The same among ten times as many", fine / plain, "times as long", Goal: 2);
        yield return new("Garbage of 1,000 rays", GarbageOf(CastAll), "bytes", Goal: 0);

        void CastAll()
        {
            foreach (var ray in rays)
            {
                SolidPhysics.Current.Cast(ray, out _, layerMask: 1);
            }
        }
    }

    private static Mesh Dunes(int squaresAcross)
    {
        var across = squaresAcross + 1;
        var vertices =
            from i in Enumerable.Range(0, across * across)
            let point = ((new Vector2(i % across, i / across) / squaresAcross) - new Vector2(0.5f)) * LevelSize
            select new Vertex(point.WithZ(0.3f * MathF.Sin(point.X) * MathF.Cos(point.Y)), -Vector3.UnitZ, Color.White);
        // A row has one more vertex than squares, so square / squaresAcross skips one for each row
        // passed: with 71 across, square 71 starts at vertex 72.
        var indices =
            from square in Enumerable.Range(0, squaresAcross * squaresAcross)
            from corner in new[] { 0, 1, across, 1, across + 1, across }
            select square + (square / squaresAcross) + corner;
        return new Mesh([.. vertices], [.. indices]);
    }
}
