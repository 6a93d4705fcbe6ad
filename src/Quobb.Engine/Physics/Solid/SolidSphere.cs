/*
 * Answers ray and nearest-point queries for a sphere in world space. Measure derives the world
 * centre and radius from the node, and both queries call Refresh before they read those two
 * fields.
 */
namespace Quobb.Engine;

/// <summary>A sphere, scaled by the largest of its node's scales.</summary>
public sealed class SolidSphere : Solid
{
    private Vector3 _worldCenter;
    private float _worldRadius;

    [Wired]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    [Wired]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override bool Cast(in Ray ray, float reach, out float distance, out Vector3 normal)
    {
        Refresh();
        var toCenter = _worldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Pythagoras, which needs a ray direction of length 1. Below 0 the ray's line misses the
        // sphere.
        var halfChordSquared = (_worldRadius * _worldRadius) - (toCenter - (ray.Direction * along)).LengthSquared();
        distance = along - MathF.Sqrt(MathF.Max(halfChordSquared, 0f));
        normal = (ray.PointAt(distance) - _worldCenter).Normalized();
        // A ray that starts inside gets a negative distance to the near crossing, so it counts as
        // no hit.
        return halfChordSquared >= 0f && distance >= 0f && distance <= reach;
    }

    internal override bool TryNearest(Vector3 point, float reach, out Vector3 nearest)
    {
        Refresh();
        nearest = _worldCenter + (point - _worldCenter).Limited(_worldRadius);
        return Vector3.Distance(point, nearest) <= reach;
    }

    private protected override Bounds Measure()
    {
        var scale = Vector3.Abs(Node.Scale);
        _worldCenter = Node.ToWorld(Center);
        // Radius 0.5 under scale (1, -3, 2) gives 1.5.
        _worldRadius = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return Bounds.FromCenter(_worldCenter, new Vector3(_worldRadius * 2f));
    }
}
