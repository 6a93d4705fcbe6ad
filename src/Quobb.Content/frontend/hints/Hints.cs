namespace Quobb.Content;

/// <summary>The speech bubbles that teach the menus.</summary>
internal static class Hints
{
    /// <summary>How much taller a bubble is for the line that names the confirming keys.</summary>
    private const float KeysRoom = 34f;

    /// <summary>How far the bubble swings when a press lands on what it holds.</summary>
    private const float ShakeReach = 12f;

    public const string NudgeSound = "Notice";

    /// <summary>How far the middle of a bubble's point lies beyond its edge.</summary>
    private const float TailOverhang = 5.5f;

    private static readonly Vector2 BubbleSize = new(280f, 84f);

    internal static readonly Phrase[] Cloud =
    [
        new("STR_UI_DID_YOU_KNOW", "Did you know?", "¿Sabías que...?"),
        new(
            "STR_UI_CLOUD_ACTIVATE",
            "You can keep your crabs safe by signing in. Open the options now?",
            "Si inicias sesión, tus cangrejos estarán a salvo. ¿Abrir las opciones?"
        ),
        new("STR_UI_LATER", "Later", "Luego"),
    ];

    private static readonly Phrase ConfirmKeys = new("STR_UI_HINT_CONFIRM_KEYS", "Enter or (A)", "Intro o (A)");

    /// <summary>Adds a hint to a page or popup: a bubble that points at a control. Hints are offered in the order of adding.</summary>
    /// <param name="host">The page or popup.</param>
    /// <param name="key">What remembers that it has been learnt.</param>
    /// <param name="text">What it says.</param>
    /// <param name="target">What it points at.</param>
    /// <param name="side">Where it stands: <see cref="Spot.Top"/>, <see cref="Spot.Bottom"/>, <see cref="Spot.Left"/> or <see cref="Spot.Right"/>.</param>
    /// <param name="only">The controls that still work meanwhile; with none, all do.</param>
    public static UIFrontendPageOnboarding.OnboardingObjects AddHint(
        this UIElement host,
        SaveKey key,
        string text,
        Node target,
        Vector2 side,
        params Component[] only
    )
    {
        var holder = target
            .AddChild($"Hint {key}")
            .With(
                new Panel { Depth = 5, Size = target.Get<Widget>()?.Size ?? default },
                new PlaySFXOnEnable { m_sfx = Theme.PopupSound }
            )
            .Inactive();
        // A hint that holds input names the keys that confirm it, on a line of its own below its words.
        var keysRoom = only.Length > 0 ? KeysRoom : 0f;
        var size = BubbleSize + new Vector2(0f, keysRoom);
        var outwards = (side - Spot.Center) * 2f;
        var place = outwards * (((holder.Require<Widget>().Size + size) / 2f) + new Vector2(24f));
        // Beside its target, the bubble grows downwards, so that its words stay level with what it points at.
        var lowered = outwards.X != 0f ? keysRoom / 2f : 0f;
        var speech = holder.Bubble(text, size.X, size.Y);
        speech.Text.At(0f, keysRoom / 2f).label!.Height = BubbleSize.Y - 20f;
        var bubble = speech.Plate.At(place.X, place.Y - lowered).Pulsing(1.04f).Node;
        if (outwards.X != 0f)
        {
            var tail = bubble.Find("Tail")!;
            tail.Require<Anchor>().Destroy();
            tail.At(-outwards.X * ((size.X / 2f) + TailOverhang), lowered).Turned(0f, 0f, -outwards.X * 90f);
        }
        else if (outwards.Y < 0f)
        {
            var tail = bubble.Find("Tail")!;
            tail.Require<Anchor>().Destroy();
            tail.At(0f, (size.Y / 2f) + TailOverhang).Turned(0f, 0f, 180f);
        }

        if (only.Length > 0)
        {
            holder.Add(new UIFrontendToolTip { m_buttonDescription = ConfirmCap(bubble) });
            holder.Add(new HintNudge { m_shake = Shake(bubble), m_sfx = NudgeSound });
        }

        var hint = new UIFrontendPageOnboarding.OnboardingObjects
        {
            key = key,
            onboardingObjects = [holder],
            enabledButtons = [.. only.Select(control => control.Node.Require<Focusable>())],
            restrictInput = only.Length > 0,
        };
        var hints = host.Node.GetOrAdd<UIFrontendPageOnboarding>();
        hints.m_onboardingObjects = [.. hints.m_onboardingObjects, hint];
        return hint;
    }

    /// <summary>A few quick swings to each side of where the bubble stands, smaller each time.</summary>
    public static MoveTween Shake(Node bubble) =>
        bubble.Add(
            new MoveTween
            {
                From = bubble.LocalPosition,
                To = bubble.LocalPosition + new Vector3(ShakeReach, 0f, 0f),
                Duration = 0.45f,
                Easing = Curve.Through((0f, 0f), (0.12f, 1f), (0.32f, -1f), (0.52f, 0.7f), (0.72f, -0.4f), (1f, 0f)),
                Enabled = false,
            }
        );

    /// <summary>
    /// Moves a bubble above or below its target sideways, out of the way of its neighbours, while its point stays over
    /// the target.
    /// </summary>
    public static void Shift(this UIFrontendPageOnboarding.OnboardingObjects hint, float x) =>
        Move(hint.onboardingObjects[0].Find("Bubble")!, new Vector3(x, 0f, 0f));

    /// <summary>
    /// Makes a bubble beside its target shorter and level with it, for a place with little height to spare: its words
    /// keep their distance from its top, and its point stays where it was.
    /// </summary>
    public static void Shorten(this UIFrontendPageOnboarding.OnboardingObjects hint, float height)
    {
        var bubble = hint.onboardingObjects[0].Find("Bubble")!;
        var plate = bubble.Require<Widget>();
        var cut = plate.Size.Y - height;
        plate.Size = new Vector2(plate.Size.X, height);
        // Its middle stays, so the words lose as much at their foot as the bubble loses at its top and foot together.
        bubble.Children.First(child => child.Get<Label>() is not null).Require<Label>().Height -= cut;
        Move(bubble, new Vector3(0f, -bubble.LocalPosition.Y, 0f));
    }

    private static void Move(Node bubble, Vector3 offset)
    {
        bubble.LocalPosition += offset;
        bubble.Find("Tail")!.LocalPosition -= offset;

        // The shake swings round where the bubble stands, so it moves with it.
        if (bubble.Get<MoveTween>() is { } shake)
        {
            shake.From += offset;
            shake.To += offset;
        }
    }

    /// <summary>
    /// While a hint holds input to its controls, the one in focus is the one it points at, so the confirming keys
    /// press it.
    /// </summary>
    private static Node ConfirmCap(Node bubble)
    {
        var cap = bubble
            .Surface("SmallButton_White", 136f, 32f)
            .Named("ConfirmKeys")
            .Pinned(Spot.BottomRight, 12f, 10f);
        cap.Node.Text(ConfirmKeys, Lettering.Small.OnCream, 122f).At(0f, 2f);
        return cap.Node;
    }
}
