namespace Quobb.Engine;

/// <summary>What is done to a camera's finished picture, as far as the graphics settings allow.</summary>
[Content]
public sealed class PostEffects
{
    /// <summary>Whether any of them are drawn; off, the scene goes to the screen as it is, which is cheapest.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>Richer colour and contrast; 0 for none.</summary>
    public float Grading { get; set; }

    /// <summary>How far colours part towards the edges; 0 for none.</summary>
    public float Aberration { get; set; }

    /// <summary>How strongly bright places glow; 0 for none.</summary>
    public float Bloom { get; set; }

    public float BloomThreshold { get; set; } = 0.85f;

    public Color BloomColor { get; set; } = Color.White;

    /// <summary>How blurred things get away from the focus, up to 1; 0 for no depth of field.</summary>
    public float Blur { get; set; }

    public float FocusDistance { get; set; } = 10f;

    /// <summary>How quickly the blur sets in away from the focus.</summary>
    public float Aperture { get; set; } = 1f;
}
