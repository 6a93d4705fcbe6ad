namespace Quobb.Client.LocalGameMode;

/// <summary>A step that goes through phases of its own on a timer, which runs on while the clock is stopped.</summary>
public abstract class TimedOnboardingState<TFlow> : OnboardingState
    where TFlow : struct, Enum
{
    /// <summary>How long a message stays once the player is free to act.</summary>
    private const float kReadingSeconds = 3f;

    /// <summary>How long an opening message stays before a tap may start the play.</summary>
    private const float kOpeningSeconds = 2f;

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

    /// <summary>
    /// Plays the opening that several steps share, and tells whether the step is in it: time to read with the clock
    /// stopped, then a tap that starts the play, then the play until the message has been read.
    /// </summary>
    protected bool PlayOpening(TFlow reading, TFlow waiting, TFlow playing)
    {
        if (Is(reading))
        {
            if (After(kOpeningSeconds))
            {
                Begin(waiting);
                EnableControls(true);
            }
        }
        else if (Is(waiting))
        {
            if (WaitForTap())
            {
                Begin(playing);
                Resume();
            }
        }
        else if (Is(playing))
        {
            DismissOnceRead();
        }
        else
        {
            return false;
        }

        return true;
    }

    private bool Is(TFlow phase) => EqualityComparer<TFlow>.Default.Equals(m_state, phase);
}
