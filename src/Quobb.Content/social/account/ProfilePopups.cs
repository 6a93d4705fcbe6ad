/*
 * Builds two popup templates, one for choosing a name and one for confirming that all data be
 * deleted. Each is made once under the name that its frame also bears. Both frames lack a close
 * button, so the player leaves by Cancel, which closes the popup, or by the other button, which
 * calls Confirm on the popup's script.
 */
namespace Quobb.Content;

/// <summary>Choosing a name, and deleting everything.</summary>
internal static class ProfilePopups
{
    /// <summary>
    /// Handed to the name field as its limit.
    /// </summary>
    private const int LongestName = 16;

    private static readonly Phrase NameTitle = new("STR_RENAME_TITLE", "Your name", "Tu nombre");
    private static readonly Phrase NameField = new("STR_RENAME_FIELD", "Type a name", "Escribe un nombre");
    private static readonly Phrase NameHint = new(
        "STR_RENAME_HINT",
        "What shall the other crabs call you? Cancel keeps you a guest, and the options can name you later.",
        "¿Cómo te llamarán los demás cangrejos? Si cancelas, sigues de invitado y lo eliges luego en las opciones."
    );
    private static readonly Phrase DeleteTitle = new("STR_WIPE_TITLE", "Delete data", "Borrar datos");
    private static readonly Phrase DeleteYes = new("STR_WIPE_CONFIRM", "Delete", "Borrar");
    private static readonly Phrase DeleteText = new(
        "STR_WIPE_TEXT",
        "You will lose your crabs, coins and settings, and start again as a new player. This cannot be undone.",
        "Perderás tus cangrejos, monedas y ajustes, y empezarás de cero. No se puede deshacer."
    );

    public static Node Rename => Made.Once("PF_Popup_Rename", MakeRename);

    public static Node DeleteData => Made.Once("PF_Popup_DeleteData", MakeDeleteData);

    private static Node MakeRename()
    {
        var frame = Kit.Popup("PF_Popup_Rename", NameTitle, 620f, 390f, Theme.Picture("Icon_Crab"));
        var popup = frame.Scripted(new OptionsSetNamePopup(), hasCloseButton: false);
        popup.m_input = frame
            .Page.Field("NameField", NameField, 440f, LongestName)
            .Pinned(Spot.Top, 0f, 34f)
            .Preferred();
        // Each edit reaches OnNameChange, while submitting the field calls the same Confirm as the
        // button below. Confirm thus has two ways in, and a rule that must hold for both belongs
        // there and not on the button alone.
        popup.m_input.Changed.Add(new Callback(popup, nameof(popup.OnNameChange)));
        popup.m_input.Submitted.Add(new Callback(popup, nameof(popup.Confirm)));
        // The script keeps the label beneath the text component, not the component itself.
        popup.m_hint = frame
            .Page.Text(NameHint, Lettering.Body, 520f, 60f)
            .Named("GuestHint")
            .Pinned(Spot.Top, 0f, 108f)
            .label!;

        var buttons = frame.AddButtonRow();
        // Both buttons are kept in the script's fields, unlike those of the delete popup, which
        // its script does not need to reach.
        popup.m_backButton = buttons.Button("Cancel", CommonPopups.Cancel, Tone.Close).Closes(popup);
        popup.m_confirmButton = buttons
            .Button("Confirm", CommonPopups.Ok, Tone.Buy)
            .OnClick(popup, nameof(popup.Confirm));
        return frame.Root;
    }

    private static Node MakeDeleteData()
    {
        var frame = Kit.Popup("PF_Popup_DeleteData", DeleteTitle, 620f, 380f, Theme.Picture("Icon_Skull"));
        var popup = frame.Scripted(new DeleteDataPopup(), hasCloseButton: false);
        frame.AddMessage(DeleteText);

        var buttons = frame.AddButtonRow();
        // Cancel is the preferred button here and deleting has the closing tone, so the choice
        // that cannot be undone is not the one put forward.
        buttons.Button("Cancel", CommonPopups.Cancel).Closes(popup).Preferred();
        buttons.Button("Confirm", DeleteYes, Tone.Close).OnClick(popup, nameof(popup.Confirm));
        return frame.Root;
    }
}
