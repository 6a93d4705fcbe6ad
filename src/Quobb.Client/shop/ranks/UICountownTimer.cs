/*
 * Enable stores the seconds and writes them at once; OnFrame then takes off each frame's time
 * until less than one second is left, when Disable stops the count and hides the node.
 */
namespace Quobb.Client;

/// <summary>A label that counts down, and hides its object at the end.</summary>
public sealed class UICountownTimer : Component
{
    [Wired]
    internal LocaliseLabel? m_timer;

    private double m_duration = 3.0;
    private bool m_enabled;

    public void Enable(long seconds)
    {
        (m_enabled, m_duration) = (true, seconds);
        Show();
    }

    public void Disable() => m_enabled = Node.Active = false;

    protected override void OnFrame()
    {
        if (m_timer is null || !m_enabled || m_duration <= 0.0)
        {
            return;
        }

        var shown = (long)m_duration;
        m_duration -= Clock.Delta;
        // The label is rewritten only when the whole second changes: 2.01 to 1.99 turns 2 into 1,
        // while 1.99 to 1.97 writes nothing.
        if ((long)m_duration != shown)
        {
            Show();
        }

        if (m_duration < 1.0)
        {
            Disable();
        }
    }

    private void Show()
    {
        if (m_timer is not null)
        {
            TimeUtil.TimeString(m_timer, TimeSpan.FromSeconds((long)m_duration));
        }
    }
}
