namespace Quobb.Client;

/// <summary>The uneven ground that the flat game is drawn over: whatever is solid on the default layer.</summary>
public static class Ground
{
    public const int Mask = 1 << (int)Layers.Default;

    private const float RayStart = 10f;

    /// <summary>The point of the ground below or above a position; null over a hole.</summary>
    public static Vector3? Under(Vector3 position) =>
        SolidPhysics.Current.Cast(new Ray(position.WithZ(position.Z - RayStart), Vector3.UnitZ), out var hit, Mask)
            ? hit.Point
            : null;
}
