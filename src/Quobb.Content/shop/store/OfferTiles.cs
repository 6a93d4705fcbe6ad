namespace Quobb.Content;

/// <summary>The templates that fill the shop's sections.</summary>
internal static class OfferTiles
{
    public static readonly Vector2 Size = new(200f, 226f);
    public static readonly Vector2 VideoCardSize = new(360f, 148f);

    private const float Foot = 48f;

    private static readonly Vector2 ButtonSize = new(178f, 44f);

    public static Node Offer => Made.Once("OfferTile", MakeOffer);

    public static Node Vault => Made.Once("VaultTile", MakeVault);

    public static Node Videos => Made.Once("FreeStuff", MakeVideos);

    private static (IAPWidget Tile, ItemFace Face) Tile(string name, Rarity colour)
    {
        var root = Kit.Template(name, Size.X, Size.Y).Node;
        root.Card(Size.X, Size.Y);
        var offer = root.Area("OFFER", Size.X, Size.Y).Node;
        var face = offer.Item(rarity: colour, footHeight: Foot);
        var (button, price, currency) = offer.PriceButton("Buy", Theme.Coin, ButtonSize);
        var tile = new IAPWidget
        {
            m_offerObj = offer,
            m_sprite = face.Picture,
            m_button = button.Pinned(Spot.Bottom, 0f, 10f),
            m_price = price,
            m_priceIcon = currency,
        };
        return (root.Add(tile), face);
    }

    /// <summary>
    /// The rays behind the reward in the colour of the offer's quality, which is its reward's rarity; "Normal" keeps
    /// the featured colour. They lie under the card's own rays, which only the deals' colours fill.
    /// </summary>
    private static void AddQualities(Node offer, Image burst)
    {
        var spot = burst.Node.LocalPosition;
        AddQuality(offer, "Normal", Rarity.SuperRare, burst.Size, spot).Node.SiblingIndex = 0;
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            AddQuality(offer, rarity.ToString(), rarity, burst.Size, spot).Inactive().Node.SiblingIndex = 0;
        }

        burst.OwnAlpha = 0f;
    }

    private static Image AddQuality(Node offer, string quality, Rarity colour, Vector2 size, Vector3 spot)
    {
        var rays = offer.Burst(colour, size.X, size.Y).Named($"Quality_{quality}");
        rays.Node.LocalPosition = spot;
        return rays;
    }

    private static Node MakeOffer()
    {
        var (tile, face) = Tile("OfferTile", Rarity.SuperRare);
        var (art, offer) = (face.Burst.Node, tile.m_offerObj!);
        AddQualities(offer, face.Burst);
        tile.m_Backgrounds = face.Burst.DealBackgrounds();
        // Low and a little small: a crab rears up as it celebrates, and would reach over the timer in the corner.
        tile.m_rewardWidget = art.RewardPreview(130f).At(0f, -16f);

        // The model is the picture, so the icon only says what else comes with it.
        face.Picture.Size = new Vector2(58f);
        face.Picture.Pinned(Spot.BottomLeft, 2f, 2f).Node.SiblingIndex = art.Children.Count - 1;
        tile.m_multiplier = art.Amount(Lettering.Figures);
        tile.m_specialHeading = face.Name;
        tile.m_xDiscountValue = offer.Worth(60f);
        tile.m_buttonTxt = offer
            .Button("Free", "STR_UI_FREE", Tone.Play, ButtonSize)
            .Pinned(Spot.Bottom, 0f, 10f)
            .Inactive();

        var timer = art.Timer();
        tile.m_noOfferObj = tile.Node.Area("Waiting").Inactive().Node;
        tile.m_noOfferObj.Picture("Icon_Timer", 110f).At(0f, 42f);
        tile.m_noOfferObj.Text(ShopTexts.NextOffer, Lettering.Note, 180f).At(0f, -36f);
        tile.m_countdown.m_expirationObj = timer.Plate.Pinned(Spot.TopLeft, 5f, 5f).Node;
        tile.m_countdown.m_labels =
        [
            timer.Text,
            tile.m_noOfferObj.Text("", Lettering.Figures.OnCream, 180f).At(0f, -68f),
        ];
        return tile.Node;
    }

    private static Node MakeVault()
    {
        var (tile, face) = Tile("VaultTile", Rarity.Special);
        tile.m_description = face.Name;
        tile.m_value = face.Burst.Node.Figure("", Lettering.Heading, 170f).Named("Value").Pinned(Spot.Bottom, 0f, 2f);
        return tile.Node;
    }

    private static Node MakeVideos()
    {
        var root = Kit.Template("FreeStuff", VideoCardSize.X, Size.Y * 2f).Node;
        var videos = root.Add(new UIFrontendIAPAdsWidgets());
        var column = root.Cells(VideoCardSize.X, VideoCardSize.Y + 10f, perRow: 1).At(72f, -28f).Node;

        AddVideo(videos, column, "DailyGift", ShopTexts.DailyGift, "Icon_Gift");
        AddVideo(videos, column, "CoinVideo", "coins", "GUI_Icon_IAPpak_0");
        AddVideo(videos, column, "ClawVideo", "claws", Theme.Claw.Name);
        AddVideo(videos, column, "RotatingVideo", ShopTexts.Surprise, picture: null);
        // The gift needs no video, and a tick would read as already taken: its button shows a gift coming in.
        videos.m_widgets[0].obj.button.Face().Children[0].Require<Image>().Sprite = Theme.Sprite(Symbol.Download);
        videos.m_widgets[2].obj.m_Icon!.Sprite = Theme.Claw;
        return root;
    }

    /// <summary>
    /// The card hangs on the button, so that the two show and hide together. Every button says how much its video
    /// gives, the rotating one too: its card's picture changes with the reward, and its icon with the currency.
    /// </summary>
    private static void AddVideo(
        UIFrontendIAPAdsWidgets videos,
        Node column,
        string name,
        string title,
        string? picture
    )
    {
        var video = column.VideoButton(name, new Vector2(194f, 64f), showsAmount: true);
        var card = video.Node.Card(VideoCardSize.X, VideoCardSize.Y).At(-72f, 28f).Node;
        var art = card.Burst(Rarity.Common, 134f, 134f).Pinned(Spot.Left, 7f).Node;
        card.SiblingIndex = 0;
        card.Text(title, Lettering.Figures.OnCream, 194f).At(72f, 36f);
        art.Picture(picture, 116f);
        video.button.OnClick(videos, nameof(videos.OnWidgetButton), videos.m_widgets.Count);
        videos.m_widgets.Add(new() { obj = video, rewardContainer = picture is null ? art.RewardPreview(140f) : null });
    }
}
