/*
 * Builds the popup that lists the quest cards above two wells, one for the cycle's prize and one
 * for the season. Make attaches the QuestPopup script first, because AddCycle and AddSeason write
 * their nodes into its fields and the collect button calls one of its methods.
 */
namespace Quobb.Content;

/// <summary>The popup of the quests.</summary>
internal static class QuestList
{
    public static Node Popup => Made.Once("QuestPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("QuestPopup", ShopTexts.Quests, 930f, 620f, Theme.Picture("Icon_Scroll"));
        var popup = frame.Scripted(
            new QuestPopup { m_questWidgetPrefab = QuestCards.Ordinary, m_superQuestWidgetPrefab = QuestCards.Super }
        );
        frame.Root.WithRewardState();
        // Each cell is a card plus a gap of 12, so 442 by 196, and two of them take 884 of the
        // popup's 930.
        popup.m_grid = frame
            .Page.Cells(QuestCards.Size.X + 12f, QuestCards.Size.Y + 12f, perRow: 2)
            .Pinned(Spot.Top, 0f, 10f);
        // A title that is long in one language would otherwise shrink alone.
        popup.m_grid.Node.Add(new EvenLettering { FontSize = QuestCards.TitleLettering.Size });
        popup.m_description = frame
            .Window.Text(ShopTexts.QuestHint, Lettering.Label, 440f)
            .Pinned(Spot.TopRight, 70f, 32f)
            .Aligned(Spot.Right)
            .Node;

        // The wells are as wide as one card and follow its size; only their height is set here.
        var size = new Vector2(QuestCards.Size.X, 96f);
        AddCycle(popup, frame.Page.Well(size.X, size.Y).Pinned(Spot.BottomLeft, 15f, 12f).Node);
        AddSeason(popup, frame.Page.Well(size.X, size.Y).Pinned(Spot.BottomRight, 15f, 12f).Node);
        return frame.Root;
    }

    private static void AddCycle(QuestPopup popup, Node well)
    {
        // The pip is a pale circle with a filled one over it. The tick is a child of
        // "Sprite_Fill", so it comes and goes with the filling.
        var pip = Kit.Template("QuestPip", 30f, 30f).Node;
        pip.Surface("Circle", 28f, 28f).Tinted(Theme.Ink.WithAlpha(0.25f));
        pip.Surface("Dot_Buy", 30f, 30f).Named("Sprite_Fill").Node.Icon(Symbol.Tick, 18f);

        popup.m_rewardAnchor = well.AddChild("Prize").At(-166f, 0f).Stand(70f);
        // Spans -115 to 55, and the button pinned at the right starts at 215 - 12 - 140 = 63, so a
        // wider label would reach it.
        popup.m_gashaLabel = well.Text("", Lettering.Figures.OnCream, 170f).At(-30f, 22f).Aligned(Spot.Left);
        (popup.m_progress, popup.m_progressPrefab) = (well.Cells(34f, 34f).At(-32f, -18f), pip);
        popup.m_forceDisableGashaReward = false;
        popup.m_rewardButton = well.Button("CycleReward", ShopTexts.Collect, Tone.Buy, new Vector2(140f, 60f))
            .Pinned(Spot.Right, 12f)
            .OnClick(popup, nameof(popup.OnCollectReward));
    }

    private static void AddSeason(QuestPopup popup, Node well)
    {
        var header = well.SeasonHeader(400f);
        // Lowered by 12 to make room for the two labels above it.
        popup.m_seasonProgress = header.Root.At(0f, -12f).Node;
        (popup.m_seasonCounterLbl, popup.m_seasonMilestoneLbl) = (header.Counter, header.Milestone);
        (popup.m_seasonEndLbl, popup.m_seasonFill) = (header.Date, header.Fill);
        // Ends at -110 + 85 = -25, while the theme's label starts at 96 - 100 = -4, so both fit on
        // one line.
        popup.m_seasonLbl = well.Text(SeasonHeaders.Number, Lettering.Label.OnCream, 170f)
            .At(-110f, 31f)
            .Aligned(Spot.Left);
        popup.m_seasonThemeLbl = well.Text("", Lettering.Note, 200f).At(96f, 31f).Aligned(Spot.Right);
    }
}
