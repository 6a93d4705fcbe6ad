namespace Quobb.LocalServices;

/// <summary>Directions and draws on the plane.</summary>
internal static class Geometry
{
    /// <summary>The unit direction to another point. Two that coincide still get one, so that they can be parted.</summary>
    public static Vector2 Towards(this Vector2 from, Vector2 to) =>
        Vector2.DistanceSquared(from, to) > 1e-8f ? Vector2.Normalize(to - from) : Vector2.UnitY;

    public static Vector2 Within(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? Vector2.Normalize(vector) * length : vector;

    public static Vector2 Turned(this Vector2 vector, float radians) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(radians));

    public static Vector2 Direction(this Random random) => Vector2.UnitX.Turned(random.Between(0f, MathF.Tau));

    public static float Between(this Random random, float least, float most) =>
        float.Lerp(least, most, random.NextSingle());

    public static bool Chance(this Random random, float chance) => random.NextSingle() < chance;

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
