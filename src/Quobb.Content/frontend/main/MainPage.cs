namespace Quobb.Content;

/// <summary>
/// The buttons of the main page that lead to the other pages and popups. The main page lays them out; each feature
/// wires the ones that lead to its own.
/// </summary>
internal sealed record MenuButtons(
    Button Shop,
    Button Crabs,
    Button Edit,
    Button Quests,
    Button Friends,
    Button Gifts,
    Button Rank,
    Button Season,
    Button Options
);

/// <summary>The main page: the crab on its turntable, the tiles on both sides, the title, the rank and the season.</summary>
internal sealed class MainPage(FrontendController screen, UIFrontendMain main)
{
    /// <summary>How far the corner buttons of the menu pages keep from the screen's edges.</summary>
    public const float Edge = 22f;

    /// <summary>How far down the first tile of a side starts.</summary>
    public const float FirstTile = 150f;

    private const float TileStep = 118f;

    /// <summary>How far the full coins' coin stands out from its tile's edge, to its far side.</summary>
    private const float CoinAside = 62f;

    /// <summary>How far right of the rank its hint stands, clear of the shop's tile.</summary>
    private const float RankHintShift = 110f;

    private static readonly Phrase RankHint = new(
        "STR_HINT_RANK_REWARD",
        "A rank reward is waiting! Claim it here.",
        "¡Te espera un premio de rango! Recógelo aquí."
    );
    private static readonly Phrase GiftHint = new(
        "STR_HINT_FREE_GIFTS",
        "The shop has free gifts every day. Open it here!",
        "¡La tienda tiene regalos cada día! Ábrela aquí."
    );

    /// <summary>A tile's badge, which says that something waits behind it.</summary>
    public static Node Badge(Button button, string name) =>
        button.Face().Badge().Node.Parent!.Require<Image>().Named(name).Inactive().Node;

    /// <summary>The main page's hints, which point at the tiles; offered once the pages they lead to are made.</summary>
    public static void AddHints(UIFrontendMain main, MenuButtons buttons)
    {
        // Below the rank, between the shop's tile and the title, which a bubble beside it would cover.
        main.AddHint(SaveKey.OnboardingNewRankReward, RankHint, buttons.Rank.Node, Spot.Bottom, buttons.Rank)
            .Shift(RankHintShift);
        main.AddHint(
            SaveKey.OnboardingFrontendUpgrade,
            MenuTexts.UpgradeHint,
            buttons.Edit.Node,
            Spot.Right,
            buttons.Edit
        );
        main.AddHint(SaveKey.OnboardingCoinEarning, MenuTexts.CoinHint, buttons.Crabs.Node, Spot.Right, buttons.Crabs);
        main.AddHint(SaveKey.OnboardingFrontendAds, GiftHint, buttons.Shop.Node, Spot.Right, buttons.Shop).saveOnShow =
            true;
        main.m_onboarding = main.Node.Require<UIFrontendPageOnboarding>();
    }

    /// <returns>The buttons that the other features wire.</returns>
    public MenuButtons AddTo()
    {
        screen.Page("MAIN", main);
        main.Body()
            .AddChild("Turntable")
            .With(
                new Widget { Size = new Vector2(480f, 340f), CatchesPointer = true },
                new UIDragRotate { scale = new Vector3(200f) }
            );
        var (left, right) = (main.Sliding("Left", -180f, 0f), main.Sliding("Right", 180f, 0f));
        var shop = AddShopTile(left);
        var (crabs, edit) = AddCrabTiles(left);
        var quests = AddQuestTile(right);
        var (friends, gifts) = AddSocialTiles(right);
        var (options, rank) = AddHead(main.Sliding("Head", 0f, 200f));
        var season = AddFoot(main.Sliding("Foot", 0f, -180f));
        return new MenuButtons(shop, crabs, edit, quests, friends, gifts, rank, season, options);
    }

    private static Button Tile(Node side, Vector2 corner, int row, string name, string picture, Phrase caption) =>
        side.Tile(name, Theme.Picture(picture), caption).Pinned(corner, Edge, FirstTile + (row * TileStep));

    /// <summary>
    /// A soft gold halo that breathes behind a tile with something waiting. It has no edge, so that it cannot be taken
    /// for the selection's ring.
    /// </summary>
    private static Node Highlight(Button button)
    {
        var halo = button
            .Node.Find("Face")!
            .Surface("Halo")
            .Named("Highlight")
            .Stretched()
            .Tinted(Theme.Gold)
            .Pulsing(1.04f);
        halo.Node.SiblingIndex = 0;
        return halo.Inactive().Node;
    }

    /// <summary>A coin or capsule on a tile's corner. It pulses, so it keeps clear of the screen's edge.</summary>
    private static Node Token(Button button, string name, string picture) =>
        button.Face().Picture(picture, 40f).Named(name).Pinned(Spot.TopLeft, -6f, -10f).Inactive().Node;

    private (Button Options, Button Rank) AddHead(Node head)
    {
        var title = head.Pressable("Title", new Vector2(330f, 116f), surface: null)
            .Pinned(Spot.Top, 0f, 66f)
            .Pushes("LANDING");
        LandingPage.Logo(title.Face(), 350f);

        // A picture to the keys, which go from button to button; only the pointer finds the title page behind it.
        title.Node.Require<Focusable>().Destroy();
        var options = head.IconButton("Options", Theme.Picture("Icon_Settings"))
            .Pinned(Spot.TopRight, Theme.Gap, Theme.Gap);

        var rank = head.Pressable("Rank", new Vector2(290f, 76f), Theme.Sprite("Glass"))
            .Pinned(Spot.TopLeft, Edge, Theme.Gap);
        var face = rank.Face();
        main.m_playerName = face.Figure("", Lettering.Figures.OnGlass with { Size = 21f }, 196f)
            .Named("Name")
            .Verbatim()
            .Pinned(Spot.TopLeft, 80f, 9f)
            .Aligned(Spot.Left);
        main.m_playerRank = face.Text(MenuTexts.Rank, Lettering.Small.OnGlass.In(Theme.Gold), 92f)
            .Pinned(Spot.BottomRight, 12f, 14f)
            .Aligned(Spot.Right);
        main.m_rankButton = rank.Node.Add(
            new UIFrontendRankButton
            {
                m_progressBar = face.Bar(Tone.Play, 102f, 18f).Pinned(Spot.BottomLeft, 80f, 14f),
                m_rankIcon = face.RankBadge(78f).At(-110f, 3f),
            }
        );
        (main.m_rankAlert, main.m_rankYellowHighlight) = (Badge(rank, "RankAlert"), Highlight(rank));
        return (options, rank);
    }

    private Button AddShopTile(Node side)
    {
        var shop = Tile(side, Spot.TopLeft, 0, "Shop", "Icon_Chest", MenuTexts.Shop);
        main.m_gashaNoAlertExtra = shop.Face().Find("Icon")!;
        main.m_gashaAlertExtra = shop.Face().Picture("Icon_Capsule", 74f).At(0f, 16f).Pulsing().Inactive().Node;
        main.m_premiumGashaAlert = Token(shop, "PremiumAlert", "Icon_CapsulePremium");
        (main.m_gashaAlert, main.m_shopYellowHighlight) = (Badge(shop, "ShopAlert"), Highlight(shop));
        return shop;
    }

    private (Button Crabs, Button Edit) AddCrabTiles(Node side)
    {
        var crabs = Tile(side, Spot.TopLeft, 1, "Crabs", "Icon_Crab", MenuTexts.Crabs);
        // Beside the tile, in the open water, where its beat reaches neither its own tile's picture nor the tiles
        // above and below; a hint about it stands further out still.
        main.m_coinAlert = crabs
            .Face()
            .Picture(Theme.Coin.Name, 40f)
            .Named("CoinAlert")
            .Pinned(Spot.TopRight, -CoinAside, 8f)
            .Inactive()
            .Node;
        var beat = Curve.Through((0f, 0f), (0.2f, 1f), (0.4f, 0f), (0.6f, 1f), (1f, 0f));
        main.m_coinAlert.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = new Vector3(1.3f),
                Duration = 1.4f,
                Easing = beat,
                Group = Kit.DecorationGroup,
                Enabled = false,
            }
        );
        // A plate at the coin's foot, so that the word reads on any ground and pulses with the coin.
        main.m_coinMaxText = main.m_coinAlert.Tag(MenuTexts.Full, 44f).Plate.At(0f, -24f).Node;
        main.m_newCrabAlert = crabs.Face().Sticker(MenuTexts.New, width: 62f).Plate.Inactive().Node;
        main.m_crabYellowHighlight = Highlight(crabs);

        var edit = Tile(side, Spot.TopLeft, 2, "Edit", "Icon_Upgrade", MenuTexts.Edit);
        main.m_editAlert = Badge(edit, "EditAlert");
        return (crabs, edit);
    }

    private Button AddQuestTile(Node side)
    {
        var quests = Tile(side, Spot.TopRight, 0, "Quests", "Icon_Scroll", MenuTexts.Quests);
        var dot = Kit.Template("QuestDot", 12f, 12f).Node;
        dot.Surface("Circle", 12f, 12f).Tinted(Theme.Ink);
        dot.Surface("Circle", 8f, 8f).Tinted(Theme.SoftInk);
        dot.Surface("Circle", 8f, 8f).Named("Sprite_Fill").Tinted(Theme.Gold);

        var face = quests.Face();
        Node Tick(int slot) =>
            face.Icon(Symbol.Tick, 24f).Tinted(Theme.Good).At(-50f, 36f - (slot * 20f)).Inactive().Node;
        main.m_questButton = quests.Node.Add(
            new UIFrontendQuestButton
            {
                m_questTicks = [.. Enumerable.Range(0, QuestData.kSuperQuestIndex + 1).Select(Tick)],
                m_progress = face.Cells(12f, 12f).Pinned(Spot.Bottom, 0f, -6f),
                m_progressPrefab = dot,
            }
        );
        (main.m_questAlert, main.m_questYellowHighlight) = (Badge(quests, "QuestAlert"), Highlight(quests));
        return quests;
    }

    private (Button Friends, Button Gifts) AddSocialTiles(Node side)
    {
        var friends = Tile(side, Spot.TopRight, 1, "Friends", "Icon_Friends", MenuTexts.Friends);
        main.m_friendAlert = Badge(friends, "FriendAlert");

        var gifts = Tile(side, Spot.TopRight, 2, "Gifts", "Icon_Gift", MenuTexts.Gifts);
        (main.m_claimableButton, main.m_claimableAlert) = (gifts.Node, Badge(gifts, "GiftAlert"));
        screen.m_claimableTimer = gifts.Face().Text("", Lettering.Small, 100f).Named("Timer").At(0f, -62f).Inactive();
        return (friends, gifts);
    }

    private Button AddFoot(Node foot)
    {
        var season = foot.BlankButton("Season", Tone.Cream, new Vector2(300f, 104f))
            .Pinned(Spot.BottomLeft, Edge, Edge);
        var face = season.Face();
        face.Burst(Rarity.SuperRare, 80f, 78f).Pinned(Spot.Left, 11f, 3f).Node.Picture("Icon_Pass", 78f);
        face.Text(MenuTexts.Season, Lettering.Heading.OnCream with { Size = 27f }, 180f)
            .Named("Caption")
            .Pinned(Spot.TopLeft, 104f, 13f)
            .Aligned(Spot.Left);
        (main.m_seasonAlert, main.m_seasonYellowHighlight) = (Badge(season, "SeasonAlert"), Highlight(season));

        var extras = foot.Row(gap: 12f).Pinned(Spot.Bottom, 0f, 48f).Node;
        main.m_newsButton = extras
            .IconButton("News", Theme.Picture("Icon_News"), size: 52f)
            .OnClick(main, nameof(main.ShowLatestNews))
            .Node;
        main.m_friendInviteButton = extras
            .IconButton("Invite", Symbol.Share, size: 52f)
            .OnClick(main, nameof(main.OnFriendInvite))
            .Node;

        main.m_playModePopup = PlayModes.Popup;
        var play = foot.Button("Play", MenuTexts.Play, Tone.Play, Theme.BigButtonSize)
            .Pinned(Spot.BottomRight, Edge, Edge);
        play.OnClick(main, nameof(main.OnPlayMode)).Pushes(FrontendScene.BackdropPage).Preferred();
        play.Face().Icon(Symbol.Play, 62f).At(-102f, 4f);
        play.Caption().At(30f, 4f).label!.Width = 200f;
        return season;
    }
}
