namespace Quobb.Engine;

/// <summary>What the game wants of vectors beyond <see cref="System.Numerics"/>.</summary>
public static class VectorExtensions
{
    private const float TooShort = 1e-5f;

    /// <summary>The same direction with length 1, or zero for a vector too short to have one.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ(0f).Normalized().XY();

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector)
    {
        var length = vector.Length();
        return length > TooShort ? vector / length : Vector3.Zero;
    }

    /// <summary>The vector, shortened to the given length if it is longer.</summary>
    public static Vector2 Limited(this Vector2 vector, float maxLength) => vector.WithZ(0f).Limited(maxLength).XY();

    /// <inheritdoc cref="Limited(Vector2, float)"/>
    public static Vector3 Limited(this Vector3 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

    /// <summary>The unsigned angle to another direction, in degrees.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

    /// <summary>The direction in degrees, from X towards Y.</summary>
    public static float Heading(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Maths.RadiansToDegrees;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    public static Vector3 WithZ(this Vector3 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 Rotated(this Vector3 vector, Quaternion rotation) => Vector3.Transform(vector, rotation);
}
