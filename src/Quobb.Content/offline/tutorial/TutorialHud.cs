/*
 * Adds the tutorial's own layer to the offline HUD. Make has OfflineHuds.Begin build the common
 * screen, fills a layer with the message, hints, arrow and banner, and lets OfflineHuds.Complete
 * put the menu and the fade on top. The helpers mostly build one piece each, and AddTo stores the
 * results in the controller's fields. The pieces start inactive, apart from the state label, so
 * nothing of them shows until it is switched on.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Content;

/// <summary>The tutorial's screen: the offline HUD with the tutorial's message, hints, arrow and banners.</summary>
internal static class TutorialHud
{
    /// <summary>The tutorial's layer lies over the offline HUD's controls and under its menu.</summary>
    public static Node Make()
    {
        var hud = OfflineHuds.Begin("OnboardingHud", new OnboardingHud());
        AddTo(hud, hud.Layer("Tutorial"));
        return OfflineHuds.Complete(hud, TutorialTexts.Skip);
    }

    private static void AddTo(OnboardingHud hud, Node layer)
    {
        // The score's parent is the whole counter, picture included, and not just the number.
        // Begin must have made it already.
        hud.m_points = hud.m_score.Node.Parent!;
        hud.m_stateLabel = layer.Figure("", Lettering.Small, 200f).Pinned(Spot.Bottom);
        hud.m_pointer = Pointer(layer);
        hud.m_introTweener = Intro(layer);
        hud.m_dpad = SteeringHint(layer);
        hud.m_boost = BoostHint(layer);
        hud.m_completed = EndBanner(layer);
        AddMessage(hud, layer);
        // Comes last because it reads the message that AddMessage has just stored. The speaker is
        // listed beside its panel because it sticks out over the panel's edge. The buttons come
        // from Begin, and "Options" is found by name.
        hud.m_pointerKeepsClearOf.AddRange([
            hud.Node.FindDeep("Options")!,
            hud.m_boostButton.Node,
            hud.m_message,
            hud.m_message.Find("Speaker")!,
        ]);
    }

    private static Widget Pointer(Node layer)
    {
        // The area itself is fully transparent; the picture inside it is what the player sees.
        var pointer = layer.Area("Pointer", 96f, 96f).Tinted(Color.White.WithAlpha(0f)).Inactive();
        // Two nodes share the work: OnboardingPointer sits on the outer one, and the tween bobs
        // the picture within it between -6 and 10, so the bobbing leaves the outer position alone.
        pointer
            .Node.With(new OnboardingPointer())
            .Picture("Icon_Pointer", 72f)
            .Node.Add(
                new MoveTween
                {
                    From = new Vector3(0f, -6f, 0f),
                    To = new Vector3(0f, 10f, 0f),
                    Duration = 0.4f,
                    Easing = Curve.Eased(),
                    Repeat = TweenRepeat.BackAndForth,
                }
            );
        return pointer;
    }

    /// <summary>
    /// The tween starts disabled, so its owner must enable it as well as activate the node.
    /// </summary>
    private static ScaleTween Unfolding(Node node) =>
        node.Add(
            new ScaleTween
            {
                To = Vector3.One,
                Duration = 0.35f,
                Easing = Theme.Overshoot,
                Enabled = false,
            }
        );

    private static ScaleTween Intro(Node layer) =>
        Unfolding(layer.Picture("Logo", 400f).Named("Intro").At(0f, 130f).Inactive().Node);

    private static void AddMessage(OnboardingHud hud, Node layer)
    {
        var panel = layer.Glass(560f, 88f).Named("Message").Pinned(Spot.Top, 0f, Theme.Gap).Inactive().Node;
        // The negative margin hangs the crab 34 units over the panel's left edge.
        panel.Picture("Icon_Crab", 96f).Named("Speaker").Pinned(Spot.Left, -34f);
        hud.m_message = panel;
        hud.m_tutorialMessageTweener = Unfolding(panel);
        // The width just fits between the two pictures. Measured from the middle of the 560 wide
        // panel, the crab ends at -218, the text runs from -211 to 219, and the mouse starts at
        // 226, which leaves 7 units on either side.
        hud.m_tutorialMessage = panel.Text("", Lettering.Figures.OnGlass, 430f, 72f).At(4f, 0f);
        hud.m_mouseIcons = [panel.Icon(Symbol.Mouse, 44f).Named("MouseIcon").Pinned(Spot.Right, 10f).Pulsing().Node];
    }

    /// <summary>A panel that shows the ways to do one thing, side by side.</summary>
    private static Node Ways(Node layer, string name, float width, params Action<Node>[] ways)
    {
        var panel = layer.Glass(width, 96f).Named(name).Pinned(Spot.Bottom, 0f, 40f).PoppingIn().Inactive().Node;
        var row = panel.Row().Node;
        foreach (var way in ways)
        {
            way(row);
            // No "or" follows the last way, so three ways get two of them. Delegates are compared
            // by method and target, so each way must differ from the last one.
            if (way != ways[^1])
            {
                row.Text(TutorialTexts.Or, Lettering.Label.OnGlass.In(Theme.Sky), 28f);
            }
        }

        return panel;
    }

    /// <summary>
    /// The three ways and two "or" texts take 72 + 114 + 64 + 56 = 306 of the 420 units, and the
    /// rest is left for gaps; a wider way needs a wider panel.
    /// </summary>
    private static Node SteeringHint(Node layer) =>
        Ways(layer, "SteeringHint", 420f, DraggingHand, SteeringKeys, row => row.Icon(Symbol.Gamepad, 64f));

    private static Node BoostHint(Node layer) => Ways(layer, "BoostHint", 440f, DoubleClick, SpaceBar, SouthButton);

    private static void DraggingHand(Node row)
    {
        var stick = row.Area("Drag", 72f, 72f).Node;
        stick.Surface("Circle", 68f, 68f).Tinted(Color.White.WithAlpha(0.2f));
        // The arm carries the hand round in a circle of radius 16, once every 2.5 seconds. The
        // hand turns at the same rate the other way, which keeps it upright; change both rates
        // together.
        var arm = stick.AddChild("Arm").With(new Rotor { TurnsPerSecond = new Vector3(0f, 0f, -0.4f) });
        arm.Icon(Symbol.Hand, 44f).At(16f, 0f).Node.Add(new Rotor { TurnsPerSecond = new Vector3(0f, 0f, 0.4f) });
    }

    private static void SteeringKeys(Node row)
    {
        // Caps 36 wide at this pitch stand 2 units apart, and three of them fill the area's 114.
        const float pitch = 38f;
        var keys = row.Area("Keys", 3f * pitch, 72f).Node;
        keys.KeyCap("W", 36f).Plate.At(0f, 17f);
        foreach (var (place, key) in "ASD".Index())
        {
            // Places 0, 1 and 2 become -38, 0 and 38, so S stands in the middle, right under W.
            keys.KeyCap($"{key}", 36f).Plate.At((place - 1) * pitch, -17f);
        }
    }

    private static void DoubleClick(Node row) =>
        row.Icon(Symbol.Mouse, 60f).Node.Figure("x2", Lettering.Label.In(Theme.Gold), 32f).At(26f, -18f).Pulsing(1.2f);

    /// <summary>
    /// The cap is made blank and the word is laid over it, with 10 units to spare on each side.
    /// </summary>
    private static void SpaceBar(Node row) =>
        row.KeyCap("", 130f).Plate.Node.Text(TutorialTexts.Space, Lettering.Small.OnCream, 110f).At(0f, 2f);

    private static void SouthButton(Node row) =>
        row.Icon(Symbol.Gamepad, 64f)
            .Node.Surface($"Dot_{Tone.Buy}", 28f, 28f)
            .At(28f, -18f)
            .Node.Figure("A", Lettering.Small, 18f);

    private static Node EndBanner(Node layer)
    {
        // The camera shows the crab a little above the screen's middle: the ribbon keeps above the bars that float
        // over it, and the trophy and its rays between the ribbon and the screen's top.
        var banner = layer.Area("Completed").At(0f, 232f).PoppingIn(from: 0.2f).Inactive().Node;
        // Added before the trophy and at the same spot, so the rays lie behind it.
        banner.Rays(280f, Theme.Gold.WithAlpha(0.7f)).At(0f, 64f);
        banner.Picture("Icon_Trophy", 110f).At(0f, 64f).Pulsing();
        // With the banner at 232, the ribbon's centre is 202 above the screen's middle and the
        // trophy's is 296.
        banner.Ribbon(TutorialTexts.Completed, 520f).Plate.Named("Ribbon").At(0f, -30f);
        return banner;
    }
}
