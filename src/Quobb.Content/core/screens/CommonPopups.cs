/*
 * Builds the message popup and the loading panel and bakes both into the shared archive.
 * MessageWith lays out the message and hands its parts to the script it is given, so a derived
 * popup can reuse the layout. Screens also takes Loading as the loading prefab of each screen it
 * makes.
 */
namespace Quobb.Content;

/// <summary>The popups that every screen uses: the message and the loading panel.</summary>
internal sealed class CommonPopups : ContentModule
{
    /// <summary>
    /// Build does not register these phrases: DeclaredPhrases finds them as static fields. Where a
    /// string is expected, a phrase converts to its key.
    /// </summary>
    public static readonly Phrase Ok = new("STR_UI_OK", "OK", "Aceptar");
    public static readonly Phrase Yes = new("STR_UI_YES", "Yes", "Sí");
    public static readonly Phrase No = new("STR_UI_NO", "No", "No");
    public static readonly Phrase Cancel = new("STR_UI_CANCEL", "Cancel", "Cancelar");

    private static readonly Phrase Waiting = new("STR_UI_PLEASE_WAIT", "One moment...", "Un momento...");

    /// <summary>It shows two buttons until it is set up with one.</summary>
    public static Node Message => Made.Once("PopupMessage", () => MessageWith("PopupMessage", new PopupMessage()).Root);

    public static Node Loading => Made.Once("LoadingPanel", BuildLoadingPanel);

    /// <summary>The message's layout, for a script that derives from it.</summary>
    public static PopupFrame MessageWith(string name, PopupMessage popup)
    {
        var frame = Kit.Popup(name, titleKey: "", 620f, 380f);
        // Without the red close button, the popup is closed by the buttons in its rows.
        frame.Scripted(popup, hasCloseButton: false);
        popup.m_title = frame.Title;
        popup.m_message = frame
            .Page.Text("", Lettering.Body with { Size = 23f }, frame.PageSize.X - 64f, 150f)
            .Named("Message")
            .Pinned(Spot.Top, 0f, Theme.Gap);

        // Both rows are pinned to the same spot, so only one should be active at a time.
        popup.m_choiceGroup = ButtonRow(frame, "Choice");
        // The second button is added before the first, so "No" comes ahead of "Yes" among the
        // row's children.
        popup.m_button2 = popup.m_choiceGroup.Button("Second", No, Tone.Close).Closes(popup);
        popup.m_button1 = popup.m_choiceGroup.Button("First", Yes, Tone.Buy).Closes(popup).Preferred();
        (popup.m_button1Text, popup.m_button2Text) = (popup.m_button1.Caption(), popup.m_button2.Caption());

        // Inactive at first, but fully wired, so the script can switch to the single button
        // without building anything.
        popup.m_infoGroup = ButtonRow(frame, "Info").Inactive();
        popup.m_infoButton = popup.m_infoGroup.Button("OK", Ok).Closes(popup);
        popup.m_infoButtonText = popup.m_infoButton.Caption();
        return frame;
    }

    public override void Build(Bake bake)
    {
        bake.Template(Archives.Shared, Message);
        bake.Template(Archives.Shared, Loading);
    }

    private static Node ButtonRow(PopupFrame frame, string name) =>
        frame.Page.Row(gap: 2f * Theme.Gap).Named(name).Pinned(Spot.Bottom, 0f, 56f).Node;

    /// <summary>It blocks at once but shows only after a moment, so that a quick answer does not make the screen flicker.</summary>
    private static Node BuildLoadingPanel()
    {
        // The overlay does not dim, because its dimming would show at once. The dimming surface
        // below lies inside the part that fades in.
        var root = Kit.Overlay("PF_Popup_Loading", dims: false).With(new UIPopup());
        // Starts fully transparent. The tween waits 0.2 s and then takes 0.2 s, so the panel is
        // fully shown after 0.4 s.
        var shown = root.Area("LoadingPanel").Stretched().Tinted(Color.White.WithAlpha(0f)).Node;
        shown.Add(
            new FadeTween
            {
                To = 1f,
                Delay = 0.2f,
                Duration = 0.2f,
                Group = Kit.DecorationGroup,
            }
        );
        shown.Surface(sprite: (Sprite?)null).Stretched().Tinted(Theme.Dimming);

        var plate = shown.Glass(240f, 170f).Node;
        plate.Busy(84f).At(0f, 20f);
        // The text is 208 wide on a plate of 240, which leaves 16 on each side.
        plate.Text(Waiting, Lettering.Label.OnGlass, 208f).At(0f, -52f);
        return root;
    }
}
