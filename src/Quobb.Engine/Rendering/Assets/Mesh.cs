using System.Runtime.InteropServices;

namespace Quobb.Engine;

/// <summary>A corner of a mesh, as the shaders read it. The bytes run from 0 to 255 for 0 to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public uint PackedColor = color.Pack();

    /// <summary>From smooth to cut like a gem.</summary>
    public byte Facet;

    /// <summary>The strength of the highlight.</summary>
    public byte Gloss;

    /// <summary>The share of the material's outline that it gets.</summary>
    public byte Outline;

    /// <summary>How far it ignores the light.</summary>
    public byte Glow;

    /// <summary>The bone that carries it. A model is made of rigid pieces, so one is enough.</summary>
    public byte Bone;

    /// <summary>How far it follows the wind and bends aside.</summary>
    public byte Sway;
}

/// <summary>Triangles that run clockwise when seen from outside.</summary>
public sealed class Mesh : Asset
{
    public const int MaxBones = 64;

    public static readonly Mesh Quad = BasicMeshes.Quad();
    public static readonly Mesh Cube = BasicMeshes.Cube();

    [Wired]
    private Vertex[] _vertices = [];

    [Wired]
    private int[] _indices = [];

    [Wired]
    private int _vertexCount;

    [Wired]
    private int _indexCount;

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Replace(vertices, indices);

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    [Wired]
    public Bounds Bounds { get; private set; }

    /// <summary>For each bone, what takes the mesh as modelled into that bone's space.</summary>
    [Wired]
    public Matrix4x4[] BindPoses { get; init; } = [];

    public int Version { get; private set; }

    /// <summary>Gives the mesh new content. It reuses its arrays, so it can be done every frame.</summary>
    public void Replace(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        _vertexCount = Store(vertices, ref _vertices);
        _indexCount = Store(indices, ref _indices);
        var bounds = vertices.IsEmpty ? default : Bounds.Empty;
        foreach (ref readonly var vertex in vertices)
        {
            bounds = bounds.Include(vertex.Position);
        }

        Bounds = bounds;
        Version++;
    }

    private static int Store<T>(ReadOnlySpan<T> items, ref T[] storage)
    {
        if (storage.Length < items.Length)
        {
            storage = new T[Math.Max(items.Length, storage.Length * 2)];
        }

        items.CopyTo(storage);
        return items.Length;
    }
}
