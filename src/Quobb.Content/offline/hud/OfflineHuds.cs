/*
 * Builds the offline arena's screen and the parts that the tutorial's screen reuses. Begin puts a
 * controller on a new screen and fills its fields with overlays, controls and counters; Complete
 * then adds the starting page, the menu and the fade. A caller with layers of its own, such as
 * TutorialHud, adds them between the two calls, because layers stack in the order in which they
 * are made.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>The screen over the offline arena, and what the tutorial's screen shares with it.</summary>
internal sealed class OfflineHuds : ContentModule
{
    public override void Build(Bake bake)
    {
        var plain = Begin("LocalHud", new LocalHud());
        bake.Scene(Archives.InGameUi, "LocalHud", Complete(plain, HudTexts.EndGame));

        bake.Scene(Archives.InGameUi, "OnboardingHud", TutorialHud.Make());
    }

    /// <summary>The screen's controller, sounds, overlays, controls and counters: what every offline HUD has.</summary>
    internal static T Begin<T>(string name, T hud)
        where T : LocalHud
    {
        // This comes first because everything after it reaches the screen through hud.Node.
        Screens.Screen(name, hud).Node.Add<QuobbInputHandler>();
        hud.m_rootTransform = hud.Node.Find("Pages");
        hud.m_sfxContainer = hud.Node.Add(SoundGroups.Interface());
        hud.m_audioSource = hud.Node.AddChild("Sound").Add<Speaker>();
        (hud.m_tapToStartPrefab, hud.m_playerArrowPrefab) = (StartPopup.Template, HudOverlays.Arrow);
        hud.m_playerOverlay = Made.Once("LocalPlayerOverlay", PlayerOverlay);
        hud.m_enemyOverlay = Made.Once("LocalEnemyOverlay", () => Overlay("LocalEnemyOverlay", Tone.Close).Node);
        // Made before the main layer, so the bars that float over crabs lie beneath the buttons
        // and counters.
        hud.m_poolContainer = hud.Layer("Overlays");

        var main = hud.Layer("Main");
        AddControls(hud, main);
        AddCounters(hud, main);
        EquipmentBar.AddTo(main);
        return hud;
    }

    /// <summary>Adds the menu and the fade above all that the screen has so far.</summary>
    internal static Node Complete(LocalHud hud, Phrase leave)
    {
        hud.StartingPage();
        HudOptions.AddTo(hud, leave);
        // The last layer, so the sheet covers the menu too. Its tween is disabled and does nothing
        // until something enables it.
        var cover = hud.Layer("Fade").Surface((Sprite?)null).Stretched().Tinted(Theme.Ink).Node;
        hud.m_fade = cover.Add(
            new FadeTween
            {
                From = 1f,
                Duration = 0.5f,
                Enabled = false,
            }
        );
        return hud.Node;
    }

    private static void AddControls(LocalHud hud, Node main)
    {
        hud.m_dpadStick = HudControls.Stick(main);
        hud.m_boostButton = main.DiscButton("Boost", Theme.Sprite(Symbol.Boost), Tone.Play)
            .PointerOnly()
            .Pinned(Spot.BottomRight, 36f, 44f)
            .PoppingIn();
        // The tutorial finds this button by the name "Options" to keep its arrow away from it, and
        // the click is bound to the method by name.
        main.IconButton("Options", Symbol.Menu, size: 50f)
            .PointerOnly()
            .Pinned(Spot.TopLeft, 14f, 13f)
            .OnClick(hud, nameof(hud.ToggleOptions));
    }

    // They stand in a column, which leaves the top of the screen to the tutorial's messages.
    private static void AddCounters(LocalHud hud, Node main)
    {
        var column = main.Column(gap: 12f).Named("Counters").Pinned(Spot.TopLeft, 86f, 84f).Node;
        hud.m_size = Counter(column, "Size", "GUI_Icon_Cons_Growth");
        hud.m_score = Counter(column, "Score", "Icon_Star");
        hud.m_coins = Counter(column, "Coins", Theme.Coin.Name);
        hud.m_kills = Counter(column, "Kills", "Icon_Weapons");
        hud.m_rankPoints = Counter(column, "RankPoints", "Icon_Trophy");
        hud.m_lives = Counter(column, "Lives", "GUI_Icon_Upgrade_Health");
        // The target is the first child beside the coin amount, so it depends on the order in
        // which the counter's parts are added.
        hud.m_coinTarget = hud.m_coins.Node.Parent!.Children[0];

        hud.m_leaderboard = main.Glass(190f, 84f).Named("Leaderboard").Pinned(Spot.TopRight, Theme.Gap, Theme.Gap).Node;
        hud.m_leaderboard.Text(HudTexts.Leaderboard, Lettering.Label.OnGlass.In(Theme.Sky), 160f).At(0f, 18f);
        // Empty until a position is written into it; it sits 32 units below the title.
        hud.m_position = hud.m_leaderboard.Figure("", Lettering.Heading.OnGlass, 160f).At(0f, -14f);
    }

    /// <summary>
    /// The name goes to the amount and not to the plate around it, so callers that need the whole
    /// counter take the amount's parent, as the tutorial does for the score.
    /// </summary>
    private static Label Counter(Node column, string name, string picture)
    {
        var amount = column.Counter(Theme.Picture(picture), 128f).Named(name);
        amount.Node.Parent!.Require<Image>().PoppingIn(from: 0.3f);
        return amount;
    }

    /// <summary>
    /// The root has no size, so the parts are placed around its origin: the health bar in the
    /// middle and the name 21 above it, hidden at first.
    /// </summary>
    private static LocalEntityOverlay Overlay(string name, Tone tone)
    {
        var root = Kit.Template(name, 0f, 0f).Node;
        return root.Add(
            new LocalEntityOverlay
            {
                m_healthBar = root.HealthBar(tone, 88f),
                m_name = root.Figure("", Lettering.Label, 200f).Named("Name").At(0f, 21f).Inactive(),
            }
        );
    }

    /// <summary>
    /// Extends the common overlay with a boost bar 12 below the origin, narrower than the health
    /// bar at 72 against 88. Enemies get the common overlay without it.
    /// </summary>
    private static Node PlayerOverlay()
    {
        var overlay = Overlay("LocalPlayerOverlay", Tone.Buy);
        overlay.m_boostbar = overlay.Node.Bar(Tone.Ordinary, 72f, 10f).Named("BoostBar").At(0f, -12f);
        overlay.m_boostBarTweenScale = overlay.m_boostbar.Node.Throb(1.5f);
        overlay.m_boostEffect = HudOverlays.BoostSpark(overlay.Node);
        return overlay.Node;
    }
}
