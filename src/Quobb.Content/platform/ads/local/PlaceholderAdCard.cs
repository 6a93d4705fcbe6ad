/*
 * Builds the placeholder advert into the Bootloader scene. Build puts a PlaceholderAd on the root,
 * gives it the card and the progress bar to drive, and wires the close button to its Close method
 * by name.
 */
namespace Quobb.Content;

/// <summary>The card that stands in for every advert.</summary>
internal sealed class PlaceholderAdCard : ContentModule
{
    /// <summary>
    /// Lower than the 10,000 that ToastStrip passes for its own root, so that the toasts keep the
    /// higher place.
    /// </summary>
    private const int AboveScreens = 9000;

    private static readonly Phrase Title = new("STR_AD_PLACEHOLDER", "Placeholder advert", "Anuncio de muestra");
    private static readonly Phrase Note = new(
        "STR_AD_PLACEHOLDER_NOTE",
        "A real advert would play here. Nothing is fetched or sent.",
        "Aquí iría un anuncio de verdad. No se descarga ni se envía nada."
    );

    public override void Build(Bake bake)
    {
        var ad = Kit.Root("PlaceholderAd", AboveScreens).Node.Add<PlaceholderAd>();
        // The card starts inactive but the root that carries the component does not, so
        // PlaceholderAd is there to switch the card on.
        var card = ad.m_card = ad.Node.Area("Advert").Stretched().Inactive().Node;
        card.Backdrop(Theme.Ink);
        card.Rays(900f, Theme.DeepBlue.WithAlpha(0.45f)).At(0f, 90f);
        card.Icon(Symbol.Video, 190f).At(0f, 110f).Pulsing();
        card.Text(Title, Lettering.Title, 800f).At(0f, -40f);
        card.Text(Note, Lettering.Label.OnGlass.In(Theme.Sky), 800f).At(0f, -92f);
        ad.m_progress = card.Bar(Tone.Play, 420f).At(0f, -160f);
        card.IconButton("CloseAdvert", Symbol.Close, Tone.Close)
            .Pinned(Spot.TopRight, Theme.Gap, Theme.Gap)
            .OnClick(ad, nameof(PlaceholderAd.Close));
        bake.Scene(Archives.BuiltIn, "Bootloader", ad.Node);
    }
}
