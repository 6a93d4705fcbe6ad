namespace Quobb.Client;

/// <summary>The uneven ground that the flat game is drawn over: whatever is solid on the default layer.</summary>
public static class Ground
{
    public const int Mask = 1 << (int)Layers.Default;

    private const float RayStart = 10f;

    /// <summary>The point of the ground below or above a position; null over a hole.</summary>
    public static Vector3? Under(Vector3 position) => Below(position.WithZ(position.Z - RayStart));

    /// <summary>The first point of the ground straight down from a start in the air.</summary>
    public static Vector3? Below(Vector3 start) => Along(new Ray(start, Vector3.UnitZ));

    public static Vector3? Along(Ray ray, float reach = float.MaxValue) =>
        SolidPhysics.Current.Cast(ray, out var hit, Mask, reach) ? hit.Point : null;
}
