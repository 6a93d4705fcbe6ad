/*
 * Builds two purchase popups, one for a single reward and one for several. Both create their
 * script and pass it to Frame, which attaches it to a new popup and adds the title, buttons, timer
 * and discount they share. Each then fills the page with its own pictures and texts. The script's
 * Node is what they return, so Frame has to run before it is read.
 */
namespace Quobb.Content;

/// <summary>The popups that sell an offer, or preview a prize.</summary>
internal static class OfferPopups
{
    /// <summary>
    /// The number of cards built into the template, and so the most rewards that it can show. Three
    /// cards of 220 take 660 of the popup's 780.
    /// </summary>
    private const int MostRewards = 3;

    public static Node Single => Made.Once("OfferPopup", MakeSingle);

    public static Node Multi => Made.Once("MultiOfferPopup", MakeMulti);

    private static PopupFrame Frame(BundlePopup popup, string name)
    {
        var frame = Kit.Popup(name, ShopTexts.YourPrize, 780f, 520f, Theme.Picture("Icon_Chest"));
        popup.m_Title = frame.Title;
        // Also attaches the script to the root, on which the later steps and both callers depend.
        popup.m_buttonBack = frame.AddCloseButton().Closes(frame.Root.Add(popup)).Node.Require<Focusable>();

        var buttons = frame.AddButtonRow();
        // The three ways to confirm call the same method and all start inactive, so none shows
        // until the one that suits the offer is activated.
        Node Confirming(Button button) => button.OnClick(popup, nameof(popup.ConfirmPurchase)).Inactive().Node;
        (var buy, popup.m_Price, popup.m_PriceIcon) = buttons.PriceButton(
            "Confirm",
            Theme.Coin,
            new Vector2(260f, 64f)
        );
        popup.m_buyNormalBtn = Confirming(buy);
        popup.m_buyFreeBtn = Confirming(buttons.Button("TakeFree", "STR_UI_FREE", Tone.Play));
        popup.m_buyCollectBtn = Confirming(buttons.Button("TakePrize", ShopTexts.Collect, Tone.Buy));

        var timer = frame.Page.Timer(130f);
        popup.m_countdown.m_expirationObj = timer.Plate.Pinned(Spot.BottomLeft, 28f, 44f).Node;
        popup.m_countdown.m_labels = [timer.Text];
        popup.m_xDiscountValue = frame.Page.Worth(84f);
        // Worth returns the text and has already pinned its rosette, the parent, at the top right;
        // here it moves to the bottom right.
        popup.m_rosette = popup.m_xDiscountValue.Node.Parent!.Require<Image>().Pinned(Spot.BottomRight, 18f, 14f).Node;
        // The inset of 104 is the rosette's 18 + 84 and a gap of 2, so it must change with the
        // rosette's size.
        popup.m_discountText = frame
            .Page.Text("", Lettering.Label.OnCream, 130f, 50f)
            .Pinned(Spot.BottomRight, 104f, 30f)
            .Inactive();
        return frame;
    }

    private static Node MakeSingle()
    {
        var popup = new BundlePopup();
        var page = Frame(popup, "OfferPopup").Page;
        var art = page.Card(330f, 290f).Pinned(Spot.TopLeft, 22f, 20f).Node.Burst(Rarity.SuperRare, 316f, 276f);
        // Added before the preview, so that these rays come below the model and not over it.
        popup.m_backgrounds = art.DealBackgrounds();
        popup.m_rewardWidget = art.Node.RewardPreview(270f);
        popup.m_Multiplier = art.Node.Amount(Lettering.Title);

        // As high as the card and pinned at the same height. The lines inside do not overlap: the
        // subtitle spans 2 to 58 and the description -135 to -5.
        var words = page.Area("Words", 350f, 290f).Pinned(Spot.TopRight, 24f, 20f).Node;
        popup.m_MainText = words.Text("", Lettering.Title.OnCream with { Size = 36f }, 350f).At(0f, 104f);
        words.Divider(300f).At(0f, 68f);
        popup.m_SubText = words.Text("", Lettering.Figures, 340f, 56f).At(0f, 30f);
        popup.m_SubDesc = words.Text("", Lettering.Body, 340f, 130f).At(0f, -70f).Aligned(Spot.Top);
        return popup.Node;
    }

    private static Node MakeMulti()
    {
        var popup = new BundleMultiPopup();
        var page = Frame(popup, "MultiOfferPopup").Page;
        var row = page.Row().At(0f, 32f).Node;
        popup.m_BundleDesc = page.Text(ShopTexts.AllInOne, Lettering.Figures.OnCream, 680f).Pinned(Spot.Top, 0f, 16f);

        // Made into an array at once, because a lazy query would build new cards each time it is
        // read. The three arrays below share its order, so one index stands for one card in all of
        // them.
        var cards = Enumerable
            .Range(0, MostRewards)
            .Select(_ => row.Card(220f, 236f).Inactive().Node.Item(rarity: Rarity.Special))
            .ToArray();
        popup.m_labelWidgets = Array.ConvertAll(cards, card => card.Name);
        popup.m_rewardWidgets = Array.ConvertAll(cards, card => card.Burst.Node.RewardPreview(190f));
        popup.m_amountWidgets = Array.ConvertAll(cards, card => card.Burst.Node.Amount(Lettering.Heading));
        return popup.Node;
    }
}
