namespace Quobb.Content;

/// <summary>
/// The pieces that screens are made of. Each adds a child to its parent and returns the component that a screen wires.
/// Units are those of a screen 720 high and at least 960 wide.
/// </summary>
internal static partial class Kit
{
    /// <summary>The group of tweens that only decorate, so that no page or trigger plays them by chance.</summary>
    public const int DecorationGroup = -1;

    private const float CellGap = 12f;

    /// <param name="name">The root node's name.</param>
    /// <param name="depth">Greater depths are drawn over lesser ones.</param>
    public static UiRoot Root(string name, int depth = 0) =>
        Node.Template(name).OnLayer(Layers.UI).Add(new UiRoot { Depth = depth, Size = new Vector2(1280f, 720f) });

    /// <summary>Starts a template of a piece that is added to a screen while the game runs.</summary>
    public static Widget Template(string name, float width = 1280f, float height = 720f) =>
        Node.Template(name).OnLayer(Layers.UI).Add(new Widget { Size = new Vector2(width, height) });

    /// <summary>An invisible rectangle to hold, pin and fade other pieces.</summary>
    public static Widget Area(this Node parent, string name, float width = 0f, float height = 0f) =>
        parent.AddChild(name).Add(new Widget { Size = new Vector2(width, height) });

    /// <summary>A sprite stretched to the size; plain colour without one.</summary>
    public static Image Surface(this Node parent, Sprite? sprite, float width = 0f, float height = 0f) =>
        parent.AddChild(sprite?.Name ?? "Color").Add(new Image { Sprite = sprite, Size = new Vector2(width, height) });

    public static Image Surface(this Node parent, string sprite, float width = 0f, float height = 0f) =>
        parent.Surface(Theme.Sprite(sprite), width, height);

    /// <summary>A picture that keeps its shape within a square.</summary>
    public static Image Icon(this Node parent, Sprite sprite, float size)
    {
        var icon = parent.Surface(sprite, size, size);
        icon.KeepsShape = true;
        return icon;
    }

    public static Image Icon(this Node parent, Symbol symbol, float size) => parent.Icon(Theme.Sprite(symbol), size);

    /// <summary>A picture that the game picks from a sheet by name.</summary>
    public static Image Icon(this Node parent, SpriteSheet sheet, string? first, float size) =>
        parent
            .AddChild("Icon")
            .Add(
                new Image
                {
                    Sheet = sheet,
                    Sprite = first is null ? null : sheet[first],
                    Size = new Vector2(size),
                    KeepsShape = true,
                }
            );

    /// <summary>One of the <see cref="Theme.Icons"/>, which the game may change by name. Without a name it starts empty.</summary>
    public static Image Picture(this Node parent, string? name, float size) => parent.Icon(Theme.Icons, name, size);

    /// <summary>The dark panel of the HUD.</summary>
    public static Image Glass(this Node parent, float width, float height) => parent.Surface("Glass", width, height);

    /// <summary>A white card with an ink edge.</summary>
    public static Image Card(this Node parent, float width, float height) => parent.Surface("Card", width, height);

    /// <summary>A slightly darker patch of a cream page, to group things.</summary>
    public static Image Well(this Node parent, float width, float height) =>
        parent.Surface("Round", width, height).Tinted(Theme.Sunken);

    /// <summary>The ground of an item's picture. The game changes it by the sprite name "Burst_" and the rarity.</summary>
    public static Image Burst(this Node parent, Rarity rarity, float width, float height)
    {
        var burst = parent.Surface($"Burst_{rarity}", width, height);
        burst.Sheet = InterfaceSprites.Sheet;
        return burst;
    }

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static Image Rays(this Node parent, float size, Color color)
    {
        var rays = parent.Surface("Rays", size, size).Tinted(color);
        rays.Node.Add(new Rotor { TurnsPerSecond = new Vector3(0f, 0f, -0.04f) });
        return rays;
    }

    /// <summary>Shows that something is being waited for.</summary>
    public static Image Busy(this Node parent, float size = 64f)
    {
        var symbol = parent.Icon(Symbol.Spinner, size);
        symbol.Node.Add(new Spinner { m_spinSpeed = -1.1f * 360f });
        return symbol;
    }

    /// <summary>A label that the game fills. One line shrinks to fit; given a height, it wraps first.</summary>
    public static Label Figure(this Node parent, string text, Lettering style, float width, float? height = null) =>
        parent
            .AddChild("Label")
            .Add(
                new Label
                {
                    Text = text,
                    Font = style.IsBold ? Theme.Bold : Theme.Regular,
                    FontSize = style.Size,
                    Color = style.Color,
                    OutlineColor = style.IsOutlined ? Theme.Ink : Color.Clear,
                    OutlineWidth = style.Size < 22f ? 0.11f : 0.085f,
                    Size = new Vector2(width, height ?? (style.Size * 1.25f)),
                    Fit = height is null ? TextFit.ShrinkLine : TextFit.Shrink,
                }
            );

    /// <summary>A label in the player's language. The key is empty where the game sets it.</summary>
    public static LocaliseLabel Text(
        this Node parent,
        string key,
        Lettering style,
        float width,
        float? height = null
    ) => parent.Figure("", style, width, height).Localised(key);

    /// <summary>A count or a "!" in a red dot, overhanging its parent's top right.</summary>
    public static Label Badge(this Node parent, string text = "!")
    {
        var dot = parent.Surface("Dot_Close", 32f, 32f).Named("Badge").Pinned(Spot.TopRight, -10f, -10f).Pulsing();
        return dot.Node.Figure(text, Lettering.Label with { Size = 17f }, 22f);
    }

    /// <summary>An amount on a dark pill, with its icon overhanging the left end.</summary>
    public static Label Counter(this Node parent, Sprite icon, float width = 150f)
    {
        var pill = parent.Surface("Pill", width, 40f).Named("Counter").Tinted(Theme.Ink.WithAlpha(0.86f));
        pill.Node.Icon(icon, 52f).Pinned(Spot.Left, -10f);
        return pill
            .Node.Figure("0", Lettering.Figures.OnGlass, width - 60f)
            .Pinned(Spot.Right, 14f)
            .Aligned(Spot.Right);
    }

    /// <summary>Lays its children out left to right, each as wide as it is.</summary>
    public static Table Row(this Node parent, float gap = Theme.Gap) =>
        parent.AddChild("Row").Add(new Table { Gap = gap });

    /// <summary>Lays its children out top to bottom, each as high as it is.</summary>
    public static Table Column(this Node parent, float gap = Theme.Gap) =>
        parent.AddChild("Column").Add(new Table { Gap = gap, IsVertical = true });

    /// <summary>Equal cells, filled row by row.</summary>
    public static Grid Cells(this Node parent, float width, float height, int perRow = 0) =>
        parent.AddChild("Grid").Add(new Grid { CellSize = new Vector2(width, height), CellsPerLine = perRow });

    /// <summary>A window onto more than fits. Put a grid, row or column on its content.</summary>
    public static ScrollView Scroller(
        this Node parent,
        float width,
        float height,
        ScrollMovement movement = ScrollMovement.Vertical
    )
    {
        var window = parent
            .AddChild("Scroller")
            .With(
                new Panel
                {
                    Size = new Vector2(width, height),
                    Clips = true,
                    CatchesPointer = true,
                }
            );
        var content = window.AddChild("Content");
        var indicator = window.Surface("Pill", 6f, 6f).Named("Indicator").Tinted(Theme.SoftInk.WithAlpha(0.55f));
        return window.Add(
            new ScrollView
            {
                Content = content,
                Indicator = indicator,
                Movement = movement,
            }
        );
    }

    /// <summary>A scroller with a grid of cells, for the game to fill. Place it by its view; cells get a gap around them.</summary>
    /// <param name="parent">What holds it.</param>
    /// <param name="size">Of the window. As many cells as fit lie side by side across it.</param>
    /// <param name="cell">The size of an item's template.</param>
    /// <param name="movement">The way it scrolls.</param>
    public static (ScrollView View, Grid Grid) ScrollList(
        this Node parent,
        Vector2 size,
        Vector2 cell,
        ScrollMovement movement = ScrollMovement.Vertical
    )
    {
        var view = parent.Scroller(size.X, size.Y, movement);
        var pitch = cell + new Vector2(CellGap);
        var isVertical = movement == ScrollMovement.Vertical;
        var across = (int)(isVertical ? size.X / pitch.X : size.Y / pitch.Y);
        var grid = view.Content.Cells(pitch.X, pitch.Y, Math.Max(across, 1));
        (grid.IsVertical, grid.Pivot, view.Padding) = (!isVertical, Spot.TopLeft, CellGap);

        // The lines are centred as if they were full, so that a lone item sits in the first cell.
        var half = pitch * grid.CellsPerLine / 2f;
        return (view, isVertical ? grid.At(-half.X, 0f) : grid.At(0f, half.Y));
    }

    /// <summary>Stands a Y-up model that faces +Z among the widgets, so many units to one of its own, facing the player.</summary>
    public static Node Stand(this Node parent, float scale) =>
        parent.AddChild("Stand").Scaled(scale).Turned(12f, 180f, 0f);

    private static LocaliseLabel Localised(this Label label, string key) =>
        label.Node.Add(new LocaliseLabel { m_localisationKey = key });
}
