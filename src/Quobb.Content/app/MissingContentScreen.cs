/*
 * Bakes a popup into the built-in "Bootloader" scene that tells the player which file cannot be
 * used. Build gives a MissingContentNotice component the popup's root and its message label, and
 * sends the click on Quit back to that component, which has to exist before the button can refer
 * to it.
 */
namespace Quobb.Content;

/// <summary>The message that names a missing or damaged file. It lies over everything, even the fade.</summary>
internal sealed class MissingContentScreen : ContentModule
{
    private static readonly Phrase Title = new("STR_BOOT_FILE_TITLE", "A file is damaged", "Hay un archivo dañado");
    private static readonly Phrase Quit = new("STR_BOOT_FILE_QUIT", "Quit", "Salir");
    private static readonly Phrase Message = new(
        "STR_BOOT_FILE_MESSAGE",
        "Quobb cannot go on, because this file is missing or damaged:\n\n{0}\n\nPlease install the game again. Your progress is safe.",
        "Quobb no puede continuar porque este archivo falta o está dañado:\n\n{0}\n\nVuelve a instalar el juego. Tu progreso está a salvo."
    );

    public override void Build(Bake bake)
    {
        var root = Kit.Root("MissingContentNotice", AutoFader.kDepth + 1).Node;
        var popup = Kit.Popup("Notice", Title, 780f, 440f);
        var notice = root.Add(
            new MissingContentNotice
            {
                m_panel = popup.Root,
                m_message = popup
                    .Page.Text(Message, Lettering.Body, 700f, 210f)
                    .Named("Message")
                    .Pinned(Spot.Top, 0f, Theme.Gap),
            }
        );
        popup
            .Page.Button("Quit", Quit, Tone.Close)
            .Pinned(Spot.Bottom, 0f, Theme.Gap)
            .Preferred()
            .OnClick(notice, nameof(MissingContentNotice.OnQuitClicked));
        // Only the popup is made inactive. The root that carries the notice component stays as it
        // is, so the component is there to fill in the message and show m_panel.
        bake.Scene(Archives.BuiltIn, "Bootloader", root.Holding(popup.Root.Inactive()));
    }
}
