namespace Quobb.Client;

/// <summary>The card that fills the window where an advert would. It ends by itself, or when the player closes it.</summary>
public sealed class PlaceholderAd : LastingInstance<PlaceholderAd>
{
    public const float Seconds = 3f;

    private static readonly Control[] s_closers = [Key.Escape, Key.Return, PadControl.East, PadControl.South];

    [Wired]
    internal Node m_card = null!;

    [Wired]
    internal ProgressBar m_progress = null!;

    private Action? m_onClosed;
    private float m_shownFor;

    /// <summary>The screen beneath takes no commands meanwhile.</summary>
    public static bool isShowing => exists && instance.m_onClosed is not null;

    /// <returns>False when another advert is up.</returns>
    public bool Open(Action onClosed)
    {
        if (m_onClosed is not null)
        {
            return false;
        }

        (m_onClosed, m_shownFor, m_card.Active) = (onClosed, 0f, true);
        return true;
    }

    public void Close()
    {
        (var onClosed, m_onClosed, m_card.Active) = (m_onClosed, null, false);
        onClosed?.Invoke();
    }

    // Late, so that the press that closes it is not also a command for the screen.
    protected override void OnLateFrame()
    {
        if (m_onClosed is null)
        {
            return;
        }

        m_shownFor += Clock.UnscaledDelta;
        m_progress.Value = m_shownFor / Seconds;
        if (m_shownFor >= Seconds || Array.Exists(s_closers, Controls.WentDown))
        {
            Close();
        }
    }
}
