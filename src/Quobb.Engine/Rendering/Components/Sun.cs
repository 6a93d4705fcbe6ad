namespace Quobb.Engine;

/// <summary>The light, which shines along its node's Z, and the air or water that it shines through. The newest one counts.</summary>
public sealed class Sun : Component
{
    [Wired]
    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>Multiplies all that the sun lights.</summary>
    [Wired]
    public Color Color { get; set; } = Color.White;

    [Wired]
    public float Intensity { get; set; } = 1f;

    /// <summary>From 0, which leaves no shadow, to 1.</summary>
    [Wired]
    public float ShadowStrength { get; set; } = 1f;

    [Wired]
    public bool CastsShadows { get; set; } = true;

    /// <summary>How far from the camera shadows still fall.</summary>
    [Wired]
    public float ShadowReach { get; set; } = 30f;

    protected override void OnEnabled() => World.Current.Graphics.Suns.Add(this);

    protected override void OnDisabled() => World.Current.Graphics.Suns.Remove(this);
}

/// <summary>The colours of light and distance.</summary>
[Content]
public sealed class Atmosphere
{
    public Color Sunlit { get; set; } = new(1.07f, 1.03f, 0.98f);

    public Color Shaded { get; set; } = new(0.66f, 0.62f, 0.84f);

    /// <summary>What a cast shadow multiplies the ground by.</summary>
    public Color Shadow { get; set; } = new(0.6f, 0.62f, 0.9f);

    public Color Rim { get; set; } = Color.Hex(0x59D9FF);

    /// <summary>What far things fade to, by its alpha.</summary>
    public Color Fog { get; set; } = Color.Clear;

    public float FogStart { get; set; } = 20f;

    public float FogEnd { get; set; } = 60f;

    /// <summary>What the picture's edges fade to, by its alpha.</summary>
    public Color Vignette { get; set; } = Color.Clear;

    /// <summary>A repeating texture: the web of light under water in red, and two soft noises in green and blue.</summary>
    public Texture? Pattern { get; set; }

    /// <summary>Repeats of the pattern to a unit.</summary>
    public float PatternScale { get; set; } = 0.07f;

    /// <summary>How bright the web of light is.</summary>
    public float Caustics { get; set; }

    /// <summary>The Z of the water's surface; the web of light falls only below it.</summary>
    public float WaterLevel { get; set; }

    /// <summary>How far plants sway.</summary>
    public float Wind { get; set; } = 0.1f;
}
