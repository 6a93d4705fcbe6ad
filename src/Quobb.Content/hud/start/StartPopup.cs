namespace Quobb.Content;

/// <summary>The popup before play, with its banner, hints and boosts.</summary>
internal static class StartPopup
{
    private static readonly Vector2 BoostSize = new(132f, 132f);

    /// <summary>
    /// Above the weapon slots, which stay on the screen: a press where the prompt stood, once it has gone, should steer
    /// the crab and not land on a slot.
    /// </summary>
    private const float PromptFromBottom = EquipmentBar.Top + 8f;

    private const float PromptHeight = 64f;

    /// <summary>Room for the click and the key that start, in either language.</summary>
    private const float PromptWidth = 400f;

    private const float BoostsHeight = 186f;

    /// <summary>The boosts, and the words for when there are no extra lives, stand above the prompt.</summary>
    private const float AbovePrompt = PromptFromBottom + PromptHeight + Theme.Gap;

    public static Node Template => Made.Once("TapToStartPopup", Build);

    private static Node Build()
    {
        var root = Kit.Template("TapToStartPopup").FullScreen().Node;
        var popup = root.Add(
            new TapToStartPopup
            {
                m_tween = root.FadingIn(),
                m_consumablePrefab = Boost(),
                m_adsEnabled = true,
            }
        );
        popup.m_screenButtonExit = root.Backdrop(Color.Clear).Named("Anywhere").Node;
        popup.m_screenButtonExit.Add<Button>().Closes(popup);

        var map = root.Area("MapButton", HudMap.SmallSize, HudMap.SmallSize)
            .Pinned(Spot.BottomLeft, Theme.Gap, Theme.Gap);
        map.CatchesPointer = true;
        popup.m_mapButton = map.Node.Add<Button>().OnClick(popup, nameof(popup.ToggleMap)).Node;

        AddBanner(popup);
        AddHints(popup);
        AddBoosts(popup);
        var prompt = root.Area("Prompt", PromptWidth, PromptHeight)
            .Pinned(Spot.Bottom, 0f, PromptFromBottom)
            .Pulsing(1.04f)
            .Node;
        prompt
            .Button("Start", HudTexts.Start, Tone.Play, new Vector2(PromptWidth, PromptHeight))
            .Closes(popup)
            .Preferred();
        popup.m_buttonTween = prompt.FadingIn(delay: 0.6f);

        popup.m_extraLivesLabel = prompt.Counter(Theme.Picture("GUI_Icon_Upgrade_Health"), 110f);
        popup.m_extraLives = popup.m_extraLivesLabel.Node.Parent!.Named("Lives").At((PromptWidth / 2f) + 80f, 0f);
        popup.m_noextraLives = root.Text(HudTexts.NoLives, Lettering.Heading, 400f)
            .Pinned(Spot.Bottom, 0f, AbovePrompt + 10f)
            .Inactive()
            .Node;
        return root;
    }

    private static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    private static void AddBanner(TapToStartPopup popup)
    {
        // Under the counters and above the player's own name, which stands over the middle of the screen.
        var banner = popup.m_gameMode = popup
            .Node.Area("Banner", 440f, 120f)
            .Pinned(Spot.Top, 0f, 72f)
            .PoppingIn(from: 0.3f)
            .Node;
        banner.Passing(3.5f).Then(popup, nameof(popup.OnBannerFinished));
        popup.m_gameModeBackground = banner.Surface("BigButton_White").Stretched().Tinted(Theme.DeepBlue);
        popup.m_gameModeTitle = banner.Text("", Lettering.Title, 400f).At(0f, 26f);
        popup.m_gameModeDescription = banner.Text("", Lettering.Label, 400f, 44f).At(0f, -22f);
    }

    private static void AddHints(TapToStartPopup popup)
    {
        var hints = popup.m_onboarding = popup.Node.Area("Hints").Stretched().Inactive().Node;
        popup.m_onboardingMap = MapHint(hints);
        popup.m_onboardingConsumables = hints
            .Bubble(HudTexts.BoostHint, 380f, 56f)
            .Plate.Pinned(Spot.Bottom, 0f, AbovePrompt + BoostsHeight + 28f)
            .PoppingIn()
            .Node;
        // Beside the leaderboard, with room for the arrow, and below the clock and the announcements at the start.
        // The arrow points up into the corner, which holds the board or, in a royale, the count of crabs left.
        var board = hints
            .Card(300f, 84f)
            .Pinned(Spot.TopRight, HudBoards.Reach + 44f, HudBanners.StartBandBottom + Theme.Gap)
            .PoppingIn()
            .Node;
        board.Text(HudTexts.BoardHint, Lettering.Body, 264f, 68f);
        board
            .Area("Arrow", 52f, 52f)
            .Pinned(Spot.TopRight, -36f, -30f)
            .Node.Turned(0f, 0f, 45f)
            .Icon(Symbol.Forward, 52f)
            .Tinted(Theme.Gold)
            .Pulsing(1.2f);
        popup.m_onboardingLeaderboard = board;
    }

    /// <summary>
    /// Beside the map, level with it, and pointing at it: above it stands the player's name, which the bubble would
    /// hide. The boosts and the prompt keep to the middle.
    /// </summary>
    private static Node MapHint(Node hints)
    {
        var size = new Vector2(200f, 110f);
        var bubble = hints.Bubble(HudTexts.MapHint, size.X, size.Y).Plate;
        var beside = Theme.Gap + HudMap.SmallSize + 24f;
        bubble.Pinned(Spot.BottomLeft, beside, Theme.Gap + ((HudMap.SmallSize - size.Y) / 2f));
        var tail = bubble.Node.Find("Tail")!;
        tail.Require<Anchor>().Destroy();
        tail.At(-((size.X / 2f) + 5.5f), 0f).Turned(0f, 0f, -90f);
        return bubble.PoppingIn().Node;
    }

    private static void AddBoosts(TapToStartPopup popup)
    {
        var section = popup.m_consumables = popup
            .Node.Area("Boosts", 580f, BoostsHeight)
            .Pinned(Spot.Bottom, 0f, AbovePrompt)
            .PoppingIn()
            .Node;
        // The heading stands where the player's crab does, so it gets a dark pill to read on.
        var heading = section.Surface("Pill", 580f, 46f).Named("Heading").Tinted(Theme.OverTheArena);
        heading.Pinned(Spot.Top, 0f, -4f).Node.Text(HudTexts.Boosts, Lettering.Figures, 540f);
        popup.m_consumableGrid = section.Cells(BoostSize.X + 12f, BoostSize.Y).Pinned(Spot.Bottom, 0f, 10f);
        popup.m_gridNavigation = popup.m_consumableGrid.Navigated();
        // The boosts' names keep to one size, that of the longest.
        popup.m_consumableGrid.Node.Add(new EvenLettering { FontSize = Lettering.Label.Size });
    }

    private static Node Boost()
    {
        var button = Node.Template("Holder").CardButton("Boost", BoostSize.X, BoostSize.Y);
        button.Node.SetParent(null);
        var face = button.Face();
        var item = face.Item("Icon_Boost", Rarity.Rare);
        item.Picture.Node.Throb(1.15f);
        face.Sparkles(Emitters.Gold);
        var tick = face.Surface("Outline").Named("On").Stretched(-2f).Tinted(Theme.Good).Node;
        tick.Icon(Symbol.Tick, 44f).Tinted(Theme.Good).Pinned(Spot.TopLeft, -8f, -8f);
        var corner = item.Burst.Node.Area("Corner", 40f, 36f).Pinned(Spot.BottomRight, 2f).Node;
        var script = new ConsumableToggle
        {
            m_preview = item.Picture,
            m_consumableDescription = item.Name,
            m_ValueLbl = corner.Figure("0", Lettering.Figures, 40f).Named("Count"),
            m_RewardReadyGroup = corner.Icon(Symbol.Video, 36f).Inactive().Node,
            m_RewardLoadingGroup = corner.Busy(32f).Inactive().Node,
            m_RewardCountdownGroup = item.Burst.Node.Tag("").Text,
            m_pictures = new[]
            {
                ("xpBoost", "XP"),
                ("coinBoost", "Coins"),
                ("growthBoost", "Growth"),
                ("magnetBoost", "Magnet"),
            }.ToDictionary(each => each.Item1, each => Theme.Picture($"GUI_Icon_Cons_{each.Item2}")),
        };
        script.m_RewardCountdownGroup.Node.Parent!.Inactive();
        return button.Node.With(new Toggle { ShownWhenOn = tick }, script).OnLayer(Layers.UI);
    }
}
