namespace Quobb.Content;

/// <summary>Builds the templates of interface effects. An effect stretches their tweens over its own duration.</summary>
internal static class EffectWidgets
{
    /// <summary>Shoots past its size and settles, within the first part of its time.</summary>
    private static Curve Pop(float share) =>
        new(new CurveKey(0f, 0.3f), new CurveKey(share * 0.55f, 1.25f), new CurveKey(share, 1f));

    /// <summary>A number or a word that pops up, drifts upwards and fades.</summary>
    public static Node Floating(string name, float fontSize, bool isLocalised)
    {
        var label = Lettered(fontSize, width: 420f, isLocalised)
            .With(
                new ScaleTween { To = Vector3.One, Easing = Pop(0.22f) },
                new MoveTween
                {
                    To = new Vector3(0f, 56f, 0f),
                    Easing = Curve.Through((0f, 0f), (0.3f, 0.6f), (1f, 1f)),
                }
            );
        // Over an entity that has no overlay to hold it, the text follows the point that the overlay follows, lifted
        // as the overlay is, so that its offset counts from the bars either way. Texts that come at once over one
        // crab, such as the blows of a flurry, stand one above another.
        var offset = Node.Template("Offset").With(new StacksUp { LineHeight = fontSize * 1.2f, Reach = 120f });
        return Root(name, Showing(fadeIn: 0.04f, fadeOut: 0.3f))
            .With(new WorldAnchor { ScreenOffset = new Vector2(0f, HudOverlays.Lift) })
            .Holding(offset.Holding(label));
    }

    /// <summary>A line that pops up, stays to be read and fades.</summary>
    public static Node Announcement(string name, float fontSize)
    {
        var label = Lettered(fontSize, width: 880f, isLocalised: true)
            .With(new ScaleTween { To = Vector3.One, Easing = Pop(0.1f) });
        return Root(name, Showing(fadeIn: 0.04f, fadeOut: 0.12f)).Holding(Backed(label));
    }

    /// <summary>A line that fades in, and out again when its effect is freed.</summary>
    public static Node Standing(string name, float fontSize) =>
        Root(name, Curve.Eased()).Holding(Backed(Lettered(fontSize, width: 880f, isLocalised: true)));

    /// <summary>
    /// A line of news on a dark pill that hugs its words: it stands over the arena, where the names of the crabs
    /// behind would otherwise mix with it.
    /// </summary>
    private static Node Backed(Node label)
    {
        var offset = Node.Template("Offset");
        offset
            .Surface("Pill", 0f, 0f)
            .Named("Backing")
            .Tinted(Theme.OverTheArena)
            .Node.Add(new FitsText { Source = label.Require<Label>(), Margin = new Vector2(22f, 6f) });
        return offset.Holding(label);
    }

    /// <summary>An icon that pops up and then flies to its counter.</summary>
    public static Node Flying(string name, string sprite, params Node[] extras)
    {
        const float seconds = 0.85f;
        const float pause = 0.3f;
        var icon = Icon(sprite, 48f)
            .Holding(extras)
            .With(
                new ScaleTween
                {
                    To = Vector3.One,
                    Easing = Pop(0.3f),
                    Duration = seconds,
                },
                new MoveTween
                {
                    To = new Vector3(0f, 44f, 0f),
                    Easing = Curve.Through((0f, 0f), (0.3f, 1f), (1f, 0f)),
                    Duration = seconds,
                }
            );
        var travel = new CustomTweenTransform
        {
            Delay = pause,
            Duration = seconds - pause,
            Easing = Curve.Eased(),
        };
        return Root(name, Showing(fadeIn: 0.05f, fadeOut: 0.08f), seconds).With(travel).Holding(icon);
    }

    /// <summary>A picture that swells and fades.</summary>
    public static Node Glint(string name, Speck speck, Color color)
    {
        var picture = new Image
        {
            Sprite = ParticlePictures.Of(speck),
            Size = new Vector2(110f),
            Color = color,
        };
        var swelling = new ScaleTween { From = new Vector3(0.3f), To = Vector3.One };
        return Root(name, Showing(fadeIn: 0.1f, fadeOut: 0.7f))
            .Holding(Node.Template("Offset").With(picture, swelling));
    }

    /// <summary>A dial that fills clockwise. It is played at the middle of the screen, and shows above the crab there.</summary>
    public static Node Dial(string name)
    {
        // The effect fills the first picture in the tree.
        var fill = new Image
        {
            Sprite = ParticlePictures.Of(Speck.Dot),
            Size = new Vector2(54f),
            Color = Emitters.Mint.From,
            FillStyle = FillStyle.Clockwise,
        };
        var rim = new Image { Sprite = ParticlePictures.Of(Speck.Halo), Size = new Vector2(64f) };
        var dial = Node.Template("Dial").At(0f, 110f).With(fill).Holding(Node.Template("Rim").With(rim));
        return Node.Template(name).With(new Widget { Size = Vector2.Zero }).Holding(dial).OnLayer(Layers.UI);
    }

    public static Node Lettered(float fontSize, float width, bool isLocalised)
    {
        var label = Node.Template("Holder").Figure("", Lettering.Heading with { Size = fontSize }, width);

        // Names that players chose end up in these.
        label.HasMarkup = false;
        var node = label.Node;
        node.SetParent(null);
        return isLocalised ? node.With(new LocaliseLabel()) : node;
    }

    private static Node Icon(string sprite, float size) =>
        Node.Template("Icon")
            .With(
                new Image
                {
                    Sprite = Theme.Picture(sprite),
                    Size = new Vector2(size),
                    KeepsShape = true,
                }
            );

    private static Curve Showing(float fadeIn, float fadeOut) =>
        new(new(0f, 0f), new(fadeIn, 1f), new(1f - fadeOut, 1f), new(1f, 0f));

    private static Node Root(string name, Curve alpha, float seconds = 1f) =>
        Node.Template(name)
            .With(
                new Widget { Size = Vector2.Zero },
                new FadeTween
                {
                    To = 1f,
                    Easing = alpha,
                    Duration = seconds,
                }
            )
            .OnLayer(Layers.UI);
}
