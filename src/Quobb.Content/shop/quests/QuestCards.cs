/*
 * Builds the two card templates that show a quest, and the icons that fly from them to a counter.
 * Ordinary and Super both go through Make, which puts a QuestWidget on a new root and then lets
 * Target, AddCondition, AddTexts, AddReward and AddWaiting hang their nodes below it. Apart from
 * Target, whose result Make assigns, these helpers return nothing and write straight into the
 * widget's fields. Positions count from the card's middle, so a change of one width or offset
 * usually has to be matched in its neighbours.
 */
namespace Quobb.Content;

/// <summary>The templates of <see cref="QuestWidget"/>. Each pops up and fades in when it appears.</summary>
internal static class QuestCards
{
    /// <summary>A hair smaller than the figures beside them, so that the titles of a list can keep to one size alone.</summary>
    public static readonly Lettering TitleLettering = Lettering.Figures.OnCream with { Size = 23f };

    /// <summary>
    /// QuestList derives its grid cells and the width of its lower wells from this, so a larger
    /// card also widens the list.
    /// </summary>
    public static readonly Vector2 Size = new(430f, 184f);

    /// <summary>
    /// With TextX as its middle, the text column runs from 72 - 128 = -56 to 200, between the art,
    /// which ends at -68, and the card's edge at 215.
    /// </summary>
    private const float TextWidth = 256f;
    private const float TextX = 72f;
    /// <summary>
    /// The row shared by the reward, the timer and the buttons. The card's lower edge is at -92, so
    /// a button 50 high, from -81 to -31, still fits.
    /// </summary>
    private const float FootY = -56f;

    /// <summary>Models lie as in the arena, and are seen as its camera sees them.</summary>
    private const float ViewTilt = 50f;

    private static readonly Phrase Completed = new("STR_QUEST_COMPLETED", "Done!", "¡Hecha!");
    private static readonly Phrase OneGame = new("STR_QUEST_ONE_GAME", "In one game", "En una partida");
    private static readonly Phrase Activate = new("STR_QUEST_ACTIVATE", "New quest", "Nueva misión");
    private static readonly Phrase Skip = new("STR_QUEST_SKIP", "Swap", "Cambiar");
    private static readonly Phrase NextIn = new("STR_QUEST_NEXT_IN", "Next quest in", "Otra misión en");

    /// <summary>A score that a quest asks for.</summary>
    internal static readonly Phrase ScoreTarget = new(QuestTarget.STR_QUEST_SCORE_TARGET, "{0} pts", "{0} pts");

    public static Node Ordinary => Made.Once("QuestCard", () => Make("QuestCard", isSuper: false));

    /// <summary>It also counts down while it runs, and cannot be swapped.</summary>
    public static Node Super => Made.Once("SuperQuestCard", () => Make("SuperQuestCard", isSuper: true));

    /// <summary>
    /// The two kinds leave different fields null: an ordinary card has no m_activeTimer and a super
    /// card no m_skipButton, so whoever reads these must allow for null.
    /// </summary>
    private static Node Make(string name, bool isSuper)
    {
        var root = Kit.Template(name, Size.X, Size.Y).PoppingIn().Node;
        var card = root.With(
                new FadeTween
                {
                    To = 1f,
                    Duration = 0.2f,
                    Group = Kit.DecorationGroup,
                }
            )
            .Add<QuestWidget>();
        root.Card(Size.X, Size.Y);
        // Inset by 7 on the left and, through the height of 184 - 14, by 7 above and below. It
        // spans -208 to -68, so its middle is at -138.
        var art = root.Burst(isSuper ? Rarity.Special : Rarity.Rare, 140f, Size.Y - 14f).Pinned(Spot.Left, 7f).Node;
        card.m_target = Target(art);
        AddCondition(card, art);
        AddTexts(card, root);
        AddReward(card, root);

        // Only a super card's timer hangs below this node. The texts and buttons are children of
        // the root and do not follow its state.
        card.m_activeState = root.Area("Running").Node;
        card.m_activeTimer = isSuper ? Timer(card.m_activeState).At(130f, FootY).Node : null;
        card.m_skipButton = isSuper
            ? null
            : root.Button("Skip", Skip, Tone.Ordinary, new Vector2(116f, 44f)).At(142f, FootY);
        // Ends at 122 + 78 = 200, the right edge of the text column, as the swap button does with
        // 142 + 58.
        card.m_activateButton = root.Button("Activate", Activate, Tone.Buy, new Vector2(156f, 50f))
            .At(122f, FootY)
            .Pulsing(1.04f);
        if (!isSuper)
        {
            // A child of the button, so it shows and hides with it. The offset undoes the button's
            // own place: 122 - 260 = -138 and -56 + 56 = 0, the middle of the art.
            card.m_activateButton.Node.Picture("Icon_Scroll", 110f).At(-260f, -FootY);
        }

        // Has to follow the pinning of the art, whose position it reads.
        AddWaiting(card, root, art);
        card.m_completedBanner = root.Sticker(Completed, Tone.Buy, 100f, onLeft: true).Plate.Node;
        return root;
    }

    /// <summary>
    /// Three ways to show a target share the art: a model on the anchor, a sprite or a text. The
    /// last two start inactive. The overrides choose the way, or the model's turn and scale, by the
    /// target's key.
    /// </summary>
    private static QuestTarget Target(Node art) =>
        art.Add(
            new QuestTarget
            {
                m_modelAnchor = Floor(art, scale: 235f).At(0f, -30f),
                m_maxTargetHeight = 0.27f,
                m_sprite = art.Picture("Icon_Skull", 116f).Inactive(),
                m_text = art.Figure("", Lettering.Heading, 126f, 100f).Inactive(),
                m_displayOverrides =
                {
                    ["score"] = QuestTarget.DisplayTargetOverrideType.Score,
                    ["roruruzaz"] = QuestTarget.DisplayTargetOverrideType.ModelRoruruzaz,
                },
                m_tfOverride = new([
                    .. CrabDesign.All.Select(crab => Pose(crab.Key, scale: 0.38f, turn: 180f)),
                    .. FoodDesign.All.Select(food => Pose(food.Key, scale: 0.85f)),
                    Pose("Coin", scale: 0.8f),
                    Pose("RoruruzazLetter", scale: 0.21f),
                ]),
            }
        );

    /// <summary>
    /// Keys are stored in lower case whatever the device's language, so "Coin" is found only as
    /// "coin". The turn is about Z.
    /// </summary>
    private static KeyValuePair<string, QuestTarget.TransformOverride> Pose(string key, float scale, float turn = 0f) =>
        new(key.ToLowerInvariant(), new() { rotation = new Vector3(0f, 0f, turn), scale = scale });

    /// <summary>
    /// The scale is the number of widget units to one unit of a model, so the same model comes out
    /// about twice as large in the art (235) as in the condition (120).
    /// </summary>
    private static Node Floor(Node parent, float scale) =>
        parent.AddChild("Floor").Scaled(scale).Turned(ViewTilt, 0f, 0f);

    /// <summary>
    /// The negative margins push the disc 4 beyond the art's right edge, to -64, which still clears
    /// the texts that start at -56.
    /// </summary>
    private static void AddCondition(QuestWidget card, Node art)
    {
        card.m_condition = art.Surface("Disc_Cream", 62f, 62f)
            .Named("Condition")
            .Pinned(Spot.BottomRight, -4f, -2f)
            .Node;
        card.m_crabAnchor = Floor(card.m_condition, scale: 120f).At(0f, -10f);
        (card.m_weaponAnchor, card.m_maxRequirementHeight) = (Floor(card.m_condition, scale: 120f).At(0f, -8f), 0.46f);
    }

    private static void AddTexts(QuestWidget card, Node root)
    {
        // Narrower by 40 and moved left by half of that, which keeps the left edge in line: 52 -
        // 108 = -56.
        card.m_titleLabelSmall = root.Text("", TitleLettering, TextWidth - 40f)
            .Named("Title")
            .At(TextX - 20f, 64f)
            .Aligned(Spot.Left);
        card.m_descriptionLabelSmall = root.Text("", Lettering.Note, TextWidth, 42f)
            .Named("Description")
            .At(TextX, 28f)
            .Aligned(Spot.Left);
        card.m_progressBar = root.Bar(Tone.Buy, TextWidth, 24f).At(TextX, -10f);
        card.m_progressLabel = root.Figure("", Lettering.Small, TextWidth).Named("Progress").At(TextX, -10f);
        // The tag is 130 wide, so 72 - 63 = 9 puts its left edge at -56 too. It lies on the
        // progress bar's row.
        card.m_singleRun = root.Tag(OneGame, 130f).Plate.At(TextX - 63f, -10f).Node;
    }

    /// <summary>
    /// The picture spans -58 to -14 and the amount -11 to 41, just short of the activate button at
    /// 44. A wider amount would run into that button. The coin is only the first picture; m_sprites
    /// gives the one for each currency.
    /// </summary>
    private static void AddReward(QuestWidget card, Node root)
    {
        var icon = root.Picture(Theme.Coin.Name, 44f).Named("Reward").At(-36f, FootY);
        card.m_reward = root.Add(
            new QuestRewardSprite
            {
                m_sprite = icon,
                m_label = root.Figure("", Lettering.Figures.OnCream, 52f)
                    .Named("Amount")
                    .At(15f, FootY)
                    .Aligned(Spot.Left),
                m_sprites =
                {
                    [Catalogue.Coins] = Theme.Coin.Name,
                    [Catalogue.Claws] = Theme.Claw.Name,
                    ["season_points"] = "Icon_Star",
                    ["rank_points"] = "Icon_Trophy",
                },
            }
        );
        card.m_coinsEarned = icon.Node;
        card.m_coinsParticlePrefab = Particle(Theme.Coin);
        card.m_pearlParticlePrefab = Particle(Theme.Claw);
        card.m_starParticlePrefab = Particle(Theme.Picture("Icon_Star"));
    }

    /// <summary>
    /// Both parts hang below m_completedState. The tick, caption and countdown form one group under
    /// the middle of the art, and the video button stands apart on the foot row.
    /// </summary>
    private static void AddWaiting(QuestWidget card, Node root, Node art)
    {
        card.m_completedState = root.Area("Waiting").Node;
        card.m_refreshTimer = card.m_completedState.Area("Next").At(art.LocalPosition.X, -20f).Node;
        Timer(card.m_refreshTimer).At(0f, -30f);
        card.m_refreshTimer.Text(NextIn, Lettering.Small, 130f);
        card.m_refreshTimer.Icon(Symbol.Tick, 72f).Tinted(Theme.Good).At(0f, 56f);
        card.m_refreshQuestAd = card.m_completedState.VideoButton("Refresh", new Vector2(160f, 54f)).At(124f, FootY);
    }

    /// <summary>
    /// The clock ends at -34 and the text starts at 12 - 43 = -31, so a larger icon needs a
    /// narrower text. The text is empty until a countdown fills it.
    /// </summary>
    private static Image Timer(Node parent)
    {
        var pill = parent.Surface("Pill", 124f, 30f).Named("Timer").Tinted(Theme.Ink.WithAlpha(0.8f));
        pill.Node.Icon(Symbol.Clock, 22f).Pinned(Spot.Left, 6f);
        pill.Node.Text("", Lettering.Small.OnGlass, 86f).At(12f, 0f);
        return pill;
    }

    /// <summary>The template of an icon that flies to a counter.</summary>
    public static Node Particle(Sprite icon) =>
        Made.Once(
            $"QuestParticle {icon.Name}",
            () =>
            {
                // The icon's name is part of both the key and the template's name, which keeps the
                // templates of different icons apart.
                var particle = Node.Template($"QuestParticle {icon.Name}")
                    .With(
                        new Panel { Depth = 20 },
                        new CustomTweenTransform { Duration = 0.6f, Easing = Curve.Eased() }
                    );
                particle.Icon(icon, 48f).PoppingIn(from: 0.2f);
                return particle;
            }
        );
}
