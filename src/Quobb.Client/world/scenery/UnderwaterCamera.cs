namespace Quobb.Client;

/// <summary>Parts the main camera's colours a little, as water does, for as long as its level lasts.</summary>
public sealed class UnderwaterCamera : Component
{
    [Wired]
    internal float m_chromaticAberrationIntensity = 0.2f;

    private PostEffects? m_profile;
    private float m_aberrationBefore;

    protected override void OnStarted()
    {
        m_profile = Camera.Main?.Effects;
        m_aberrationBefore = m_profile?.Aberration ?? 0f;
        m_profile?.Aberration = m_chromaticAberrationIntensity;
    }

    protected override void OnDestroyed() => m_profile?.Aberration = m_aberrationBefore;
}
