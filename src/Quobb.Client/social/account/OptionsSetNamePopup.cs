/*
 * Seeds the field from the stored profile name on opening, then keeps the hint, the confirm button
 * and the key navigation in step with the text through OnNameChange. Confirm either sends a new
 * name or closes at once. A sent name keeps the popup open under the loading panel until
 * OnNameSaved gets the reply.
 */
namespace Quobb.Client;

/// <summary>Lets the player choose a name.</summary>
public sealed class OptionsSetNamePopup : UIPopup
{
    [Wired]
    internal Button m_confirmButton = null!;

    [Wired]
    internal Button m_backButton = null!;

    /// <summary>For guests, until they type.</summary>
    [Wired]
    internal Label m_hint = null!;

    [Wired]
    internal TextField m_input = null!;

    private string m_oldName = "";

    public event Action? OnClosingNamePopup;

    public static bool IsGuestName(string name) => name.StartsWith("Guest#", StringComparison.Ordinal);

    public void OnNameChange()
    {
        var isEmpty = m_input.Text.Length == 0;
        m_hint.Node.Active = isEmpty && IsGuestName(m_oldName);
        m_confirmButton.IsInteractive = !isEmpty;

        // An empty text disables the confirm button, so the key links then go past it, straight
        // between the field and the back button.
        var back = m_backButton.Node.Require<Focusable>();
        back.Up = back.Right = isEmpty ? m_input.Node : m_confirmButton.Node;
        m_input.Node.Require<Focusable>().Down = isEmpty ? m_backButton.Node : m_confirmButton.Node;
    }

    public void Confirm()
    {
        if (!string.IsNullOrWhiteSpace(m_input.Text) && m_input.Text != m_oldName)
        {
            SaveName(m_input.Text);
            return;
        }

        Statistics.Event("G_NAME_CHANGED", multiplePerSession: true, multiplePerLife: true);
        Close();
    }

    public void SaveName(string name)
    {
        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.ChangeUserNameRequest(name, OnNameSaved);
    }

    protected override void OnOpened()
    {
        m_oldName = App.instance.gameDB.userData.player.name;
        // A guest name is not offered for editing: "Guest#12" opens as an empty field with the
        // hint.
        m_input.Text = IsGuestName(m_oldName) ? "" : m_oldName;
        OnNameChange();
    }

    protected override void OnClosing() => OnClosingNamePopup?.Invoke();

    private void OnNameSaved(bool success)
    {
        // Lowered first, whatever the reply, since a failed save leaves the popup open for another
        // try.
        App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        if (success && this.IsAlive())
        {
            Close();
        }
    }
}
