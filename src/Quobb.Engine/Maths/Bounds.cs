/*
 * Holds a box as two corners and derives the rest from them. Include grows a box from Empty by
 * taking the lower and higher value on each axis, and the methods return new boxes instead of
 * changing this one. Apart from an empty box, Min must not exceed Max on any axis.
 */
namespace Quobb.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; including a point or a box gives exactly that.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Size => Max - Min;
    public readonly Vector3 HalfSize => Size * 0.5f;
    public readonly bool IsEmpty => Min.X > Max.X;

    public static Bounds FromCenter(Vector3 center, Vector3 size) =>
        new(center - (size * 0.5f), center + (size * 0.5f));

    public readonly Bounds Include(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Include(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Bounds Grow(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Clamping leaves a point unchanged only when it is inside or on a face, so faces count as
    /// inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest axis-aligned box around this one after it is transformed.</summary>
    public readonly Bounds Transform(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = HalfSize;
        // Each matrix row is where a local axis ends up; absolute values add up the furthest
        // extent. Half sizes (1, 2, 3) turned 90 degrees about Z reach (2, 1, 3).
        var reach =
            (Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * half.X)
            + (Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * half.Y)
            + (Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * half.Z);
        return new Bounds(center - reach, center + reach);
    }
}
