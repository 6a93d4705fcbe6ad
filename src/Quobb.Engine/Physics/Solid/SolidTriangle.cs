/*
 * Tests a single triangle against a ray or finds its point nearest to a given one, as the leaves
 * of TriangleTree need. Cast solves for the hit directly, while Nearest tries the face first and
 * falls back to the three edges.
 */
namespace Quobb.Engine;

/// <summary>One triangle of a <see cref="SolidMesh"/>.</summary>
internal readonly record struct SolidTriangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Lets a ray along a shared edge hit at least one of the two triangles.</summary>
    private const float EdgeMargin = 1e-4f;

    /// <summary>Not of length 1.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);
    public Vector3 Center => (A + B + C) / 3f;
    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public bool Cast(Vector3 origin, Vector3 direction, out float distance)
    {
        var (toB, toC, toOrigin) = (B - A, C - A, origin - A);
        var (acrossC, acrossB) = (Vector3.Cross(direction, toC), Vector3.Cross(toOrigin, toB));
        // For a ray parallel to the plane, or a triangle without area, this divides by zero. The
        // infinities or NaN that follow fail the comparisons below, so there is no hit.
        var inverse = 1f / Vector3.Dot(toB, acrossC);
        var shareOfB = Vector3.Dot(toOrigin, acrossC) * inverse;
        var shareOfC = Vector3.Dot(direction, acrossB) * inverse;
        distance = Vector3.Dot(toC, acrossB) * inverse;
        return shareOfB >= -EdgeMargin
            && shareOfC >= -EdgeMargin
            && shareOfB + shareOfC <= 1f + EdgeMargin
            && distance >= 0f;
    }

    public Vector3 Nearest(Vector3 point)
    {
        var normal = Normal;
        // The test is strict, so a triangle without area, whose normal is zero, goes to the edges
        // and never reaches the division by the normal's squared length.
        if (IsInside(A, B, point, normal) && IsInside(B, C, point, normal) && IsInside(C, A, point, normal))
        {
            // The normal's length cancels out: with normal (0, 0, 4) and a point 3 above the
            // plane, 12 / 16 * 4 moves it back by 3.
            return point - (normal * (Vector3.Dot(point - A, normal) / normal.LengthSquared()));
        }

        return Nearer(point, OnEdge(A, B, point), Nearer(point, OnEdge(B, C, point), OnEdge(C, A, point)));
    }

    private static bool IsInside(Vector3 from, Vector3 to, Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), normal) > 0f;

    /// <summary>
    /// An edge without length returns its one point, as the share along it would be 0 / 0.
    /// </summary>
    private static Vector3 OnEdge(Vector3 from, Vector3 to, Vector3 point) =>
        from == to
            ? from
            : Maths.Lerp(from, to, Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to));

    private static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;
}
