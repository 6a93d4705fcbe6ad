using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Quobb.Engine;

/// <summary>Between our vectors and the physics library's.</summary>
internal static class AetherConversions
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this AetherVector vector) => new(vector.X, vector.Y);
}
