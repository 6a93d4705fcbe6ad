namespace Quobb.Client.LocalGameMode;

/// <summary>The spot to which the tutorial's first step sends the player.</summary>
public sealed class OnboardingMarker : Component
{
    [Wired]
    internal TweenTrigger m_tween = null!;

    /// <summary>Shows that it has been reached.</summary>
    public void PlayTween()
    {
        m_tween.Enabled = true;
        m_tween.Play();
    }
}
