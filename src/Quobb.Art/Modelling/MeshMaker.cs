using System.Runtime.InteropServices;

namespace Quobb.Art;

/// <summary>
/// Gathers the shapes that a <see cref="Sculptor"/> makes into one mesh. Models stand on the X-Z plane with +Y up and
/// their face towards +Z; <see cref="Upright"/> stands them in the arena.
/// </summary>
public sealed class MeshMaker
{
    /// <summary>Turns a model so that its up is the arena's -Z and its face looks along +Y.</summary>
    public static readonly Vector3 Upright = new(-90f, 0f, 0f);

    private const float WeldPrecision = 4000f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Makes a mesh. The detail multiplies the number of sides of every shape.</summary>
    public static Mesh Make(string name, Action<Sculptor> model, float detail = 1f, Skeleton? skeleton = null)
    {
        var maker = new MeshMaker();
        model(new Sculptor(maker, detail));
        return new Mesh(CollectionsMarshal.AsSpan(maker._vertices), CollectionsMarshal.AsSpan(maker._indices))
        {
            Name = name,
            BindPoses = skeleton?.BindPoses() ?? [],
        };
    }

    /// <summary>The triangles of a square of so many cells a side, whose vertices come row by row.</summary>
    public static int[] GridIndices(int cells)
    {
        int[] quad = [0, cells + 1, cells + 2, 0, cells + 2, 1];
        return
        [
            .. from row in Enumerable.Range(0, cells)
            from column in Enumerable.Range(0, cells)
            from offset in quad
            select (row * (cells + 1)) + column + offset,
        ];
    }

    /// <summary>Adds a closed surface of rings. Points that coincide are welded, so that outlines do not split.</summary>
    internal void AddRings(int sides, int rings, Func<int, int, Vertex> vertexAt)
    {
        var firstVertex = _vertices.Count;
        var firstIndex = _indices.Count;
        var welded = new Dictionary<Vector3, int>();
        var corners = new int[sides, rings];
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                corners[side, ring] = Weld(vertexAt(side, ring), welded);
            }
        }

        for (var ring = 0; ring + 1 < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                AddTriangle(corners[side, ring], corners[next, ring], corners[next, ring + 1]);
                AddTriangle(corners[side, ring], corners[next, ring + 1], corners[side, ring + 1]);
            }
        }

        FaceOutwards(firstVertex, firstIndex);
        SmoothNormals(firstVertex, firstIndex);
    }

    private int Weld(Vertex vertex, Dictionary<Vector3, int> welded)
    {
        var cell = Vector3.Round(vertex.Position * WeldPrecision) + Vector3.Zero;
        if (welded.TryAdd(cell, _vertices.Count))
        {
            _vertices.Add(vertex);
        }

        return welded[cell];
    }

    private void AddTriangle(int a, int b, int c)
    {
        if (a != b && b != c && a != c)
        {
            _indices.AddRange([a, b, c]);
        }
    }

    private Vector3 Corner(int index) => _vertices[_indices[index]].Position;

    private Vector3 AreaNormal(int index) =>
        Vector3.Cross(Corner(index + 1) - Corner(index), Corner(index + 2) - Corner(index));

    // A mirrored or reversed surface encloses a negative volume.
    private void FaceOutwards(int firstVertex, int firstIndex)
    {
        var volume = 0f;
        for (var i = firstIndex; i < _indices.Count; i += 3)
        {
            volume += Vector3.Dot(Corner(i) - _vertices[firstVertex].Position, AreaNormal(i));
        }

        if (volume < 0f)
        {
            _indices.Reverse(firstIndex, _indices.Count - firstIndex);
        }
    }

    private void SmoothNormals(int firstVertex, int firstIndex)
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        for (var i = firstIndex; i < _indices.Count; i += 3)
        {
            var normal = (AreaNormal(i) * WeldPrecision).Normalized();
            for (var corner = 0; corner < 3; corner++)
            {
                // Weighing by the corner's angle keeps the way in which quads are split from showing.
                var here = Corner(i + corner);
                var angle = (Corner(i + ((corner + 1) % 3)) - here).AngleTo(Corner(i + ((corner + 2) % 3)) - here);
                vertices[_indices[i + corner]].Normal += normal * angle;
            }
        }

        foreach (ref var vertex in vertices[firstVertex..])
        {
            vertex.Normal = vertex.Normal.Length() > 1e-4f ? Vector3.Normalize(vertex.Normal) : Vector3.UnitY;
        }
    }
}
