/*
 * Tests rays and nearest points against a turned, scaled box by taking the query into a frame
 * where the box sits unturned around the origin. Both queries call Refresh first, which runs
 * Measure again once the node's transform or a setting has changed, so centre, rotation and
 * upright box always agree. Results are then turned back to the world.
 */
namespace Quobb.Engine;

/// <summary>A box that turns and scales with its node. With no depth it is a piece of a plane.</summary>
public sealed class SolidBox : Solid
{
    private Vector3 _worldCenter;
    private Quaternion _rotation;

    /// <summary>The box at its size in the world, unturned and around the origin.</summary>
    private Bounds _upright;

    [Wired]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    [Wired]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override bool Cast(in Ray ray, float reach, out float distance, out Vector3 normal)
    {
        Refresh();
        // Turning keeps lengths, so distances found in the upright frame hold in the world too.
        var direction = ray.Direction.Rotated(Quaternion.Conjugate(_rotation));
        var slabs = new SlabRay(ToUpright(ray.Origin), direction);
        var isHit = slabs.Meets(_upright, reach, out distance) && distance >= 0f;
        var entries = slabs.Entries(_upright);
        // The distance is one of these three entries, so exact equality finds the face crossed
        // last. With a width of 2 and a ray from x = -5 along +X, X enters at about 4 and the
        // normal is -X.
        var axis = entries.X == distance ? Vector3.UnitX : (entries.Y == distance ? Vector3.UnitY : Vector3.UnitZ);
        normal = (Vector3.Dot(axis, direction) > 0f ? -axis : axis).Rotated(_rotation);
        return isHit;
    }

    internal override bool TryNearest(Vector3 point, float reach, out Vector3 nearest)
    {
        Refresh();
        nearest = _worldCenter + _upright.ClosestPoint(ToUpright(point)).Rotated(_rotation);
        return Vector3.Distance(point, nearest) <= reach;
    }

    private protected override Bounds Measure()
    {
        (_worldCenter, _rotation) = (Node.ToWorld(Center), Node.Rotation);
        _upright = Bounds.FromCenter(Vector3.Zero, Vector3.Abs(Size * Node.Scale));
        return Bounds.FromCenter(Center, Vector3.Abs(Size)).Transform(Node.WorldMatrix);
    }

    private Vector3 ToUpright(Vector3 point) => (point - _worldCenter).Rotated(Quaternion.Conjugate(_rotation));
}
