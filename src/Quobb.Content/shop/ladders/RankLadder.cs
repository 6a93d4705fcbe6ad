namespace Quobb.Content;

/// <summary>The popup of the ranks.</summary>
internal static class RankLadder
{
    private const float BarY = -96f;
    private const float BarWidth = 330f;
    private const float BadgeX = -164f;
    private const float BarStart = -84f;

    private static readonly Vector2 RankSize = new(500f, 470f);
    private static readonly Vector2 ButtonSize = new(108f, 44f);

    // The small prizes of a rank lie a little over a third of the bar apart, and a ready one's button swells as it
    // pulses: this width keeps a clear gap between two ready ones even at their fullest.
    private static readonly Vector2 SmallButtonSize = new(92f, 44f);

    public static Node Popup => Made.Once("RankingsPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("RankingsPopup", ShopTexts.Ranks, 930f, 620f, Theme.Picture("Icon_Trophy"));
        var popup = frame.Root.Add(
            new RankingsPopup { m_rewardWidgetTemplate = Rank(), m_bundlePopup = OfferPopups.Single }
        );
        frame.Root.WithRewardState();
        popup.m_backTween = frame.AddCloseButton().Closes(popup).Pulsing().Node.Require<ScaleTween>();
        popup.m_backTween.Enabled = false;
        popup.m_grid = frame.Page.Scroller(894f, 506f, ScrollMovement.Horizontal).Content.Cells(RankSize.X, RankSize.Y);
        popup.m_scrollViewNavigation = popup.m_grid.Navigated();

        // Over the button of the first rank's first prize, the first that a new player can collect, while the hint
        // shows the ranks from the start. Beside it the bubble would hide the next rank's prize and its button; above
        // it, shifted into the first rank's card, it lies between the button and that card's note.
        var above = frame.Page.Area("HintSpot", 92f, 44f).At(-78f, 22f).Node;
        popup.AddHint(SaveKey.OnboardingNewRankReward, ShopTexts.CollectHint, above, Spot.Top).Shift(-80f);
        popup.m_onboarding = frame.Root.Require<UIFrontendPageOnboarding>();
        return frame.Root;
    }

    private static Node Rank()
    {
        var root = Kit.Template("Rank", RankSize.X, RankSize.Y).Node;
        var row = root.Add(
            new RankingElement { m_mainRewardTemplate = MainReward(), m_miniRewardTemplate = SmallReward() }
        );
        row.m_BGEnds = root.Well(RankSize.X - 8f, RankSize.Y).Node;
        row.m_progressBar = root.Bar(Tone.Play, BarWidth, 30f).At(BarStart + (BarWidth / 2f), BarY);
        // At the card's top, clear of the hint that points at the first prize's button below it.
        row.m_startDescription = root.Text(ShopTexts.RankHint, Lettering.Figures.OnCream, 400f, 64f).At(0f, 190f).Node;
        row.m_mainRewardAnchor = root.AddChild("MainReward").At(BadgeX + 6f, 108f);
        row.m_rewardTitle = root.Text("", Lettering.Label.OnCream, 170f).Named("RewardName").At(BadgeX + 6f, 2f);
        row.m_rewardBanner = root.Sticker(ShopTexts.Unlocks, Tone.Special, 110f)
            .Plate.Pinned(Spot.TopLeft, 4f, 6f)
            .Node;

        row.m_rank = root.RankBadge(120f, 164f).At(BadgeX, BarY - 18f);
        Selectable(row.m_rank.Node);
        row.m_miniRewardContainer = root.AddChild("Rewards").At(BarStart, BarY);
        // Between the prizes' points under the bar and the rank's title under the badge, so that neither its arrow
        // nor, at the bar's start, its pill lies on one of them.
        var marker = row
            .m_miniRewardContainer.Surface("Pill", 104f, 24f)
            .Named("Points")
            .At(0f, -78f)
            .Tinted(Theme.DeepBlue)
            .Node;
        marker.Icon(Symbol.Up, 22f).At(0f, 22f).Tinted(Theme.DeepBlue);
        (row.m_progressValueTransform, row.m_progressValueLabel) = (
            marker,
            marker.Figure("", Lettering.Small.OnGlass, 92f)
        );
        return root;
    }

    /// <summary>
    /// The keys walk the ranks by their badges, so a badge takes the selection and wears its ring. A control must catch
    /// the pointer to be selected: without that only the close button was in reach, and the ranks past the second
    /// never showed.
    /// </summary>
    private static void Selectable(Node badge)
    {
        badge.Require<Widget>().CatchesPointer = true;
        var ring = badge.Surface("Selection").Named("Selection").Stretched(-2f).Tinted(Color.White.WithAlpha(0f));
        badge.With(
            new Focusable(),
            new ButtonLook
            {
                Face = ring.Node,
                SelectionRing = ring,
                HoverScale = 1f,
            }
        );
    }

    private static Node MainReward()
    {
        var root = Kit.Template("RankPrize", 168f, 180f).Node;
        root.Card(168f, 180f).Node.Burst(Rarity.SuperRare, 154f, 166f).Node.RewardPreview(150f);
        root.Button("Collect", ShopTexts.Collect, Tone.Buy, ButtonSize).At(0f, -70f).Pulsing();
        return root;
    }

    private static Node SmallReward()
    {
        var root = RankPieces.RankMarker.CopyAsTemplate();
        root.Button("Collect", ShopTexts.Collect, Tone.Buy, SmallButtonSize).At(0f, 118f).Pulsing();
        return root;
    }
}
