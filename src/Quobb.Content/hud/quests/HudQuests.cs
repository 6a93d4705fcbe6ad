namespace Quobb.Content;

/// <summary>The quest cards of the game's menu and the loading screen, and the banner of a finished quest.</summary>
internal static class HudQuests
{
    public static readonly Vector2 CardSize = new(212f, 108f);

    private const float TickSize = 40f;

    /// <summary>How far the tick of a finished quest reaches out past the card's top and right edges.</summary>
    private const float TickOverhang = 12f;

    public static Node Card => Made.Once("HudQuestCard", BuildCard);

    /// <summary>The game's quests, two cards to a row on the menu's page, and their script on the menu.</summary>
    public static HUDQuestProgress AddProgress(Node menu, Node page)
    {
        var grid = page.Cells(CardSize.X + 12f, CardSize.Y + 10f, perRow: 2).At(0f, 36f);
        return menu.Add(new HUDQuestProgress { m_questGrid = grid, m_questWidget = Card });
    }

    public static HUDQuestComplete Banner(Node parent)
    {
        var holder = parent.Area("QuestComplete").Stretched().Node;
        var banner = holder
            .Glass(440f, 96f)
            .Named("Banner")
            .Pinned(Spot.Bottom, 0f, 130f)
            .SlidingIn(0f, -80f)
            .Inactive()
            .Node;
        banner.Picture("Icon_Scroll", 84f).Pinned(Spot.Left, -16f);
        banner.Text(HudTexts.QuestDone, Lettering.Figures.In(Theme.Gold), 340f).At(26f, 26f);
        return holder.Add(
            new HUDQuestComplete
            {
                m_banner = banner,
                m_tweenAlpha = banner.Passing(4f),
                m_tweenPosition = banner.Require<ShiftTween>(),
                m_title = banner.Text("", Lettering.Small.OnGlass, 350f, 44f).At(26f, -14f),
            }
        );
    }

    private static Node BuildCard()
    {
        var root = Kit.Template("HudQuestCard", CardSize.X, CardSize.Y).Node;
        var width = CardSize.X - 28f;
        var card = root.Add(
            new HUDQuestWidget
            {
                m_bg = root.Card(CardSize.X, CardSize.Y).Node,
                m_superBG = root.Card(CardSize.X, CardSize.Y).Tinted(Theme.Gold).Inactive().Node,
            }
        );
        // The tick of a finished quest overhangs the top right corner: the title, centred, keeps clear of it on
        // both sides, and a long one shrinks to fit between.
        var titleWidth = CardSize.X - (2f * (TickSize - TickOverhang + 4f));
        card.m_titleLabel = root.Text("", Lettering.Label.OnCream, titleWidth).Pinned(Spot.Top, 0f, 8f);
        card.m_descriptionLabel = root.Text("", Lettering.Note, width, 40f).At(0f, 3f);
        card.m_progressBar = root.Bar(Tone.Buy, width).Pinned(Spot.Bottom, 0f, 12f);
        card.m_progressLabel = card.m_progressBar.Node.Figure("", Lettering.Small, width);
        card.m_complete = root.Icon(Symbol.Tick, TickSize)
            .Tinted(Theme.Good)
            .Pinned(Spot.TopRight, -TickOverhang, -TickOverhang)
            .Inactive()
            .Node;
        return root;
    }
}
