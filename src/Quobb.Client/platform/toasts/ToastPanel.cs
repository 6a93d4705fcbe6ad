namespace Quobb.Client;

/// <summary>The lasting strip above every screen on which toasts appear. A new toast replaces the one that shows.</summary>
public sealed class ToastPanel : LastingInstance<ToastPanel>
{
    [Wired]
    internal Label m_message = null!;

    /// <summary>One for each kind after the normal one.</summary>
    [Wired]
    internal Node[] m_icons = [];

    [Wired]
    internal TweenTrigger m_entrance = null!;

    private Routine? m_stay;

    public enum Kind
    {
        Normal,
        Info,
        Success,
        Error,
    }

    public void Show(Kind kind, string message, float seconds, bool icon)
    {
        m_message.Text = message;
        for (var i = 0; i < m_icons.Length; i++)
        {
            m_icons[i].Active = icon && kind == Kind.Info + i;
        }

        m_stay?.Stop();
        m_stay = StartRoutine(Stay(seconds));
    }

    private IEnumerator<Wait> Stay(float seconds)
    {
        m_entrance.Play(true);
        yield return Wait.RealSeconds(seconds);
        m_entrance.Play(false);
    }
}
