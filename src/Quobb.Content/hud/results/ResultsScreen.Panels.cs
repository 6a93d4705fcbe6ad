/*
 * Builds the crab card, the figure tiles, the rank well and the season well of the results popup,
 * and hands their nodes to the panel scripts that drive them. AddCrab and AddFigures also return
 * what the caller needs to hang boost icons on, while AddSeason and AddRank only add to the page.
 * Many pieces start inactive or with their tweens disabled, so they stand in place but do nothing
 * until switched on. The heights depend on one another: tiles, rank well and season well, with
 * gaps of 12, run from 213 down to -213, which is the crab card's 426.
 */
namespace Quobb.Content;

internal sealed partial class ResultsScreen
{
    /// <summary>
    /// Four tiles and the three gaps of 10 between them fill the column exactly: 4 × 131 + 3 × 10 =
    /// 554, the value of ColumnWidth. A change to the tile, the gap or the number of tiles has to
    /// keep that sum.
    /// </summary>
    private const float TileWidth = 131f;
    /// <summary>
    /// The bar fits between the two rank badges. Centred on -44 it runs from -162 to 74, while the
    /// badges, 84 wide, end at -176 on the left and begin at 84 on the right.
    /// </summary>
    private const float RankBarWidth = 236f;
    private const float RankBarX = -44f;
    private const float RankBarY = -18f;

    private static readonly Phrase Score = new("STR_RESULTS_SCORE", "Score", "Puntos");
    /// <summary>
    /// Both wordings need the {0}, where the figure goes.
    /// </summary>
    private static readonly Phrase Best = new("STR_RESULTS_BEST", "Best {0}", "Récord {0}");
    private static readonly Phrase Coins = new("STR_RESULTS_COINS", "Coins", "Monedas");
    private static readonly Phrase Kills = new("STR_RESULTS_KILLS", "Knockouts", "Noqueos");
    private static readonly Phrase Place = new("STR_RESULTS_PLACE", "Place", "Puesto");
    private static readonly Phrase Season = new("STR_RESULTS_SEASON", "Season", "Temporada");
    private static readonly Phrase NewRank = new("STR_RESULTS_NEW_RANK", "New rank!", "¡Nuevo rango!");
    private static readonly Phrase RewardWaiting = new("STR_RESULTS_REWARD_WAITING", "Reward!", "¡Premio!");

    private static Node AddCrab(Node page)
    {
        var card = page.Card(290f, 426f).Named("Crab").At(-285f, 0f).Node;
        var burst = card.Burst(Rarity.Rare, 276f, 300f).Pinned(Spot.Top, 0f, 7f).Node;
        var fireworks = burst.Sparks(
            Emitters.Spray(Speck.Twinkle, Emitters.Gold, count: 14).Every(0.7f).SelfStarting(),
            110f
        );
        // The anchor rests at the scale from which its tween starts, so what hangs on it is too
        // small to see beforehand and does not jump when the tween is enabled.
        var anchor = burst.Stand(222f).At(0f, -100f).AddChild("Anchor").Lying().Scaled(0.01f);
        anchor.Add(
            new ScaleTween
            {
                From = new Vector3(0.01f),
                To = Vector3.One,
                Duration = 0.45f,
                Easing = Theme.Overshoot,
                Enabled = false,
            }
        );

        var bar = card.Bar(Tone.Play, 200f, 26f).At(26f, -168f);
        // The plate is what gets placed, but the script writes to the label, so that is looked up
        // beneath the plate.
        var level = card.Rosette("0").Plate.At(-96f, -166f).Node.GetBelow<Label>()!;
        // The parent holds the counter's icon as well as its label, so the whole counter is moved,
        // shown and faded as one.
        var reward = burst.Counter(Theme.Picture("Icon_Trophy"), 120f).Node.Parent!.At(0f, 112f);
        card.Add(
            new ResultsCrabPanel
            {
                m_crabLabel = card.Text("", Lettering.Heading.OnCream, 266f).Named("Name").At(0f, -117f),
                m_crabAnchor = anchor,
                m_fireworks = fireworks.Node.Inactive(),
                m_levelLabel = level.Named("Level"),
                m_levelProgress = bar,
                m_levelupParticles = card.Stars(110f).At(-96f, -166f),
                m_levelupReward = Passing(reward, 0.6f),
            }
        );
        return card;
    }

    private static ResultsStatsPanel AddFigures(Node page)
    {
        var row = page.Row(gap: 10f).Named("Figures").At(ColumnX, 136f).Node;
        var (score, coins) = (Tile(row, Score, "Icon_Crab", "Score"), Tile(row, Coins, Theme.Coin.Name, "Coins"));
        var (kills, place) = (Tile(row, Kills, "Icon_Weapons", "Kills"), Tile(row, Place, "Icon_FlagRed", "Place"));
        return row.Add(
            new ResultsStatsPanel
            {
                m_score = score,
                m_scoreNA = Dash(score),
                m_highscore = score.Node.Parent!.Text(Best, Lettering.Note, TileWidth - 14f).Named("Best").At(0f, -54f),
                m_coins = coins,
                m_kills = kills,
                m_killPoints = RankPoints(kills),
                m_leaderboardPosition = place,
                m_leaderboardPositionNA = Dash(place),
                m_leaderboardPositionPoints = RankPoints(place),
            }
        );
    }

    /// <summary>
    /// Returns the figure and not the tile. Callers reach the tile as the figure's Node.Parent to
    /// add a dash, a second line or a boost icon, so the figure must stay a direct child of the
    /// card.
    /// </summary>
    private static Label Tile(Node row, string caption, string icon, string name)
    {
        var tile = row.Card(TileWidth, 154f).Named($"{name}Tile").Node;
        tile.Text(caption, Lettering.Small.OnCream.In(Theme.SoftInk), TileWidth - 14f).At(0f, 58f);
        tile.Picture(icon, 54f).At(0f, 22f);
        return tile.Figure("0", Lettering.Heading.OnCream, TileWidth - 16f).Named(name).At(0f, -24f);
    }

    /// <summary>
    /// Takes the same spot as the tile's figure and starts hidden. The two would overlap, so
    /// whoever shows the dash has to hide the figure.
    /// </summary>
    private static Label Dash(Label figure) =>
        figure.Node.Parent!.Figure("-", Lettering.Heading.OnCream, 40f).At(0f, -24f).Inactive();

    /// <summary>
    /// The second line of a tile, at the height where the score tile has its best. The label's name
    /// comes from the figure's, "Kills" giving "KillsPoints", so the figure must be named before
    /// this is called.
    /// </summary>
    private static Label RankPoints(Label figure)
    {
        var row = figure.Node.Parent!.Row(gap: 3f).At(0f, -54f).Node;
        row.Picture("Icon_Trophy", 24f);
        return row.Figure("0", Lettering.Label.OnCream.In(Theme.SoftInk), 0f)
            .Named($"{figure.Node.Name}Points")
            .Growing();
    }

    private static void AddSeason(Node page)
    {
        var well = page.Well(ColumnWidth, 72f).Named("Season").At(ColumnX, -177f).Node;
        well.Picture("Icon_Star", 52f).At(-242f, 0f);
        well.Text(Season, Lettering.Label.OnCream, 104f).At(-158f, 0f);
        var gained = well.Bar(Tone.Play, 310f, 26f).At(60f, 0f);

        // What the player had before lies faintly over the bar, so that the gain shows.
        var before = well.Bar(Tone.White, 310f, 26f).At(60f, 0f);
        // Clears only the bar's own image, since the filling has an alpha of its own. Left opaque,
        // that image would cover the gained bar, which lies beneath it at the same place and size.
        before.Node.Require<Image>().OwnAlpha = 0f;
        before.Filling.Alpha = 0.35f;
        well.Add(
            new ResultsSeasonPanel
            {
                m_lowerFill = gained,
                m_upperFill = before,
                m_progressLbl = well.Figure("", Lettering.Label, 200f).Named("SeasonPoints").At(60f, 0f),
                m_milestoneLbl = well.Rosette("1", 62f).Plate.At(236f, 0f).Node.GetBelow<Label>()!,
                m_seasonUpVFX = well.Stars(90f).At(236f, 0f),
            }
        );
    }

    private static void AddRank(Node page, Node screen)
    {
        var well = page.Well(ColumnWidth, 176f).Named("Ranks").At(ColumnX, -41f).Node;
        // The script is added before its fields are set, because AddRankBadges builds the badges
        // under the panel's node.
        var panel = well.Add<ResultsRankPanel>();
        panel.m_rankProgress = well.Bar(Tone.Ordinary, RankBarWidth, 26f).At(RankBarX, RankBarY);
        // Shares the bar's centre, so that markers can be placed along it by the bar's width, and
        // comes after the bar so that they are drawn over it.
        panel.m_miniRewardAnchor = Anchor(well, "Rewards", RankBarX, RankBarY);
        panel.m_rankProgressLabel = well.Figure("", Lettering.Label.OnCream, 200f)
            .Named("RankPoints")
            .At(RankBarX, -68f);
        panel.m_progressParticles = well.Sparks(
                Emitters.Rising(Speck.Twinkle, Emitters.Gold, count: 0).Lasting(rate: 14f),
                90f
            )
            .At(RankBarX, RankBarY);
        AddRankBadges(panel);

        well.Burst(Rarity.Special, 88f, 120f).At(225f, 0f);
        panel.m_mainRewardAnchor = Anchor(well, "Prize", 225f, 0f);
        (panel.m_mainRewardPrefab, panel.m_miniRewardPrefab) = (RankPrize(), RankPieces.RankMarker);
        // Root steps back from the particles to the template that holds them, which is what gets
        // copied.
        panel.m_collectedRewardsParticles = Node.Template("RewardPassed").Stars(70f).SelfStarting().Node.Root;
        panel.m_rankRewardAlert = well.Sticker(RewardWaiting, Tone.Buy, 110f).Plate.Pulsing().Node;
        panel.m_rankupParticles = well.Stars(120f);
        panel.m_rankedUp = Banner(screen);
    }

    private static void AddRankBadges(ResultsRankPanel panel)
    {
        // The next rank's badge moves from right to left, 344 units, and ends where the current
        // one stands. Both are built at the same size, so it can take that place exactly.
        var (left, right) = (new Vector3(-218f, 10f, 0f), new Vector3(126f, 10f, 0f));
        panel.m_currentRank = panel.Node.RankBadge(84f, titleWidth: 110f).At(left.X, left.Y);
        panel.m_currentRank.Node.Add(
            new ScaleTween
            {
                From = Vector3.One,
                Duration = 0.4f,
                Enabled = false,
            }
        );
        panel.m_nextRank = panel.Node.RankBadge(84f, titleWidth: 110f).At(right.X, right.Y);
        panel.m_nextRank.Node.With(
            new MoveTween
            {
                From = right,
                To = left,
                Duration = 0.6f,
                Easing = Curve.Eased(),
                Enabled = false,
            },
            new ScaleTween
            {
                From = new Vector3(0.1f),
                To = Vector3.One,
                Easing = Theme.Overshoot,
                Enabled = false,
            }
        );
    }

    /// <summary>The next rank's prize, named, since a skill's picture alone says little.</summary>
    private static Node RankPrize()
    {
        var prize = Kit.Template("RankPrize").Node;
        prize.RewardPreview(88f);
        // A long name takes two lines at the card's foot rather than shrinking on one.
        prize.Text("", Lettering.Small, 84f, 40f).Named("PrizeName").At(0f, -38f);
        return prize;
    }

    private static FadeTween Anchor(Node well, string name, float x, float y) =>
        well.Area(name).At(x, y).Node.Add(new FadeTween { To = 1f, Duration = 0.25f });

    /// <summary>
    /// Built on the screen and not on the page, so that it can cover the whole popup. Ribbon, stars
    /// and dimming are children of the badge and therefore scale and fade with it.
    /// </summary>
    private static UIRankWidget Banner(Node screen)
    {
        var badge = screen.RankBadge(220f, titleWidth: 520f).Named("RankedUp").At(0f, 40f);
        // Index 0 puts the dimming behind the badge's other children. It is so large because it
        // shrinks with the badge: at the first scale of 0.3 it still measures 6,000 units each
        // way.
        badge
            .Node.Surface(sprite: (Sprite?)null, 20_000f, 20_000f)
            .Tinted(Theme.Dimming.WithAlpha(0.88f))
            .Node.SiblingIndex = 0;
        badge.Highlight(true);
        badge.Node.Ribbon(NewRank).Plate.At(0f, 180f);
        badge.Node.Stars(170f);
        Passing(badge.Node, 1.1f);
        return badge;
    }
}
