namespace Quobb.Client;

/// <summary>How pets and birds keep their height.</summary>
internal static class Hovering
{
    private const float kLowestOverWater = -0.5f;

    /// <summary>Moves a node part of the way to a height above the ground. Over a hole it stays as it is.</summary>
    public static void Ease(Node node, ref float current, float height, float speed, bool staysDry)
    {
        if (Ground.Under(node.Position) is not { } ground)
        {
            return;
        }

        var goal = staysDry ? MathF.Min(ground.Z + height, kLowestOverWater) : ground.Z + height;
        current += (goal - current) * Maths.Clamp01(Clock.PhysicsStep * speed);
        node.Position = node.Position.WithZ(current);
    }
}
