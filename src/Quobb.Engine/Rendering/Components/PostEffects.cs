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

    /// <summary>How far below the threshold the glow fades in; 0 for a hard threshold.</summary>
    public float BloomKnee { get; set; }

    /// <summary>The glow's curve as the shader takes it: threshold, its start, its width, and a quarter over the knee.</summary>
    public Vector4 BloomData =>
        new(BloomThreshold, BloomThreshold - BloomKnee, 2f * BloomKnee, 1f / ((4f * BloomKnee) + 0.00001f));

    public Color BloomColor { get; set; } = Color.White;

    /// <summary>Above 0, things away from the focus take the blurred picture; 0 for no depth of field.</summary>
    public float Blur { get; set; }

    /// <summary>
    /// How often the picture that depth of field and bloom read is blurred, from 1 to 4; 0 for the sharp picture.
    /// One pass gives half the screen's size, two a half from a quarter, three and four a quarter through smaller ones.
    /// </summary>
    public int BlurPasses { get; set; } = 3;

    /// <summary>How far each pass of the blur reaches, in pixels of the picture that it reads.</summary>
    public float BlurSpread { get; set; } = 1f;

    public float FocusDistance { get; set; } = 10f;

    /// <summary>How quickly the blur sets in away from the focus.</summary>
    public float Aperture { get; set; } = 1f;
}
