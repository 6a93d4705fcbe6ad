namespace Quobb.Client.LocalGameMode;

/// <summary>A step that goes through phases of its own on a timer, which runs on while the clock is stopped.</summary>
public abstract class TimedOnboardingState<TFlow> : OnboardingState
    where TFlow : struct, Enum
{
    /// <summary>How long a message stays once the player is free to act.</summary>
    private const float kReadingSeconds = 3f;

    private float m_timer;

    protected TFlow m_state { get; set; }

    protected sealed override void OnStep()
    {
        m_timer += Clock.UnscaledDelta;
        Advance();
    }

    protected abstract void Advance();

    protected bool After(float seconds) => m_timer >= seconds;

    /// <summary>Enters a phase with the timer at 0.</summary>
    protected void Begin(TFlow phase) => (m_state, m_timer) = (phase, 0f);

    protected void DismissOnceRead()
    {
        if (After(kReadingSeconds))
        {
            hud.DismissMessage();
        }
    }
}
