/*
 * Builds the season popup: a header, a sideways scrolling track and a foot with buttons. Make
 * creates the popup's component first, because the later steps store their parts in it or point
 * clicks at its methods. Tier makes a single template for the popup to use as m_seasonRankPrefab;
 * the grid is left empty here. Sizes shared by the track and the template keep the captions, cards
 * and bars in line.
 */
namespace Quobb.Content;

/// <summary>The popup of the season: the pass's rewards above the tiers, and everyone's below them.</summary>
internal static class SeasonTrack
{
    /// <summary>
    /// The grid's cells, the template and the progress bar all depend on this width, so a bar still
    /// reaches the next tier if it changes.
    /// </summary>
    private const float TierWidth = 150f;
    /// <summary>
    /// How far the cards' centres lie above and below the tier's middle. The side captions use the
    /// same distance.
    /// </summary>
    private const float CardY = 118f;

    private static readonly Vector2 CardSize = new(134f, 156f);

    private static readonly Phrase CollectAll = new("STR_SEASON_COLLECT_ALL", "Collect all", "Recoger todo");
    private static readonly Phrase Collect = new("STR_SEASON_COLLECT", "Collect", "Recoger");
    private static readonly Phrase Pass = new("STR_SEASON_PASS", "Pass", "Pase");
    private static readonly Phrase Free = new("STR_SEASON_FREE", "Free", "Gratis");

    public static Node Popup => Made.Once("SeasonPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("SeasonPopup", SeasonHeaders.Number, 920f, 600f, Theme.Picture("Icon_Pass"));
        frame.Window.At(0f, -36f);
        var popup = frame.Scripted(
            new SeasonPopup
            {
                m_seasonLbl = frame.Title,
                m_seasonRankPrefab = Tier(),
                m_questPopup = QuestList.Popup,
                m_bundlePopup = OfferPopups.Single,
            }
        );
        popup.RewardState = frame.Root.WithRewardState();
        // The title is narrowed and moved to the left to leave the right of the window to the
        // header.
        frame.Title.label!.Width = 360f;
        frame.Title.Pinned(Spot.TopLeft, 130f, 14f);

        var header = frame.Window.SeasonHeader(330f);
        // The header uses the same component as the main page's season button, with the header's
        // parts in its fields.
        popup.m_header = header
            .Root.Pinned(Spot.TopRight, 70f, 8f)
            .Node.Add(
                new UIFrontendSeasonButton
                {
                    m_seasonCounterLbl = header.Counter,
                    m_seasonMilestoneLbl = header.Milestone,
                    m_seasonEndLbl = header.Date,
                    m_seasonFill = header.Fill,
                }
            );

        AddTrack(frame.Page, popup);
        AddFoot(frame.Page, popup);
        return frame.Root;
    }

    private static void AddTrack(Node page, SeasonPopup popup)
    {
        // The captions and the scroller share this centre line, which puts Pass at 150 and Free at
        // -86, level with the cards in the tiers.
        const float middle = 32f;
        Side(Pass, "Icon_Pass", middle + CardY);
        Side(Free, "Icon_Gift", middle - CardY);
        popup.m_scrollView = page.Scroller(790f, 426f, ScrollMovement.Horizontal).At(44f, middle);

        // The first tier stands two widths into the content: scrolled by its rank and two more, a tier is in the middle.
        popup.m_grid = popup.m_scrollView.Content.Cells(TierWidth, 400f);
        popup.m_grid.Pivot = new Vector2(0f, 0.5f);
        // The pivot is the grid's left edge, so the edge lies at 225 and the middle of the first
        // cell at 300, two widths in.
        popup.m_grid.Node.At(1.5f * TierWidth, 0f);

        void Side(string caption, string picture, float y)
        {
            var well = page.Well(78f, CardSize.Y).At(-396f, y).Node;
            well.Picture(picture, 62f).At(0f, 16f);
            well.Text(caption, Lettering.Label.OnCream, 72f).At(0f, -34f);
        }
    }

    private static void AddFoot(Node page, SeasonPopup popup)
    {
        var size = new Vector2(200f, 52f);
        var quests = page.Button("Quests", MenuTexts.Quests, Tone.Ordinary, size)
            .Pinned(Spot.BottomLeft, 12f, 10f)
            .OnClick(popup, nameof(popup.OnQuest));
        // The alert is the badge label's parent, so showing or hiding it takes the whole badge
        // along and not just its text.
        popup.m_questAlert = quests.Face().Badge().Node.Parent!;
        popup.m_seasonThemeLbl = page.Text("", Lettering.Figures.OnCream, 420f).Pinned(Spot.Bottom, 0f, 22f);
        popup.m_pendingUncollected = page.Button("CollectAll", CollectAll, Tone.Play, size)
            .Pinned(Spot.BottomRight, 12f, 10f)
            .OnClick(popup, nameof(popup.CollectUncollected))
            .Node;
    }

    /// <summary>
    /// A tier carries all three cells, premium, free and end, whichever of them a given rank needs;
    /// the end cell sits in the middle.
    /// </summary>
    private static Node Tier()
    {
        var root = Kit.Template("SeasonTier", TierWidth, 400f).Node;
        var tier = root.Add(
            new UISeasonRank
            {
                m_progress = Progress(root),
                m_premium = Cell(root, "Premium", Rarity.Special, CardY),
                m_regular = Cell(root, "Free", Rarity.Rare, -CardY),
                m_end = Cell(root, "End", Rarity.SuperRare, 0f),
            }
        );
        // This has to wait until Cell has made the end cell's button, whose face carries the
        // counter.
        tier.m_end.m_collectCounterLbl = tier.m_end.m_button.Face().Badge("1");
        return root;
    }

    /// <summary>The bar runs from this tier's number to the next one's.</summary>
    private static UISeasonProgress Progress(Node tier)
    {
        var node = tier.Area("Progress").Node;
        // Measured from the tier's middle the bar runs from 15 to 135. The discs are 50 wide and
        // 150 apart, so it overlaps this tier's disc and the next one's by 10 each.
        var bar = node.Bar(Tone.Play, TierWidth - 30f, 18f).At(TierWidth / 2f, 12f);
        var medal = node.Surface("Disc_Cream", 50f, 50f).At(0f, 12f);
        var skip = node.PriceButton("Skip", Theme.Claw, new Vector2(100f, 38f));
        skip.Amount.FontSize = Lettering.Label.Size;
        skip.Button.Face().Icon(Symbol.Right, 22f).Pinned(Spot.Right, -12f);

        var progress = node.Add(
            new UISeasonProgress
            {
                m_fill = bar,
                m_sprite = medal,
                m_lbl = medal.Node.Figure("", Lettering.Label.OnCream, 36f).At(0f, 2f),
                m_currentColor = Theme.Gold,
                m_skipLbl = skip.Amount,
                m_button = skip.Button.Node,
            }
        );
        // The click is attached last, because its target is the component that itself needs the
        // button's node.
        skip.Button.At(TierWidth / 2f, -18f).OnClick(progress, nameof(progress.OnSkip));
        return progress;
    }

    private static UISeasonReward Cell(Node tier, string name, Rarity look, float y)
    {
        // The component comes first so that the button can call its OnCollect; its other fields
        // are filled as the parts are made.
        var cell = tier.Area($"{name}Cell").At(0f, y).Node.Add<UISeasonReward>();
        // The button has no surface of its own; the reward card placed on its face gives it its
        // look.
        cell.m_button = cell.Node.Pressable(name, CardSize, surface: null).OnClick(cell, nameof(cell.OnCollect));
        var face = cell.m_button.Face().Holding(RewardPopups.Card("Card", CardSize, look));
        (cell.m_container, cell.m_reward) = (cell.m_button.Node, face.GetBelow<RewardWidget>()!);
        cell.m_locked = face.Picture("Icon_Lock", 40f).Named("Locked").Pinned(Spot.TopLeft, -6f, -6f).Node;

        // The ribbon is made after the card and the lock, on the same face, and is handed over as
        // m_collect.
        var ribbon = face.Surface("Button_Buy", 116f, 36f)
            .Named("Collectable")
            .Pinned(Spot.Bottom, 0f, -6f)
            .Pulsing(1.05f);
        ribbon.Node.Text(Collect, Lettering.Label, 100f).At(0f, 2f);
        (cell.m_collect, cell.m_collectFx) = (ribbon.Node, cell.Node.Stars(80f));
        return cell;
    }
}
