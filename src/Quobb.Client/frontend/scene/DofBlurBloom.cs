namespace Quobb.Client;

/// <summary>Has its camera's picture blurred by depth and given bloom: at the top quality, if the player wants it.</summary>
public sealed class DofBlurBloom : Component
{
    private const int kLeastQuality = 3;

    /// <summary>From 0 to 1.</summary>
    [Wired]
    public float BlurAmount = 1f;

    [Wired]
    public Color BloomColor = Color.White;

    [Wired]
    public float BloomAmount = 1f;

    [Wired]
    public float BloomThreshold;

    /// <summary>The share of the threshold below it at which the glow sets in.</summary>
    [Wired]
    public float BloomSoftness;

    [Wired]
    public float Focus;

    [Wired]
    public float Aperture = 1f;

    private Camera? cam;

    protected override void OnCreated() => cam = Node.Get<Camera>();

    protected override void OnFrame()
    {
        if (cam?.Effects is not { } effects)
        {
            return;
        }

        var isOn = App.ms_instance is { quality: >= kLeastQuality, DOFEnabled: true };
        var knee = BloomThreshold * BloomSoftness;
        (effects.Blur, effects.Bloom) = isOn ? (Maths.Clamp01(BlurAmount), BloomAmount) : (0f, 0f);
        (effects.BloomColor, effects.BloomThreshold) = (BloomColor, BloomThreshold - knee);
        (effects.FocusDistance, effects.Aperture) = (Focus, Aperture);
    }
}
