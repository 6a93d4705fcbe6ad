/*
 * Copies the active timer's text each frame while that label runs, and otherwise the refresh
 * timer's, hiding the label it writes to when neither runs.
 */
namespace Quobb.Client;

/// <summary>Repeats whichever of the super quest's two timers is showing.</summary>
public sealed class SuperQuestTimerWidget : Component
{
    [Wired]
    internal Label m_activeTimerLabel = null!;

    [Wired]
    internal Label m_refreshTimerLabel = null!;

    [Wired]
    internal Label m_label = null!;

    protected override void OnFrame()
    {
        var timer = m_activeTimerLabel.IsRunning ? m_activeTimerLabel : m_refreshTimerLabel;
        m_label.Node.Active = timer.IsRunning;
        m_label.Text = timer.Text;
    }
}
