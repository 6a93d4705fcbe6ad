namespace Quobb.Engine;

/// <summary>A motion that plays in full while a state's two blend parameters are at a point.</summary>
[Content]
public sealed record MotionBlend(Motion Motion, float X, float Y = 0f)
{
    private MotionBlend()
        : this(null!, 0f) { }
}

/// <summary>A state of a layer. Without a motion or a blend it lasts a second and lets the lower layers show.</summary>
[Content]
public sealed class MotionState
{
    public string Name { get; init; } = "";
    public Motion? Motion { get; init; }

    /// <summary>Motions mixed by <see cref="BlendX"/> and <see cref="BlendY"/>. They keep the first one's time.</summary>
    public MotionBlend[] Blends { get; init; } = [];
    public string? BlendX { get; init; }
    public string? BlendY { get; init; }
    public float Speed { get; init; } = 1f;

    /// <summary>A parameter that multiplies the speed.</summary>
    public string? SpeedParameter { get; init; }
    public MotionTransition[] Transitions { get; init; } = [];

    /// <summary>The motion that gives the state its length and events.</summary>
    internal Motion? Lead => Motion ?? (Blends is [var first, ..] ? first.Motion : null);
    internal float Length => Lead is { Length: > 0f } lead ? lead.Length : 1f;
    internal bool Loops => Lead is { Loops: true };

    /// <summary>A blend's share before the shares are scaled to add up to 1. It falls off towards every other point.</summary>
    internal float WeightOf(MotionBlend blend, Vector2 point)
    {
        var own = new Vector2(blend.X, blend.Y);
        var weight = 1f;
        foreach (var other in Blends)
        {
            var away = new Vector2(other.X, other.Y) - own;
            if (away != Vector2.Zero)
            {
                weight = MathF.Min(weight, Maths.Clamp01(1f - (Vector2.Dot(point - own, away) / away.LengthSquared())));
            }
        }

        return weight;
    }
}
