namespace Quobb.Content;

/// <summary>The cards of rewards and the popup that reveals them.</summary>
internal sealed class RewardPopups : ContentModule
{
    public static readonly Vector2 SmallCardSize = new(168f, 216f);

    private const float BackgroundSize = 1300f;

    /// <summary>Where, from the reveal's middle, the count of a prize begins.</summary>
    private const float CountStart = 80f;

    /// <summary>Where, above the reveal's middle, the prize stands.</summary>
    private const float PreviewHeight = 36f;

    private static readonly Phrase YouGot = new("STR_REWARD_TITLE", "You got", "Has conseguido");
    private static readonly Phrase Collect = new("STR_REWARD_COLLECT", "Collect", "Recoger");
    private static readonly Phrase Maximum = new("STR_UI_MAX", "MAX", "MÁX");

    /// <summary>For a hat that strengthens particular weapons.</summary>
    private static readonly Phrase[] WeaponBonuses =
    [
        new("STR_HAT_WEAPON_DESCR", "Damage with {0}", "Daño con {0}"),
        new("STR_HAT_WEAPON_STAT_STAT_DESCR", "+{0}% with {1}, +{2}% with {3}", "+{0}% con {1}, +{2}% con {3}"),
    ];

    /// <summary>The template of a <see cref="RewardPopup"/>.</summary>
    public static Node Reveal => Made.Once("RewardPopup", MakeReveal);

    /// <summary>The template of a <see cref="RewardWidget"/> on a white card.</summary>
    public static Node SmallCard => Made.Once("RewardCard", () => Card("RewardCard", SmallCardSize, byRarity: true));

    public override void Build(Bake bake)
    {
        bake.Template(Archives.Shared, Reveal);
        bake.Template(Archives.Shared, PromoOffer.Popup);
    }

    /// <summary>
    /// Describes a <see cref="RewardWidget"/> on a white card of any size. Its rays are in the colour of one look, or,
    /// by rarity, in that of the reward's rarity.
    /// </summary>
    public static Node Card(string name, Vector2 size, Rarity look = Rarity.Rare, bool byRarity = false)
    {
        var root = Kit.Template(name, size.X, size.Y).PoppingIn().Node;
        var art = new Vector2(size.X - 14f, size.Y - 66f);
        var rays = root.Card(size.X, size.Y).Node.Burst(look, art.X, art.Y).Pinned(Spot.Top, 0f, 7f);
        var (burst, preview) = (rays.Node, rays.Node.RewardPreview(MathF.Min(art.X, art.Y)));
        if (byRarity)
        {
            preview.m_rarityBurst = burst.Add(new UIRarityBurst { m_burst = rays, m_looks = [.. RarityLooks()] });
        }

        return root.With(
            new RewardWidget
            {
                m_rewardWidget = preview,
                m_multiplier = burst
                    .Figure("", Lettering.Heading, art.X - 16f)
                    .Named("Count")
                    .Pinned(Spot.BottomRight, 8f, 2f)
                    .Aligned(Spot.Right),
                m_title = root.Text("", Lettering.Label.OnCream, art.X).Named("Title").Pinned(Spot.Bottom, 0f, 32f),
                m_subTitle = root.Text("", Lettering.Small, art.X, 28f).Named("Subtitle").Pinned(Spot.Bottom, 0f, 6f),
            }
        );
    }

    private static IEnumerable<UIRarityBurst.Look> RarityLooks() =>
        Categories.All.Select(rarity => new UIRarityBurst.Look
        {
            Rarity = Categories.NameOf(rarity),
            Sprite = $"Burst_{rarity}",
        });

    private static Node MakeBigCard()
    {
        var root = Kit.Template("RevealCard", 700f, 480f).PoppingIn(from: 0.2f).Node;
        var card = root.Add<RewardWidget>();
        // Low and small enough that a tall hat's tip or a raised claw stays under the title's ribbon.
        root.Stars(190f).SelfStarting().At(0f, PreviewHeight);
        card.m_rewardWidget = root.RewardPreview(310f).At(0f, PreviewHeight);
        // The count starts just right of the picture's middle, so that it stays beside a small prize as well as a big one.
        card.m_multiplier = root.Figure("", Lettering.Title, 240f)
            .Named("Count")
            .At(CountStart + 120f, -50f)
            .Aligned(Spot.Left);
        card.m_multiplierLarge = root.Area("Doubled")
            .At(CountStart + 150f, -46f)
            .PoppingIn(from: 2f)
            .Inactive()
            .Node.Figure("", Lettering.Banner.In(Theme.Gold), 300f)
            .Aligned(Spot.Left);
        card.m_maxUp = root.Tag(Maximum).Plate.At(CountStart + 50f, -100f).Inactive().Node;
        card.m_title = root.Text("", Lettering.Title, 680f).Named("Title").At(0f, -128f);
        card.m_subTitle = root.Text("", Lettering.Figures, 680f).Named("Subtitle").At(0f, -170f);
        card.m_description = root.Text("", Lettering.Label, 680f).Named("Description").At(0f, -200f);
        card.m_rewardLevel = root.Glass(150f, 40f)
            .Named("Level")
            .At(-200f, -50f)
            .Inactive()
            .Node.Text(RewardKit.LevelText, Lettering.Label.OnGlass, 134f);
        card.m_adView = root.VideoButton("DoubleUp").At(-270f, -300f);
        card.m_adView.button.OnClick(card, nameof(RewardWidget.OnRewardButtonPressed));
        return root;
    }

    private static Node MakeReveal()
    {
        var root = Kit.Overlay("RewardPopup");
        var popup = root.Add<RewardPopup>();
        root.Sea().Tinted(Color.White.WithAlpha(0.92f));
        popup.m_backgrounds =
        [
            Background(root, "", Theme.Sky),
            .. Categories.All.Select(rarity => Background(root, Categories.NameOf(rarity), rarity.BrightOf())),
        ];
        root.Ribbon(YouGot).Plate.Pinned(Spot.Top, 0f, 24f);
        popup.m_grid = root.Area("Card").At(0f, 20f).Node;
        popup.m_summaryGrid = root.Column(gap: 12f).Named("Summary").At(0f, 14f).Inactive().Node;
        (popup.m_widgetPrefab, popup.m_summaryPrefab) = (Made.Once("RevealCard", MakeBigCard), SmallCard);
        popup.m_rewardsRemaining = root.Counter(Theme.Picture("Icon_Gift"), 104f);
        popup.m_rewardsRemaining.Node.Parent!.Require<Widget>().At(210f, -280f).Inactive();

        var size = new Vector2(250f, 72f);
        popup.m_accept = root.Button("Collect", Collect, Tone.Play, size)
            .At(0f, -280f)
            .Preferred()
            .OnClick(popup, nameof(RewardPopup.Accept))
            .Node;
        var timed = root.Button("CollectSoon", Collect, Tone.Play, size)
            .At(0f, -280f)
            .Preferred()
            .Inactive()
            .OnClick(popup, nameof(RewardPopup.Accept));
        (popup.m_acceptCountdown, popup.m_countdownTimer) = (timed.Node, timed.Face().Badge("10"));
        return root;
    }

    private static RewardPopup.RarityBackgrounds Background(Node root, string rarity, Color color) =>
        new()
        {
            Rarity = rarity,
            Background = root.Rays(BackgroundSize, color.WithAlpha(rarity.Length > 0 ? 0.6f : 0.3f))
                .At(0f, 80f)
                .Inactive()
                .Node,
        };
}
