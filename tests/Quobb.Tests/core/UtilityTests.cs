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
        outline = ZKUtility.SubArray(outline, 0, outline.Length, isReversed);
        var triangles = PolygonUtility.Triangulate(outline)!.Select(index => outline[index]).Chunk(3);
        Assert.Equal(6f, triangles.Sum(corners => MathF.Abs(PolygonUtility.Area(corners))), 0.001f);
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
