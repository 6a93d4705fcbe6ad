/*
 * Builds the controls through which a player enters or picks a value, and the bar that displays
 * one. Each method adds nodes under its parent, hands them to a component that drives them and
 * returns that component, except that a settings line returns its node. The switch, tick box, text
 * field and drop-down start from Pressable and put their visible parts on its Face; the slider and
 * the drop-down's rows assemble their own Widget, Focusable and ButtonLook instead.
 */
namespace Quobb.Content;

internal static partial class Kit
{
    /// <summary>
    /// Shared by the drop-down's grid cells and its row template, which must agree or rows would
    /// overlap or drift apart.
    /// </summary>
    private const float RowHeight = 42f;

    /// <summary>A pill that fills from the left.</summary>
    public static ProgressBar Bar(this Node parent, Tone tone, float width, float height = 22f, float value = 0f) =>
        parent.Surface("Track", width, height).Named("Bar").Filled(new ProgressBar(), tone, value);

    /// <summary>
    /// The node that catches the pointer is 40 high though the track is only 22, so a near miss
    /// still lands on it.
    /// </summary>
    public static Slider Slider(this Node parent, string name, float width = 260f, float value = 1f)
    {
        var node = parent
            .AddChild(name)
            .With(new Widget { Size = new Vector2(width, 40f), CatchesPointer = true }, new Focusable());
        node.Surface("Track", 0f, 22f).Stretched(new Insets(8f), down: false);
        var slider = node.Add(
            new Slider
            {
                Margin = 11f,
                Filling = node.Surface("Fill_Play", 0f, 16f),
                Thumb = node.AddChild("Thumb"),
            }
        );
        // The ring goes in before the knob and so lies under it; being 36 wide against 32, it
        // shows as a rim of 2 once it is no longer transparent.
        var ring = slider.Thumb!.Surface("Selection_Disc", 36f, 36f).Tinted(Color.White.WithAlpha(0f));
        slider.Thumb!.Surface("Knob", 32f, 32f);
        // With the thumb as Face, only the thumb swells under the pointer, while the track keeps
        // its size.
        node.Add(
            new ButtonLook
            {
                Face = slider.Thumb!,
                SelectionRing = ring,
                HoverScale = 1.15f,
            }
        );
        slider.SetQuietly(value);
        return slider;
    }

    /// <summary>On or off, as a knob on a green or a grey pill.</summary>
    public static Toggle Switch(this Node parent, string name, bool isOn = false)
    {
        var button = parent.Pressable(name, new Vector2(76f, 40f), Theme.Sprite("Track"), Theme.ToggleSound);
        // There are two knobs, not one that moves: this one is a child of the coloured fill and
        // shows with it, 18 right of centre, while the other sits 18 left on the bare track.
        var on = button.Face().Surface("Fill_Buy").Named("On").Stretched(3.5f).Node;
        on.Surface("Knob", 36f, 36f).At(18f, 1f);
        var off = button.Face().Surface("Knob", 36f, 36f).Named("Off").At(-18f, 1f).Node;
        return button.Toggling(on, off, isOn);
    }

    /// <summary>A box with a tick. Given a group, one of its boxes is ticked at a time.</summary>
    public static Toggle TickBox(this Node parent, string name, bool isOn = false, Node? group = null)
    {
        var button = parent.Pressable(name, new Vector2(44f), Theme.Sprite("Field"), Theme.ToggleSound);
        // No node stands for off, so an unticked box is simply empty.
        return button.Toggling(button.Face().Icon(Symbol.Tick, 36f).Tinted(Theme.Good).Node, null, isOn, group);
    }

    public static TextField Field(this Node parent, string name, string hintKey, float width = 360f, int maxLength = 64)
    {
        var button = parent.Pressable(name, new Vector2(width, 56f), Theme.Sprite("Field"));
        button.Node.Require<ButtonLook>().HoverScale = 1.01f;
        var display = button.Face().Figure("", Lettering.Figures.OnCream, width - 36f).Aligned(Spot.Left).Verbatim();
        // The cast on the caret's null sprite chooses between the Sprite and string overloads of
        // Surface, which a bare null would leave ambiguous.
        return button.Node.Add(
            new TextField
            {
                Display = display,
                Caret = display.Node.Surface(sprite: (Sprite?)null, 2.5f, 28f).Named("Caret").Tinted(Theme.Ink),
                Hint = button
                    .Face()
                    .Text(hintKey, Lettering.Body.In(Theme.SoftInk), width - 36f)
                    .Named("Hint")
                    .Aligned(Spot.Left)
                    .Node,
                MaxLength = maxLength,
            }
        );
    }

    public static DropDown DropDown(this Node parent, string name, float width = 260f)
    {
        var button = parent.Pressable(name, new Vector2(width, Theme.FieldSize.Y), Theme.Sprite("Field"));
        button.Node.Require<ButtonLook>().HoverScale = 1.02f;
        button.Face().Icon(Symbol.Down, 26f).Pinned(Spot.Right, 12f).Tinted(Theme.Sky);
        // At the default width of 260 the caption runs from 16 to 212 and the arrow from 222 to
        // 248, so long captions shrink before they touch it.
        var caption = button
            .Face()
            .Figure("", Lettering.Label.OnCream, width - 64f)
            .Pinned(Spot.Left, 16f)
            .Aligned(Spot.Left);
        // The list hangs from the button's node, not its Face, so it doesn't swell with the
        // button.
        var list = button.Node.AddChild("List").With(new Panel { Depth = 10 }, new FocusFence()).Inactive();
        var outside = list.Area("Outside").FullScreen();
        // Added after the full-screen area, the sheet lies over it, and a press on the sheet
        // doesn't count as one outside. Its height starts at 0; the scroller stretches with it.
        var sheet = list.Card(width, 0f).Named("Sheet");
        (outside.CatchesPointer, sheet.CatchesPointer, sheet.Pivot) = (true, true, Spot.Top);
        var scroller = sheet.Node.Scroller(width, 0f).Stretched(new Insets(0f, 4f));
        scroller.Padding = 4f;
        var dropDown = button.Node.Add(
            new DropDown
            {
                Caption = caption,
                List = list,
                Sheet = sheet,
                Rows = scroller.Content.Cells(width, RowHeight, perRow: 1),
                RowTemplate = ListRow(list, width - 20f),
            }
        );
        // Engine is spelled out because a plain DropDown in this class means the method.
        outside.Node.Add<Button>().OnClick(dropDown, nameof(Engine.DropDown.Close));
        return dropDown;
    }

    /// <summary>
    /// A line of a settings page: a caption on the left, which may wrap onto a second line unless it is short enough
    /// to shrink a little. Pin the control to its right.
    /// </summary>
    public static Node Setting(this Node parent, string key, float width, float captionWidth = 200f, bool wraps = true)
    {
        var line = parent.Area($"Setting {key}", width, Theme.FieldSize.Y).Node;
        // A height lets the caption wrap before it shrinks; null keeps it to one line.
        line.Text(key, Lettering.Label.OnCream, captionWidth, wraps ? Theme.FieldSize.Y : null)
            .Pinned(Spot.Left)
            .Aligned(Spot.Left);
        return line;
    }

    private static T Filled<T>(this Image track, T bar, Tone tone, float value)
        where T : ProgressBar
    {
        // A height of 22 would give 3.08, so the margin is capped at 3 and the filling is 16 high;
        // a height of 10 gives 1.4 and 7.2.
        bar.Margin = MathF.Min(track.Height * 0.14f, 3f);
        bar.Filling = track.Node.Surface($"Fill_{tone}", 0f, track.Height - (2f * bar.Margin)).Named("Filling");
        bar.SetQuietly(value);
        return track.Node.Add(bar);
    }

    private static Button ListRow(Node list, float width)
    {
        // The template is itself inactive, so it stays hidden when the list around it is shown.
        var row = list.AddChild("Row")
            .Inactive()
            .With(new Widget { Size = new Vector2(width, RowHeight), CatchesPointer = true }, new Focusable());
        var face = row.AddChild("Face");
        var glow = face.Surface("Round", width, RowHeight - 2f).Tinted(Theme.Gold.WithAlpha(0f));
        face.Figure("", Lettering.Label.OnCream, width - 16f).Aligned(Spot.Left);
        row.With(
            new ButtonLook
            {
                Face = face,
                HoverGlow = glow,
                HoverScale = 1f,
            },
            new PlayAudioOnClick { m_sfx = Theme.ClickSound }
        );
        return row.Add<Button>();
    }
}
