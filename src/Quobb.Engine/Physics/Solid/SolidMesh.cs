namespace Quobb.Engine;

/// <summary>
/// The triangles of a mesh, solid from both sides. They are indexed while a scene that has them loads in the background,
/// or else when first asked, so a whole level can be one.
/// </summary>
public sealed class SolidMesh : Solid
{
    private TriangleTree? _tree;
    private Matrix4x4 _toLocal;

    [Wired]
    public Mesh? Mesh
    {
        get;
        set
        {
            Reshape(ref field, value);
            _tree = null;
        }
    }

    private TriangleTree? Tree => _tree ??= Mesh is null ? null : World.Current.Solids.TreeOf(Mesh);

    internal override bool Cast(in Ray ray, float reach, out float distance, out Vector3 normal)
    {
        Refresh();
        (distance, normal) = (reach, default);

        // The local direction keeps its scale, so that distances along it are those of the world.
        var origin = Vector3.Transform(ray.Origin, _toLocal);
        if (Tree?.Cast(origin, Vector3.TransformNormal(ray.Direction, _toLocal), ref distance) is not { } triangle)
        {
            return false;
        }

        normal = Vector3.Normalize(Vector3.TransformNormal(triangle.Normal, Matrix4x4.Transpose(_toLocal)));
        normal = Vector3.Dot(normal, ray.Direction) > 0f ? -normal : normal;
        return true;
    }

    internal override bool TryNearest(Vector3 point, float reach, out Vector3 nearest)
    {
        Refresh();
        var localReach = Bounds.FromCenter(point, new Vector3(reach * 2f)).Transform(_toLocal).HalfSize.Length();
        var local = Tree?.Nearest(Vector3.Transform(point, _toLocal), localReach);
        nearest = Node.ToWorld(local.GetValueOrDefault());
        return local is not null && Vector3.Distance(point, nearest) <= reach;
    }

    private protected override Bounds Measure()
    {
        var isSolid = Matrix4x4.Invert(Node.WorldMatrix, out _toLocal) && Mesh is { Bounds.IsEmpty: false };
        return isSolid ? Mesh!.Bounds.Transform(Node.WorldMatrix) : Bounds.FromCenter(Node.Position, Vector3.Zero);
    }
}
