namespace Quobb.Client;

/// <summary>Shows a message of the server's for a while.</summary>
public sealed class HUDTeamAnnounce : HUDTeamEffect
{
    [Wired]
    internal Label m_text = null!;

    public void ShowMessageThen(string message, float duration, Action? then)
    {
        (m_finishCB, m_text.Text) = (then, message);
        OpenDuration(duration);
    }
}
