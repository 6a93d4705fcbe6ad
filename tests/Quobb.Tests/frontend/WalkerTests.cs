namespace Quobb.Tests;

public sealed class WalkerTests : WorldTest
{
    [Theory]
    [InlineData(true, false, 0, "0123012")]
    [InlineData(true, true, 0, "0123210")]
    [InlineData(false, false, 0, "0120120")]
    [InlineData(true, false, 2, "2301230")]
    public void AWalkerVisitsTheNodesInItsPathsOrder(bool loop, bool pingpong, int start, string expected)
    {
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY];
        var nodes = Array.ConvertAll(corners, corner => new Node("Node") { Position = corner });
        var path = new FrontendSpiderPaths.Path
        {
            nodes = nodes,
            loop = loop,
            pingpong = pingpong,
            startPoint = start,
        };
        var (walker, visited) = (new Node("Walker"), "");
        new Node("Paths")
            .Add(new FrontendSpiderPaths { m_spawnedObjects = new Node("None"), m_paths = [path] })
            .Register(walker);

        for (var frame = 0; frame < 600 && visited.Length < expected.Length; frame++)
        {
            // A path that does not loop leaves its last node in the frame of arriving there.
            var near = Array.FindIndex(corners, corner => Vector3.Distance(corner, walker.Position) < 0.1f);
            visited += near >= 0 && !visited.EndsWith($"{near}") ? $"{near}" : "";
            Step();
        }

        Assert.Equal(expected, visited);
    }
}
