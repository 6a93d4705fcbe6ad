/*
 * Builds the on-screen controls and registers them with the scripts that drive them, keeping no
 * state of its own. Buttons places one hand's boost, special and swap from a shared corner and
 * lift, then appends them to lists on the HUD, so a call for the other side adds a second set and
 * replaces nothing. HUDSpecialAttackButton and HUDEquipment must be on the HUD's node before it
 * runs, because both are fetched from there. The stick and the emotes are built separately; the
 * stick's ring and the emote panel start inactive.
 */
namespace Quobb.Content;

/// <summary>The stick, and the buttons for boosting, the special attack, swapping weapons and emotes.</summary>
internal static partial class HudControls
{
    private const float BoostSize = 112f;
    private const float SpecialSize = 100f;

    /// <summary>Shows under a held pointer.</summary>
    public static ScreenStick Stick(Node parent, Symbol? knobSymbol = null)
    {
        var node = parent.AddChild("Stick");
        // The knob is a child of this ring, so neither shows while the ring is inactive, and
        // switching on the ring alone brings up both.
        var ring = node.Surface("Hoop", 128f, 128f).Named("Ring").Tinted(Color.White.WithAlpha(0.55f)).Inactive().Node;
        var knob = ring.Surface("Knob", 52f, 52f).Node;
        if (knobSymbol is { } symbol)
        {
            knob.Icon(symbol, 34f);
        }

        // The script goes on the outer node, which stays active while the ring is off.
        return node.With(new JoystickDPI()).Add(new ScreenStick { Base = ring, Knob = knob });
    }

    /// <summary>Adds one hand's layout, at the right of the screen or, clear of the map, at its left.</summary>
    public static Node Buttons(HUDController hud, Node layer, bool isAtRight)
    {
        var group = layer.Area(isAtRight ? "RightControls" : "LeftControls").Stretched().Node;
        // Both dials stand at this lift: 44 at the right, 168 + 64 = 232 at the left. The swap
        // place is measured from it too, so at the left it comes to 232 + 112 + 12 = 356.
        var (corner, lift) = isAtRight ? (Spot.BottomRight, 44f) : (Spot.BottomLeft, HudMap.SmallSize + 64f);

        var (boostBed, boostGlow) = group.Dial(BoostSize, Color.Hex(0x5CF0E0), fill: 1f);
        var boost = PressButton(boostBed.Pinned(corner, 28f, lift).Node, "Boost", Symbol.Boost, Tone.Play, BoostSize);
        boost.onPress.Add(new Callback(hud, nameof(hud.OnBoostButton), true));
        hud.m_boostObjects.Add(new() { specialPowerFillFX = boostGlow.Node });

        var special = group.Area("SpecialDial", SpecialSize, SpecialSize).Pinned(corner, 160f, lift).Node;
        hud.m_specialObjects.Add(SpecialDial(special));
        hud.Node.Require<HUDSpecialAttackButton>()
            .m_buttons.Add(PressButton(special, "Special", Symbol.Bolt, Tone.Special, SpecialSize));
        hud.m_fireRangedButtonObjects.Add(
            SwapButton(hud, group.Area("SwapPlace", 60f, 60f).Pinned(corner, 54f, lift + BoostSize + 12f).Node)
        );
        // The swap place is found again by the name it was given above, so the two names must stay
        // alike.
        hud.m_pointersKeepClearOf.AddRange([boostBed.Node, special, group.Find("SwapPlace")!]);
        return group;
    }

    public static HUDController.FireRanged SwapButton(HUDController hud, Node parent)
    {
        var button = parent.DiscButton("Swap", Theme.Picture("Icon_Weapons"), Tone.Ordinary, 60f).PointerOnly();
        button.OnClick(hud.Node.Require<HUDEquipment>(), nameof(HUDEquipment.OnSwapWeapon));
        // Takes the first ranged design in the list for the picture; First throws if there is
        // none. It starts hidden, so the melee picture shows at first.
        var ranged = button
            .Face()
            .Icon(Theme.Picture(GearDesign.All.First(gear => gear.Kind == GearKind.Ranged).Icon), 40f)
            .Inactive();
        button.Face().Icon(Symbol.Swap, 24f).Pinned(Spot.BottomRight, -4f, -2f);
        // Above the button, since the boost stands right under it. The cap hides with the button.
        var key = button.Node.KeyCap("", 56f);
        key.Plate.Pinned(Spot.Top, 0f, -36f).Node.Add(new HUDKeyHint { m_label = key.Label, m_action = "SwapWeapon" });
        return new HUDController.FireRanged
        {
            fireButton = button.Node,
            meleeSprite = button.Face().Find("Icon")!,
            rangedSprite = ranged.Node,
        };
    }

    private const float EmotesShift = 20f;

    public static HUDEmotes Emotes(HUDController hud, Node parent)
    {
        const float size = 60f;
        // Four buttons of 60 with three gaps of 4 fill 252 of the height of 268, which leaves 8 at
        // either end, the same as at the sides of the 76 wide panel.
        var panel = parent.Glass(size + 16f, (4f * (size + 4f)) + 12f).Named("Emotes").Inactive();
        panel.Pivot = Spot.Bottom;
        // A little right of its button, clear of the map's key cap, which stands beside the button's top.
        var column = panel.At(EmotesShift, 36f).Node.Column(gap: 4f).Pinned(Spot.Center).Node;
        var buttons = Enumerable
            .Range(1, 4)
            .Select(slot => column.Pressable($"Emote {slot}", new Vector2(size), surface: null).PointerOnly())
            .ToArray();
        Array.ForEach(buttons, button => button.Face().Picture(null, size).Named("Sprite_Emote"));

        var emotes = hud.Node.Add(
            new HUDEmotes
            {
                m_container = panel.Node,
                m_desktopEmotes = new() { buttons = buttons },
            }
        );
        // Added after the script, since its end calls back into it. It starts disabled, so the
        // panel does not grow until something plays it.
        emotes.m_desktopScale = panel
            .Node.Add(
                new ScaleTween
                {
                    From = new Vector3(0.1f),
                    To = Vector3.One,
                    Duration = 0.15f,
                    Easing = Theme.EaseOut,
                    Enabled = false,
                }
            )
            .Then(emotes, nameof(emotes.OnPanelSettled));
        parent
            .IconButton("Emote", Symbol.Smile, size: 50f)
            .PointerOnly()
            .OnClick(emotes, nameof(emotes.OnShowDesktopEmotes))
            .OnClick(hud, nameof(hud.OnSocialWheelPressed));
        return emotes;
    }

    /// <summary>A round button that acts as it goes down, with the name of its key below it.</summary>
    private static UIPressButton PressButton(Node dial, string name, Symbol symbol, Tone tone, float dialSize)
    {
        // The disc is 20 smaller than its dial, 92 in the boost's 112 and 80 in the special's 100,
        // so 10 of the dial shows all round.
        var plain = dial.DiscButton(name, Theme.Sprite(symbol), tone, dialSize - 20f).PointerOnly();
        // Only the click component and its sound are destroyed below; the node and its picture
        // stay, and the press button takes over on them.
        var node = plain.Node;
        plain.Destroy();
        node.Require<PlayAudioOnClick>().Destroy();
        var key = dial.KeyCap("", 76f);
        // The tone decides the key: Tone.Special gets the special's, and any other tone gets the
        // boost's.
        key.Plate.Pinned(Spot.Bottom, 0f, -34f)
            .Node.Add(new HUDKeyHint { m_label = key.Label, m_action = tone == Tone.Special ? "Special" : "Boost" });
        return node.Add<UIPressButton>();
    }

    private static HUDController.SpecialObjects SpecialDial(Node parent)
    {
        var ready = parent.Rays(SpecialSize * 2f, Theme.Gold).Inactive();
        var (bed, gained) = parent.Dial(SpecialSize, Color.White);
        // Each call adds another empty hoop of the same size as the dial's own, so the gold fill
        // and the timer lie exactly on it and can be filled independently.
        Image Layer(Color color)
        {
            var layer = bed.Node.Surface("Hoop", gained.Width, gained.Height).Tinted(color);
            (layer.FillStyle, layer.Fill) = (FillStyle.Clockwise, 0f);
            return layer;
        }

        var bar = bed.Node.Add(
            new CatchupBar
            {
                m_spriteBack = gained,
                m_spriteMain = Layer(Theme.Gold),
                m_barTweenDuration = 2f,
            }
        );
        return new HUDController.SpecialObjects
        {
            specialPowerFill = bar,
            specialPowerTimer = Layer(Theme.Bad),
            specialPowerFillFX = ready.Node,
        };
    }
}
