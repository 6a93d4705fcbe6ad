namespace Quobb.Engine;

/// <summary>Makes and reads rotations in degrees. In a product <c>a * b</c>, <c>b</c> turns first.</summary>
public static class Rotations
{
    /// <summary>Turns about Z, then X, then Y.</summary>
    public static Quaternion FromAngles(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians,
            x * Maths.DegreesToRadians,
            z * Maths.DegreesToRadians
        );

    /// <inheritdoc cref="FromAngles(float, float, float)"/>
    public static Quaternion FromAngles(Vector3 degrees) => FromAngles(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The reverse of <see cref="FromAngles(Vector3)"/>, each angle from 0 to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt((matrix.M31 * matrix.M31) + (matrix.M33 * matrix.M33));
        var x = MathF.Atan2(-matrix.M32, level);

        // Pointing along Y, the other two turns share an axis, so one of them takes it all.
        var isLocked = level < 1e-4f;
        var y = isLocked ? MathF.Atan2(-matrix.M13, matrix.M11) : MathF.Atan2(matrix.M31, matrix.M33);
        var z = isLocked ? 0f : MathF.Atan2(matrix.M12, matrix.M22);
        return new Vector3(PositiveDegrees(x), PositiveDegrees(y), PositiveDegrees(z));
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegreesToRadians));

    /// <summary>A turn on the plane of play, positive from X towards Y.</summary>
    public static Quaternion AboutZ(float degrees) => About(Vector3.UnitZ, degrees);

    /// <summary>Points local Z along <paramref name="forward"/> with local Y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
        {
            return Between(Vector3.UnitZ, z);
        }

        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(axes);
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.Normalized() != Vector3.Zero)
        {
            return About(axis, from.AngleTo(to));
        }

        if (Vector3.Dot(from, to) >= 0f)
        {
            return Quaternion.Identity;
        }

        var aside = MathF.Abs(from.Normalized().X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return About(Vector3.Cross(from, aside), 180f);
    }

    /// <summary>The size of the turn between two rotations, in degrees.</summary>
    public static float Angle(Quaternion from, Quaternion to) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f)) * Maths.RadiansToDegrees;

    /// <summary>Turns at an even speed; the fraction is clamped to 0..1.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(fraction)));

    /// <summary>Turns towards the target by at most the given degrees.</summary>
    public static Quaternion Approach(Quaternion from, Quaternion to, float degrees)
    {
        var angle = Angle(from, to);
        return angle <= degrees ? to : Blend(from, to, degrees / angle);
    }

    private static float PositiveDegrees(float radians)
    {
        var degrees = Maths.Wrap(radians * Maths.RadiansToDegrees, 360f);
        return degrees > 359.9999f ? 0f : degrees;
    }
}
