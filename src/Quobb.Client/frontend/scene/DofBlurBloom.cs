namespace Quobb.Client;

/// <summary>Has its camera's picture blurred by depth and given bloom: at the top quality, if the player wants it.</summary>
public sealed class DofBlurBloom : Component
{
    private const int kLeastQuality = 3;

    /// <summary>From 0 to 1: below a half the picture is blurred once, at a half twice, then once more a quarter begun.</summary>
    [Wired]
    public float BlurAmount = 1f;

    [Wired]
    public Color BloomColor = Color.White;

    [Wired]
    public float BloomAmount = 1f;

    [Wired]
    public float BloomThreshold;

    /// <summary>The share of the threshold below it at which the glow sets in; 0 for a hard threshold.</summary>
    [Wired]
    public float BloomSoftness;

    [Wired]
    public float Focus;

    [Wired]
    public float Aperture = 1f;

    private Camera? cam;

    /// <summary>The blur's passes from its amount, and how far each reaches: a stronger blur takes more passes.</summary>
    public static (int Passes, float Spread) BlurPassesOf(float amount)
    {
        if (amount <= 0f)
        {
            return (0, 0f);
        }

        var u = Maths.Clamp01(amount) * 4f;
        var passes = u < 2f ? 1 : (int)MathF.Ceiling(u);
        return (passes, passes == 1 ? u : ((u - MathF.Floor(u - 0.001f)) * 0.5f) + 0.5f);
    }

    protected override void OnCreated() => cam = Node.Get<Camera>();

    protected override void OnFrame()
    {
        if (cam?.Effects is not { } effects)
        {
            return;
        }

        var isOn = App.ms_instance is { quality: >= kLeastQuality, DOFEnabled: true };
        (effects.Blur, effects.Bloom) = isOn ? (Maths.Clamp01(BlurAmount), BloomAmount) : (0f, 0f);
        (effects.BlurPasses, effects.BlurSpread) = BlurPassesOf(BlurAmount);
        (effects.BloomColor, effects.BloomThreshold) = (BloomColor, BloomThreshold);
        effects.BloomKnee = BloomThreshold * BloomSoftness;
        (effects.FocusDistance, effects.Aperture) = (Focus, Aperture);
    }
}
