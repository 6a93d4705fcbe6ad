namespace Quobb.Engine;

/// <summary>A half-line with a direction of length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + (Direction * distance);

    /// <summary>Whether the ray meets the plane ahead of its origin, and how far along.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Plane.DotNormal(plane, Direction);
        distance = MathF.Abs(approach) < 1e-6f ? 0f : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0f;
    }
}
