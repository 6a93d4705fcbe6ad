using System.Runtime.CompilerServices;

namespace Quobb.Engine;

/// <summary>One copy of one of a <see cref="ScatterRenderer"/>'s meshes, in the world.</summary>
public readonly record struct Placement(int Mesh, Vector3 Position, Quaternion Rotation, float Scale)
{
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

/// <summary>Draws many things that never move, such as the scenery of one patch of a level, without a node for each.</summary>
public sealed class ScatterRenderer : Renderer
{
    private (Bounds Bounds, Instance Instance)[]? _copies;
    private Bounds _bounds;

    [Wired]
    public Mesh[] Meshes { get; init; } = [];

    [Wired]
    public Placement[] Placements { get; init; } = [];

    public override Bounds Bounds
    {
        get
        {
            _copies ??= Prepare();
            return _bounds;
        }
    }

    internal override void Submit(DrawCollector collector, Material material)
    {
        _copies ??= Prepare();
        for (var i = 0; i < _copies.Length; i++)
        {
            if (collector.Frustum.MaySee(_copies[i].Bounds))
            {
                collector.Add(Meshes[Placements[i].Mesh], material, _copies[i].Instance);
            }
        }
    }

    // Every patch of a level prepares itself in the first frame that looks at the level, before tiered compilation
    // could have optimised this, so it is optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (Bounds, Instance)[] Prepare()
    {
        var copies = new (Bounds Bounds, Instance Instance)[Placements.Length];
        var all = Bounds.Empty;
        for (var i = 0; i < copies.Length; i++)
        {
            var placement = Placements[i];
            var matrix = placement.Matrix;
            var bounds = Meshes[placement.Mesh].Bounds.Transform(matrix);
            copies[i] = (bounds, new Instance(matrix, Tint));
            all = all.Include(bounds);
        }

        _bounds = copies.Length == 0 ? default : all;
        return copies;
    }
}
