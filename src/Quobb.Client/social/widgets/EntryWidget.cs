/*
 * Shows a title and two captioned buttons, and passes a click on either to the action that the
 * latest Setup stored for it.
 */
namespace Quobb.Client;

/// <summary>A line of a list: a title and two buttons.</summary>
public sealed class EntryWidget : Component
{
    [Wired]
    internal Label m_title = null!;

    [Wired]
    internal Button m_primaryButton = null!;

    [Wired]
    internal Button m_secondaryButton = null!;

    [Wired]
    internal Label m_primaryButtonText = null!;

    [Wired]
    internal Label m_secondaryButtonText = null!;

    private Action? m_onPrimary;
    private Action? m_onSecondary;

    /// <summary>
    /// Calling this again replaces the texts and both actions, so a line can be reused; a null
    /// action makes its click do nothing.
    /// </summary>
    public void Setup(string title, string primary, string secondary, Action? onPrimary, Action? onSecondary)
    {
        (m_title.Text, m_primaryButtonText.Text, m_secondaryButtonText.Text) = (title, primary, secondary);
        (m_onPrimary, m_onSecondary) = (onPrimary, onSecondary);
    }

    public void OnPrimaryClicked() => m_onPrimary?.Invoke();

    public void OnSecondaryClicked() => m_onSecondary?.Invoke();
}
