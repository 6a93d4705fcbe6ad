namespace Quobb.Client;

/// <summary>Vectors and measures as they travel: one float after another.</summary>
public static class WireVectors
{
    /// <summary>Far beyond any arena, and small enough that sums and products stay finite.</summary>
    private const float kLargestMeasure = 1e6f;

    /// <summary>A length, time or scale. What is no number, or absurdly large, reads as 0 and so cannot spread.</summary>
    public static float ReadMeasure(this DataBuffer buffer) =>
        buffer.ReadFloat() is var value && MathF.Abs(value) <= kLargestMeasure ? value : 0f;

    public static Vector2 ReadVector2(this DataBuffer buffer) => new(buffer.ReadMeasure(), buffer.ReadMeasure());

    public static Vector3 ReadVector3(this DataBuffer buffer) => new(buffer.ReadVector2(), buffer.ReadMeasure());

    public static void Write(this DataBuffer buffer, Vector3 vector)
    {
        buffer.Write(vector.X);
        buffer.Write(vector.Y);
        buffer.Write(vector.Z);
    }
}
