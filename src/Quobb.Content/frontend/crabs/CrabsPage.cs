namespace Quobb.Content;

/// <summary>The collection: the owned crabs on the floor, each with its overlay, and the buttons to win and collect.</summary>
internal static class CrabsPage
{
    private static readonly Phrase OwnedCrabs = new("STR_CRABS_OWNED", "Crabs: {0}/{1}", "Cangrejos: {0}/{1}");
    private static readonly Phrase TapForCoins = new(
        "STR_CRABS_TAP",
        "Pick a crab to take its coins",
        "Elige un cangrejo para recoger sus monedas"
    );
    private static readonly Phrase CollectAll = new("STR_CRABS_COLLECT_ALL", "Collect all", "Recoger todo");
    private static readonly Phrase WinCrabs = new("STR_CRABS_WIN", "Win crabs", "Más cangrejos");
    private const float TapWidth = 300f;
    private const float TapHeight = 52f;
    private const float TapRise = 36f;
    private const float ArrowSize = 56f;

    /// <summary>What the foot leaves below the front row's crabs for the coins hint, with its words and its keys.</summary>
    private const float HintHeight = 100f;

    private static readonly Phrase CoinsFull = new("STR_CRABS_COINS_FULL", "Coins full", "Hucha llena");

    public static void AddTo(FrontendController screen)
    {
        var page = screen.Page("SELECT", new UIFrontendCrabs { m_overlayPrefab = CrabOverlay() });
        var floor = page.Body().Area("Floor").Stretched();
        (floor.CatchesPointer, page.m_overlayContainer) = (true, floor.Node);

        page.m_moreCrabs = floor.Node.Add(
            new MoreMarks
            {
                Before = Arrow(page, Symbol.Left, -1f, nameof(page.OnButton_ScrollLeft)),
                After = Arrow(page, Symbol.Right, 1f, nameof(page.OnButton_ScrollRight)),
            }
        );

        var back = page.BackButton();
        page.m_ownedCrabsLbl = page.Sliding("Head", 0f, 160f)
            .Text(OwnedCrabs, Lettering.Title, 420f)
            .Pinned(Spot.TopLeft, 96f, 20f)
            .Aligned(Spot.Left);

        var foot = page.Sliding("Foot", 0f, -160f);
        var shop = foot.Button("WinCrabs", WinCrabs, Tone.Special)
            .Pinned(Spot.BottomLeft, MainPage.Edge, MainPage.Edge)
            .SwitchesTo("GASHA");
        page.m_gashaAlert = MainPage.Badge(shop, "DrawAlert");
        var collect = foot.Button("CollectAll", CollectAll, Tone.Play)
            .Pinned(Spot.BottomRight, MainPage.Edge, MainPage.Edge)
            .OnClick(page, nameof(page.OnButton_CollectAllCoins));
        page.m_collectAllButton = collect.Node;
        var words = foot.Area("Words").Stretched().Node;
        page.m_collectCoinText = words
            .Text(TapForCoins, Lettering.Label, TapWidth, TapHeight)
            .Pinned(Spot.Bottom, 0f, TapRise)
            .Node.Add(new FadeTween { To = 1f, Group = Kit.DecorationGroup });

        // The hint stands in the foot, where it covers no crab: above the button it would lie on the front row. While
        // it shows, only its button can be pressed, so the words that ask for a crab to be picked give way to it.
        var beside = foot.Area("BesideCollect", Theme.ButtonSize.X, Theme.ButtonSize.Y)
            .Pinned(Spot.BottomRight, MainPage.Edge, MainPage.Edge)
            .Node;
        var hint = page.AddHint(SaveKey.OnboardingCoinEarning, MenuTexts.CoinHint, beside, Spot.Left, collect, back);
        hint.onboardingObjects[0].Add(new TakesPlaceOf { Others = [words] });
        hint.Shorten(HintHeight);
        page.m_onboarding = page.Node.Require<UIFrontendPageOnboarding>();
    }

    /// <summary>
    /// An arrow that says there are more crabs that way and brings them in. The keys walk from crab to crab, so it is
    /// for the pointer only. It stands in the foot, either side of the words there: at any side of the screen it would
    /// lie on the crab that the edge cuts, since the crabs' two rows leave no gap between their columns.
    /// </summary>
    private static Node Arrow(UIFrontendCrabs page, Symbol symbol, float side, string method)
    {
        var arrow = page.Body()
            .IconButton($"More{symbol}", symbol, size: ArrowSize)
            .Pinned(Spot.Bottom, side * (((TapWidth + ArrowSize) / 2f) + 12f), TapRise - 2f)
            .OnClick(page, method);
        arrow.Node.Require<Focusable>().Destroy();
        return arrow.Inactive().Node;
    }

    private static Node CrabOverlay()
    {
        // Tall enough that a selection's frame runs round the rarity at the foot rather than through it.
        var button = Node.Template("Holder").Pressable("CrabOverlay", new Vector2(200f, 206f), surface: null);
        button.Node.SetParent(null);
        var overlay = button
            .Node.With(new WorldAnchor { WorldOffset = new Vector3(0f, 0f, -0.2f) })
            .Add<UIFrontendCrabSelectOverlay>();
        var face = button.OnClick(overlay, nameof(overlay.OnButtonPressed)).Face();
        overlay.m_category = face.Text("", Lettering.Small, 180f).At(0f, -86f);
        overlay.m_locked = face.Picture("Icon_Lock", 46f).Named("Locked").At(0f, -54f).Node;

        overlay.m_levels = face.Area("Levels").At(0f, -62f).Node;
        overlay.m_levelProgress = overlay.m_levels.Bar(Tone.Play, 110f, 16f).At(12f, 0f);
        var medal = overlay.m_levels.Rosette("0", 46f);
        (medal.Plate.Node.LocalPosition, overlay.m_levelLabel) = (new Vector3(-50f, 0f, 0f), medal.Label);
        overlay.m_alert = overlay.m_levels.Picture("Icon_Upgrade", 38f).At(80f, 4f).Pulsing().Node;
        // Beside the coin chip, which would hide it at the corner.
        overlay.m_newCrabAlert = face.Area("NewCrab", 60f, 40f).At(100f, 80f).Node.Sticker(MenuTexts.New).Plate.Node;

        overlay.m_coinsLabel = face.Counter(Theme.Coin, 112f).Named("Coins");
        overlay.m_coinsEarned = overlay
            .m_coinsLabel.Node.Parent!.Require<Image>()
            .Named("CoinBubble")
            .At(0f, 86f)
            .Pulsing(1.05f)
            .Node;
        // Clear above the pill and the coin that stands out of it.
        overlay.m_coinsMaxed = overlay
            .m_coinsEarned.Text(CoinsFull, Lettering.Small.In(Theme.Gold), 130f)
            .At(10f, 40f)
            .Node;
        overlay.m_coinsParticlePrefab = QuestCards.Particle(Theme.Coin);
        return button.Node;
    }
}
