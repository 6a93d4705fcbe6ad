/*
 * Builds the popup that offers a video for a reward, once, and hands out the same template
 * afterwards. Make sets the text above an empty area, gives the popup script the card template and
 * the reveal popup for the reward, and leads the two buttons to Dismiss and Accept.
 */
namespace Quobb.Content;

/// <summary>The offer of a video after a game, for a reward on top of the game's.</summary>
internal static class PromoOffer
{
    private static readonly Phrase PromoTitle = new("STR_PROMO_TITLE", "Bonus!", "¡Premio extra!");
    private static readonly Phrase PromoText = new(
        "STR_PROMO_TEXT",
        "Watch a short video and this is yours.",
        "Mira un vídeo corto y es tuyo."
    );
    private static readonly Phrase Watch = new("STR_PROMO_WATCH", "Watch", "Ver vídeo");
    private static readonly Phrase NoThanks = new("STR_PROMO_NO", "No, thanks", "No, gracias");

    /// <summary>The template of a <see cref="PromoPopup"/>.</summary>
    public static Node Popup => Made.Once("PromoPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("PromoPopup", PromoTitle, 600f, 560f, Theme.Picture("Icon_Gift"));
        // Without a close button in the frame, the row below gives the ways out, so each of its
        // buttons must call the script.
        var popup = frame.Scripted(new PromoPopup(), hasCloseButton: false);
        frame
            .Page.Text(PromoText, Lettering.Body with { Size = 21f }, frame.PageSize.X - 40f)
            .Pinned(Spot.Top, 0f, Theme.Gap);
        // Left empty here: the script holds it together with m_rewardPrefab, the card to fill it
        // with.
        popup.m_grid = frame.Page.Area("Offer").At(0f, 28f).Node;
        (popup.m_rewardPrefab, popup.m_rewardSummaryPopup) = (
            Made.Once("PromoCard", () => RewardPopups.Card("PromoCard", new Vector2(260f, 280f))),
            RewardPopups.Reveal
        );

        var buttons = frame.AddButtonRow();
        buttons.Button("NoThanks", NoThanks, Tone.Close).OnClick(popup, nameof(PromoPopup.Dismiss));
        var watch = buttons.Button("Watch", Watch, Tone.Special).Preferred().OnClick(popup, nameof(PromoPopup.Accept));
        watch.Face().Icon(Symbol.Video, 44f).Pinned(Spot.TopLeft, -12f, -14f);
        // The script gets the node of the whole button, symbol included, so hiding it hides both.
        popup.m_acceptAdviewBtn = watch.Node;
        return frame.Root;
    }
}
