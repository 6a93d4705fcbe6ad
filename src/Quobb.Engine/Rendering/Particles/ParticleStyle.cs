namespace Quobb.Engine;

/// <summary>Two ends between which a value is picked at random.</summary>
public record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public readonly float Pick() => Dice.Between(Min, Max);
}

/// <summary>Where particles are born and which way they leave. Up is the node's -Z.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere in a ball, heading outwards.</summary>
    Ball,

    /// <summary>On a disc, heading up within the cone's angle.</summary>
    Cone,

    /// <summary>On a circle, heading outwards along the ground.</summary>
    Ring,
}

/// <summary>Which way a particle's picture faces.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying on the ground.</summary>
    Flat,

    /// <summary>Tumbling freely, as suits a mesh.</summary>
    Tumble,
}

/// <summary>How an emitter's particles are born, move and fade.</summary>
[Content]
public sealed class ParticleStyle
{
    /// <summary>The seconds for which it emits, or after which it bursts again when it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loops { get; set; }

    public int Burst { get; set; }

    public float RatePerSecond { get; set; }

    public float RatePerUnitMoved { get; set; }

    public int MaxParticles { get; set; } = 200;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; }

    /// <summary>The middle of the shape, within the node.</summary>
    public Vector3 Center { get; set; }

    public float ConeDegrees { get; set; } = 25f;

    public Spread Lifetime { get; set; } = 1f;

    public Spread Speed { get; set; }

    public Spread Size { get; set; } = 1f;

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Spread StartAngle { get; set; }

    public Vector3 Acceleration { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes a colour from anywhere along this.</summary>
    public Gradient StartColors { get; set; } = new();

    public Gradient ColorOverLife { get; set; } = new();

    public Curve SizeOverLife { get; set; } = Curve.Constant(1f);

    /// <summary>Whether particles move with the node, or stay where they were born.</summary>
    public bool FollowsNode { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>A region of the material's texture; null for all of it.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn in place of a flat picture.</summary>
    public Mesh? Mesh { get; set; }
}
