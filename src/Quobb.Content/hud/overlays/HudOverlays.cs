namespace Quobb.Content;

/// <summary>The templates that follow entities on screen.</summary>
internal static class HudOverlays
{
    private const float BarHeight = 14f;

    /// <summary>Lifts the bars off the top of the entity, which is where its anchor stands.</summary>
    internal const float Lift = 22f;

    public static Node Player => Made.Once("PlayerOverlay", BuildPlayer);

    public static Node Enemy => Made.Once("EnemyOverlay", BuildEnemy);

    public static Node Boss => Made.Once("BossOverlay", BuildBoss);

    public static Node PickupTimer => Made.Once("PickupOverlay", BuildPickupTimer);

    public static Node Arrow => Made.Once("PlayerArrow", BuildArrow);

    /// <summary>A bar on which a loss shows as a white strip.</summary>
    public static HealthBar HealthBar(this Node parent, Tone tone, float width, float height = BarHeight) =>
        parent.Layered(new HealthBar(), tone, width, height).Named("Health");

    private static T Layered<T>(this Node parent, T bar, Tone tone, float width, float height)
        where T : TrailingBar
    {
        bar.m_fillBack = parent.Bar(Tone.White, width, height, value: 1f);
        bar.m_fillMain = bar.m_fillBack.Node.Bar(tone, width, height, value: 1f);
        bar.m_fillMain.Node.Require<Image>().OwnAlpha = 0f;
        return bar.m_fillBack.Node.Add(bar);
    }

    private static Node Follower(string name) =>
        Kit.Template(name, 0f, 0f).Node.With(new WorldAnchor { ScreenOffset = new Vector2(0f, Lift) });

    /// <summary>The mark at the end of a boost bar, hidden until that is full.</summary>
    public static Node BoostSpark(Node overlay) =>
        overlay.Icon(Symbol.Bolt, 18f).Tinted(Theme.Gold).At(42f, -13f).Pulsing(1.2f).Inactive().Node;

    private static EntityOverlay Overlay(string name, Tone tone, float width, Lettering lettering)
    {
        var root = Follower(name);
        var overlay = root.Add(new EntityOverlay { m_healthBar = root.HealthBar(tone, width) });
        overlay.m_roruruzazBar = root.Layered(new CatchupBar(), Tone.Play, width, BarHeight).Named("Giant").Inactive();
        overlay.m_name = root.Figure("", lettering, 200f).Named("Name").At(0f, 19f).Verbatim();
        overlay.m_icon = root.Picture(null, 30f).Named("Rank").At((-width / 2f) - 7f, 0f).Inactive();
        overlay.m_target = root.Icon(Symbol.Down, 30f)
            .Named("Target")
            .Tinted(Theme.Bad)
            .At(0f, 44f)
            .Pulsing(1.3f)
            .Inactive()
            .Node;
        overlay.m_targetCrossHair = root.Icon(Symbol.Target, 44f)
            .Tinted(Theme.Bad)
            .At(0f, -48f)
            .Pulsing(1.2f)
            .Inactive()
            .Node;

        Node BuddyMark(Color color) =>
            root.Icon(Symbol.Heart, 24f).Tinted(color).At((width / 2f) + 12f, 0f).Inactive().Node;
        (overlay.m_buddyPairing, overlay.m_buddyFriend, overlay.m_buddyTaken) = (
            BuddyMark(Theme.Gold),
            BuddyMark(Theme.Bad),
            BuddyMark(Theme.Sky)
        );

        overlay.m_emote = root.Card(72f, 68f).Named("Emote").At(0f, 78f).PoppingIn(from: 0.2f).Inactive().Node;
        overlay.m_emote.Surface("Tail", 32f, 20f).Pinned(Spot.Bottom, 0f, -15.5f);
        overlay.m_emote.Passing(2.5f).Then(overlay, nameof(overlay.OnEmoteFinished));
        overlay.m_emoteSprite = overlay.m_emote.Picture(null, 60f);
        return overlay;
    }

    private static Node BuildPlayer()
    {
        var overlay = Overlay("PlayerOverlay", Tone.Buy, 92f, Lettering.Label.In(Theme.Gold) with { Size = 17f });
        overlay.m_boostbar = overlay.Node.Bar(Tone.Ordinary, 72f, 9f).Named("Boost").At(0f, -11f);
        overlay.m_boostEffect = BoostSpark(overlay.Node);
        return overlay.Node;
    }

    /// <summary>
    /// Another crab's bars and name are held below the counters along the top, as a boss's are, when the crab walks
    /// up under them: there they would lie on the counters' figures.
    /// </summary>
    private static Node BuildEnemy()
    {
        const float belowTheCounters = 90f;
        var overlay = Overlay("EnemyOverlay", Tone.Close, 84f, Lettering.Small);
        overlay.Node.Require<WorldAnchor>().TopMargin = belowTheCounters;
        return overlay.Node;
    }

    /// <summary>
    /// A boss is big, so its bars stand high and often reach the counters along the top: they are held below them,
    /// with the name's height and a gap to spare.
    /// </summary>
    private static Node BuildBoss()
    {
        const float belowTheCounters = 100f;
        var overlay = Overlay("BossOverlay", Tone.Special, 170f, Lettering.Label.In(Theme.Gold));
        overlay.Node.Require<WorldAnchor>().TopMargin = belowTheCounters;
        return overlay.Node;
    }

    private static Node BuildPickupTimer()
    {
        var bar = Node.Template("Holder").Bar(Tone.Play, 72f, BarHeight).Named("PickupOverlay").Node;
        bar.SetParent(null);
        return bar.With(new WorldAnchor());
    }

    private static Node BuildArrow()
    {
        var (root, sprite) = (Node.Template("PlayerArrow").At(0f, 0f, -0.15f), Theme.Sprite(Symbol.Pointer));
        var material = new Material(Shader.Unlit) { Name = "PlayerArrow", Texture = sprite.Texture };
        var arrow = root.AddChild("Arrow")
            .With(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    Material = material,
                    Size = new Vector2(0.5f),
                    Tint = HudMotion.Hidden,
                }
            );
        return root.With(
            new HUDArrow
            {
                m_arrowObject = arrow,
                m_speed = 14f,
                m_fadeTime = 0.25f,
            }
        );
    }
}
