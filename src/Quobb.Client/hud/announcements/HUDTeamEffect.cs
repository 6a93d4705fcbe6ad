namespace Quobb.Client;

/// <summary>An announcement that can close after a time, or show a timer and close when that runs out.</summary>
public class HUDTeamEffect : Component
{
    private const float kHornDelay = 1.5f;

    [Wired]
    internal Image? m_Fill;

    [Wired]
    internal float m_fadeTimeMax = 0.5f;

    private float m_startingAmount = 1f;
    private float m_currentAmount = 1f;
    private float m_timerClosedDuration;
    private float m_fadeCounter;
    private bool m_usingTimer;
    private bool m_hornOnClose;
    private bool m_timedClosed;

    /// <summary>Whether the timer counts up.</summary>
    private bool m_reserveTween;

    protected Action? m_finishCB { get; set; }

    /// <summary>Its own tweens, or a timed opening, bring its alpha up.</summary>
    public void Open()
    {
        Node.ShowAfresh();
        Node.Get<Widget>()?.Alpha = 0f;
    }

    public void OpenDuration(float duration)
    {
        (m_timerClosedDuration, m_timedClosed, m_fadeCounter) = (duration, true, 0f);
        Open();
    }

    /// <param name="time">The timer's length in seconds.</param>
    /// <param name="onClose">Runs once.</param>
    /// <param name="reverse">Whether it fills up, and does not run down.</param>
    public void OpenWithTimer(float time, Action? onClose, bool reverse)
    {
        (m_finishCB, m_usingTimer, m_reserveTween) = (onClose, true, reverse);
        (m_startingAmount, m_currentAmount) = (time, reverse ? 0f : time);
        m_Fill?.Fill = reverse ? 0f : 1f;
        Open();
    }

    public void SetProgress(float current, float max, bool reverse)
    {
        OpenWithTimer(max, null, reverse);
        m_currentAmount = reverse ? current : max - current;
    }

    public void UseHorn() => m_hornOnClose = true;

    public virtual void Close()
    {
        var finish = m_finishCB;
        (m_usingTimer, m_timedClosed, m_finishCB, Node.Active) = (false, false, null, false);
        if (m_hornOnClose)
        {
            HUDController.instance?.PlaySFXDelay("AirHorn", kHornDelay);
        }

        finish?.Invoke();
    }

    protected override void OnFrame()
    {
        if (m_timedClosed ? HasTimedOut() : m_usingTimer && HasTimerEnded())
        {
            Close();
        }
    }

    private bool HasTimedOut()
    {
        m_fadeCounter += Clock.Delta;
        Node.Get<Widget>()?.Alpha = Maths.Clamp01(m_fadeCounter / m_fadeTimeMax);
        return m_fadeCounter >= m_timerClosedDuration;
    }

    private bool HasTimerEnded()
    {
        m_currentAmount += m_reserveTween ? Clock.Delta : -Clock.Delta;
        m_Fill?.Fill = m_currentAmount > 0f ? m_currentAmount / m_startingAmount : 0f;
        return m_reserveTween ? m_currentAmount >= m_startingAmount : m_currentAmount <= 0f;
    }
}
