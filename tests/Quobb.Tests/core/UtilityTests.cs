/*
 * Checks three helpers that need no running world: polygon triangulation, the object pool and the
 * method map. The triangulation is tested by total area and then point by point, with IsInside as
 * a separate judge of what lies within a shape.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quobb.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTrianglesOfAConcaveOutlineCoverItExactly(bool isReversed)
    {
        Vector2[] outline = [new(0f, 0f), new(4f, 0f), new(4f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f)];
        // The outline itself is replaced, so the triangle indices below refer to the reversed
        // order and both windings are tried.
        outline = ZKUtility.SubArray(outline, 0, outline.Length, isReversed);
        var triangles = PolygonUtility.Triangulate(outline)!.Select(index => outline[index]).Chunk(3).ToList();
        // The L shape is a 4 by 1 bar plus a 1 by 2 bar, hence 6. Area alone would miss an overlap
        // that makes up for a gap, so the points below are needed too.
        Assert.Equal(6f, triangles.Sum(corners => MathF.Abs(PolygonUtility.Area(corners))), 0.001f);

        // Points off every edge, inside the outline and out: each inside one lies in exactly one triangle.
        for (var x = -0.37f; x < 4.5f; x += 0.31f)
        {
            for (var y = -0.41f; y < 3.5f; y += 0.29f)
            {
                var point = new Vector2(x, y);
                Assert.True(
                    triangles.Count(corners => IsInside(point, corners)) == (IsInside(point, outline) ? 1 : 0),
                    $"{point} is covered wrongly"
                );
            }
        }
    }

    /// <summary>By the crossings of a ray to the right, for any simple outline.</summary>
    private static bool IsInside(Vector2 point, Vector2[] outline)
    {
        var isInside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            // Only edges with ends on different sides of the point's height pass the first test,
            // so the division never meets a zero height.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                isInside = !isInside;
            }
        }

        return isInside;
    }

    [Fact]
    public void APoolHandsOutTheLastFreedBeforeItMakesMore()
    {
        var pool = new ObjectPool<string>(() => "new");
        pool.Free("a");
        pool.Free("b");
        Assert.Equal(("b", "a", "new"), (pool.Allocate(), pool.Allocate(), pool.Allocate()));
    }

    [Fact]
    public void AMethodMapReachesOnlyMarkedMethodsThatAreNotPublic()
    {
        var map = new MethodMap<string>();
        map.Init(new Marked());
        // Twice is private and gives 2 * 3 = 6, while Open bears the same attribute but is public
        // and stays out of the map.
        Assert.Equal(6, map.Invoke("double", 3));
        Assert.False(map.ContainsKey("open"));
    }

    private sealed class Marked
    {
        [MethodMap("open")]
        public void Open() { }

        [MethodMap("double")]
        [SuppressMessage("CodeQuality", "IDE0051", Justification = "The map reaches it by reflection.")]
        private int Twice(int value) => 2 * value;
    }
}
