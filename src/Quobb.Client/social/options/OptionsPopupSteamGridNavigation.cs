/*
 * Joins the focus links of the fixed options controls to those of the page on show.
 * SetupGridNavigation takes the targets from the page's OptionsPopupSteamGrid and has to run again
 * for a new page, or the links keep leading into the old one. The link between settings and audio
 * needs no page, so it is set on enabling and cleared on disabling.
 */
namespace Quobb.Client;

/// <summary>Leads the tabs, the side buttons and the language flags of the options into the page that shows.</summary>
public sealed class OptionsPopupSteamGridNavigation : Component
{
    [Wired]
    internal Focusable? m_controls;

    [Wired]
    internal Focusable? m_graphics;

    [Wired]
    internal Focusable? m_audio;

    [Wired]
    internal Focusable? m_link;

    [Wired]
    internal Focusable? m_credit;

    [Wired]
    internal Focusable? m_support;

    [Wired]
    internal Focusable[] m_flags = [];

    [Wired]
    internal int m_rightSideFlags = 2;

    [Wired]
    internal Focusable? m_settings;

    public void SetupGridNavigation(Node page)
    {
        var targets = page.Require<OptionsPopupSteamGrid>();
        m_controls?.Down = targets.controlsDown;
        m_graphics?.Down = targets.graphicsDown;
        m_audio?.Down = targets.audioDown;
        m_link?.Left = targets.linkLeft;
        m_credit?.Left = targets.creditLeft;
        m_support?.Left = targets.supportLeft;
        for (var i = 0; i < m_flags.Length; i++)
        {
            // With 6 flags and m_rightSideFlags at 2, indexes 0 to 2 take the left target and 3 to
            // 5 the right.
            m_flags[i].Up =
                i < m_flags.Length - m_rightSideFlags - 1 ? targets.flagLeftSideUp : targets.flagRightSideUp;
        }
    }

    protected override void OnEnabled()
    {
        m_settings?.Left = m_audio?.Node;
        m_audio?.Right = m_settings?.Node;
    }

    protected override void OnDisabled()
    {
        m_settings?.Left = null;
        m_audio?.Right = null;
    }
}
