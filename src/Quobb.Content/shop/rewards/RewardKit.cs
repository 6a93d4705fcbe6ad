namespace Quobb.Content;

/// <summary>The pieces with which any screen shows a reward.</summary>
internal static class RewardKit
{
    private const float SwayDegrees = 16f;

    internal static readonly Phrase RankWord = new("STR_UI_RANK", "Rank", "Rango");
    private static readonly Phrase LevelValue = new("STR_UI_LEVEL_VALUE", "Level {0}", "Nivel {0}");

    /// <summary>Its argument is the level.</summary>
    public static string LevelText => LevelValue;

    /// <summary>A reward's model, swaying in a square of that size.</summary>
    public static UIRewardContainer RewardPreview(this Node parent, float size)
    {
        var root = parent.Area("Preview", size, size).Node;
        var slots = root.Stand(size).AddChild("Slots");
        slots.Add(
            new TurnTween
            {
                From = new Vector3(0f, -SwayDegrees, 0f),
                To = new Vector3(0f, SwayDegrees, 0f),
                Duration = 2.2f,
                Easing = Curve.Eased(),
                Repeat = TweenRepeat.BackAndForth,
                Group = Kit.DecorationGroup,
            }
        );

        var goods = slots.AddChild("Goods").Scaled(0.64f);
        var crabs = slots.AddChild("Crabs").At(0f, -0.3f).Scaled(0.86f).Rearing();
        var bigClawed = BigClawed(slots);
        var own = new Dictionary<RewardData.Type, Node>
        {
            [RewardData.Type.crab] = crabs,
            [RewardData.Type.skin] = crabs,
            [RewardData.Type.upgrade] = crabs,
            [RewardData.Type.specialUpgrade] = crabs,
            [RewardData.Type.pet] = slots.AddChild("Pets").At(0f, -0.28f).Scaled(1.8f).Lying(),
            [RewardData.Type.hat] = slots.AddChild("Hats").At(0f, -0.24f).Scaled(1.55f),
            [RewardData.Type.shoes] = slots.AddChild("Shoes").At(0f, -0.2f).Scaled(2.7f).Turned(0f, 50f, 0f),
        };
        return root.Add(
            new UIRewardContainer
            {
                m_mainContainer = slots,
                m_containerPair =
                [
                    .. Enum.GetValues<RewardData.Type>()
                        .Select(type => new UIRewardContainer.RewardContainer
                        {
                            m_type = type,
                            m_container = own.GetValueOrDefault(type, goods),
                            m_overrideContainer = type switch
                            {
                                RewardData.Type.pet => Wider(slots),
                                _ when own.GetValueOrDefault(type) == crabs => bigClawed,
                                _ => [],
                            },
                        }),
                ],
                m_silhouette = Made.Once(
                    "Silhouette",
                    () => new Material(Shader.Toon) { Name = "Silhouette" }.Set(Material.Highlight, Theme.DeepBlue)
                ),
                m_collectContainer = root.AddChild("Collected").Scaled(size / 100f),
                m_collectedPrefab = Made.Once("CollectedMark", CollectedMark),
            }
        );
    }

    /// <summary>
    /// A crab whose claw far outgrows the others' raises it high above its shell when it celebrates, so it is shown
    /// smaller and lower, and its claw stays in the preview, clear of a title above it.
    /// </summary>
    private static UIRewardContainer.OverrideContainer[] BigClawed(Node slots)
    {
        const float BiggestOrdinaryClaw = 1.25f;
        var smaller = slots.AddChild("BigClawed").At(0f, -0.36f).Scaled(0.86f * 0.8f).Rearing();
        return
        [
            .. CrabDesign
                .All.Where(crab => MathF.Max(crab.Look.LeftClaw, crab.Look.RightClaw) > BiggestOrdinaryClaw)
                .Select(crab => new UIRewardContainer.OverrideContainer { key = crab.Key, contaner = smaller }),
        ];
    }

    /// <summary>
    /// Spread wings and spines stand out far beyond a shell, so a pet that flies or swims is shown smaller than one
    /// that walks.
    /// </summary>
    private static UIRewardContainer.OverrideContainer[] Wider(Node slots)
    {
        var sizes = new Dictionary<PetGait, Node>
        {
            [PetGait.Swims] = slots.AddChild("Swimmers").At(0f, -0.24f).Scaled(1.45f).Lying(),
            [PetGait.Flies] = slots.AddChild("Fliers").At(0f, -0.2f).Scaled(1.1f).Lying(),
        };
        return
        [
            .. PetDesign
                .All.Where(pet => sizes.ContainsKey(pet.Gait))
                .Select(pet => new UIRewardContainer.OverrideContainer { key = pet.Key, contaner = sizes[pet.Gait] }),
        ];
    }

    /// <summary>Particles among widgets: up is up, and so many units make one of the emitter's.</summary>
    public static ParticleEmitter Sparks(this Node parent, ParticleEmitter emitter, float scale) =>
        parent
            .AddChild("Sparks")
            .Scaled(scale)
            .Lying()
            .Add(emitter.Tuned(style => (style.FollowsNode, style.Center) = (true, Vector3.Zero)));

    /// <summary>A burst of stars in all directions, each time that it is played.</summary>
    public static ParticleEmitter Stars(this Node parent, float scale) =>
        parent.Sparks(
            Emitters
                .Spray(Speck.Star, Emitters.Gold, count: 24, speed: 7f)
                .Tuned(style =>
                    (style.Shape, style.Radius, style.Acceleration, style.Drag) = (
                        EmitterShape.Ball,
                        0.2f,
                        Vector3.UnitZ,
                        2.5f
                    )
                ),
            scale
        );

    /// <summary>Turns what is made for the arena, whose up is -Z, so that its up is the parent's +Y.</summary>
    public static Node Lying(this Node slot) => slot.Turned(90f, 0f, 0f);

    /// <summary>
    /// For a crab, which rears back as it celebrates: tipped less than lying, it still faces the viewer at its
    /// fullest, and its legs stay below its shell.
    /// </summary>
    private static Node Rearing(this Node slot) => slot.Turned(55f, 0f, 0f);

    private static Node CollectedMark()
    {
        var mark = Kit.Template("CollectedMark", 100f, 100f).Node;
        mark.Surface("Disc_Buy", 64f, 64f).Node.Icon(Symbol.Tick, 44f);
        return mark;
    }
}
