namespace Quobb.Content;

/// <summary>The popup of the quests.</summary>
internal static class QuestList
{
    public static Node Popup => Made.Once("QuestPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("QuestPopup", ShopTexts.Quests, 930f, 620f, Theme.Picture("Icon_Scroll"));
        var popup = frame.Scripted(new QuestPopup { m_questWidgetPrefab = QuestCards.Ordinary, m_superQuestWidgetPrefab = QuestCards.Super });
        frame.Root.WithRewardState();
        popup.m_grid = frame.Page.Cells(QuestCards.Size.X + 12f, QuestCards.Size.Y + 12f, perRow: 2).Pinned(Spot.Top, 0f, 10f);
        popup.m_description = frame.Window.Text(ShopTexts.QuestHint, Lettering.Label, 440f).Pinned(Spot.TopRight, 70f, 32f).Aligned(Spot.Right).Node;

        var size = new Vector2(QuestCards.Size.X, 96f);
        AddCycle(popup, frame.Page.Well(size.X, size.Y).Pinned(Spot.BottomLeft, 15f, 12f).Node);
        AddSeason(popup, frame.Page.Well(size.X, size.Y).Pinned(Spot.BottomRight, 15f, 12f).Node);
        return frame.Root;
    }

    private static void AddCycle(QuestPopup popup, Node well)
    {
        var pip = Kit.Template("QuestPip", 30f, 30f).Node;
        pip.Surface("Circle", 28f, 28f).Tinted(Theme.Ink.WithAlpha(0.25f));
        pip.Surface("Dot_Buy", 30f, 30f).Named("Sprite_Fill").Node.Icon(Symbol.Tick, 18f);

        popup.m_rewardAnchor = well.AddChild("Prize").At(-166f, 0f).Stand(70f);
        popup.m_gashaLabel = well.Text("", Lettering.Figures.OnCream, 170f).At(-30f, 22f).Aligned(Spot.Left);
        (popup.m_progress, popup.m_progressPrefab) = (well.Cells(34f, 34f).At(-32f, -18f), pip);
        popup.m_forceDisableGashaReward = false;
        popup.m_rewardButton = well.Button("CycleReward", ShopTexts.Collect, Tone.Buy, new Vector2(140f, 60f))
            .Pinned(Spot.Right, 12f)
            .OnClick(popup, nameof(popup.OnCollectReward));
    }

    private static void AddSeason(QuestPopup popup, Node well)
    {
        popup.m_seasonProgress = well.Picture("Icon_Star", 76f).Pinned(Spot.Left, 8f).Node;
        popup.m_seasonLbl = well.Text(ShopTexts.Season, Lettering.Label.OnCream, 130f).At(-58f, 29f).Aligned(Spot.Left);
        popup.m_seasonLbl.m_args = ["1"];
        popup.m_seasonThemeLbl = well.Text("", Lettering.Note, 124f).At(72f, 29f).Aligned(Spot.Right);
        popup.m_seasonEndLbl = well.Text("", Lettering.Note, 256f).At(6f, -30f);

        var bed = well.Surface("Pill", 260f, 28f).At(6f, -1f).Tinted(Theme.Ink).Node;
        popup.m_seasonFill = bed.Surface("Pill", 254f, 22f).Tinted(Theme.Gold);
        popup.m_seasonCounterLbl = bed.Figure("", Lettering.Small, 200f);
        var milestone = well.Rosette("1", 64f);
        milestone.Plate.Pinned(Spot.Right, 8f);
        popup.m_seasonMilestoneLbl = milestone.Label;
    }
}
