namespace Quobb.Client;

/// <summary>Operations on plane polygons, with Y up. Clockwise counts as positive.</summary>
public static class PolygonUtility
{
    /// <summary>A directed edge between two vertex indices.</summary>
    public readonly record struct Edge(int v1, int v2);

    public static float Area(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => Cross(points[(i + 1) % points.Count], point)).Sum() / 2f;

    /// <summary>Whether B is a convex or straight corner of a clockwise outline.</summary>
    public static bool IsConvexCorner(Vector2 a, Vector2 b, Vector2 c) => Cross(a - b, c - b) >= 0f;

    /// <summary>Whether the point is strictly inside a clockwise triangle.</summary>
    public static bool IsPointInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, point - a) < 0f && Cross(c - b, point - b) < 0f && Cross(a - c, point - c) < 0f;

    /// <summary>Clips ears into clockwise triangles, three indices each; null for what is not a simple polygon.</summary>
    public static int[]? Triangulate(IReadOnlyList<Vector2> points)
    {
        var outline = Enumerable.Range(0, points.Count).ToList();
        if (Area(points) < 0f)
        {
            outline.Reverse();
        }

        var triangles = new List<int>();
        var v = outline.Count - 1;
        for (var budget = 2 * outline.Count; outline.Count > 2 && budget >= 0; )
        {
            var u = v >= outline.Count ? 0 : v;
            v = (u + 1) % outline.Count;
            int[] corner = [outline[u], outline[v], outline[(v + 1) % outline.Count]];
            if (IsEar(points, outline, corner))
            {
                triangles.AddRange(corner);
                outline.RemoveAt(v);
                budget = 2 * outline.Count;
            }
            else
            {
                budget--;
            }
        }

        return triangles.Count > 0 && outline.Count == 2 ? [.. triangles] : null;
    }

    /// <summary>Merges neighbouring triangles greedily into convex pieces of at most so many vertices.</summary>
    public static List<int[]> ConvexPartitioning(IReadOnlyList<Vector2> points, int maxVerts)
    {
        var free = (Triangulate(points) ?? []).Chunk(3).ToList();
        var pieces = new List<int[]>();
        while (free.Count > 0)
        {
            var piece = free[0].ToList();
            free.RemoveAt(0);
            for (var i = 0; i < piece.Count && piece.Count < maxVerts; )
            {
                if (!AbsorbNeighbour(points, piece, i, free))
                {
                    i++;
                }
            }

            pieces.Add([.. piece]);
        }

        return pieces;
    }

    /// <summary>The outlines of a set of triangles. A closed one repeats its first vertex at the end.</summary>
    public static List<List<int>> ExtractBoundary(int[] tri)
    {
        var triangles = tri.Chunk(3).ToList();
        var edges = triangles
            .SelectMany(EdgesOf)
            .Where(edge => triangles.Count(corners => corners.Contains(edge.v1) && corners.Contains(edge.v2)) == 1)
            .ToList();

        var loops = new List<List<int>>();
        while (edges.Count > 0)
        {
            List<int> loop = [edges[0].v1];
            while (edges.FindIndex(edge => edge.v1 == loop[^1]) is >= 0 and var next)
            {
                loop.Add(edges[next].v2);
                edges.RemoveAt(next);
            }

            loops.Add(loop);
        }

        return loops;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static Edge[] EdgesOf(int[] corners) =>
        [new(corners[0], corners[1]), new(corners[1], corners[2]), new(corners[2], corners[0])];

    private static bool IsEar(IReadOnlyList<Vector2> points, List<int> outline, int[] corner)
    {
        var (a, b, c) = (points[corner[0]], points[corner[1]], points[corner[2]]);
        return Cross(b - a, c - a) < 1e-8f && !outline.Except(corner).Any(i => IsPointInTriangle(points[i], a, b, c));
    }

    /// <summary>Takes in the free triangle across the piece's edge at that place, if the piece stays convex.</summary>
    private static bool AbsorbNeighbour(IReadOnlyList<Vector2> points, List<int> piece, int place, List<int[]> free)
    {
        int Corner(int offset) => piece[(place + offset + piece.Count) % piece.Count];

        var shared = new Edge(Corner(1), Corner(0));
        if (free.FindLast(corners => EdgesOf(corners).Contains(shared)) is not { } neighbour)
        {
            return false;
        }

        var tip = neighbour.First(index => index != shared.v1 && index != shared.v2);
        var staysConvex =
            IsConvexCorner(points[Corner(-1)], points[Corner(0)], points[tip])
            && IsConvexCorner(points[tip], points[Corner(1)], points[Corner(2)]);
        if (staysConvex)
        {
            free.Remove(neighbour);
            piece.Insert(place + 1, tip);
        }

        return staysConvex;
    }
}
