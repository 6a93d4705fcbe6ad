/*
 * Builds small widget trees under one root node and drives them with pointer and button input. A
 * test places its widgets with the helpers here, then points, clicks or drags. The input helpers
 * step the world after they change the input, so a test can assert as soon as they return. Buttons
 * made here log their names in one shared list, in the order of the clicks.
 */
namespace Quobb.Tests.Engine;

/// <summary>Gives a test an empty screen of 1280 by 720, on which a unit is a pixel.</summary>
public abstract class WidgetTest : WorldTest
{
    protected WidgetTest() => Screen = new Node("Screen").Add<UiRoot>().Node;

    protected Node Screen { get; }

    /// <summary>The names of the buttons that were clicked.</summary>
    protected List<string> Clicks { get; } = [];

    /// <summary>Every letter is half as wide as the size.</summary>
    protected static Font EvenFont(float advance = 0.5f) =>
        new()
        {
            Texture = new Texture(),
            Glyphs = { ['?'] = new Glyph(new Rect(0f, 0f, advance, 0.7f), Rect.Unit, advance) },
        };

    protected static T Place<T>(T widget, Node parent, float x = 0f, float y = 0f)
        where T : Widget
    {
        new Node(typeof(T).Name, parent) { LocalPosition = new Vector3(x, y, 0f) }.Add(widget);
        return widget;
    }

    /// <summary>
    /// The name serves twice, as the node's name and as the entry logged in Clicks, so buttons of
    /// one test need different names to be told apart.
    /// </summary>
    protected Button AddButton(string name, float x = 0f, float y = 0f, Node? parent = null)
    {
        var node = Place(
            new Image { Size = new Vector2(100f, 50f), CatchesPointer = true },
            parent ?? Screen,
            x,
            y
        ).Node;
        node.Name = name;
        node.Add<Focusable>();
        var button = node.Add<Button>();
        button.Clicked.Add(() => Clicks.Add(name));
        return button;
    }

    /// <summary>Ten buttons, named by number, in a window that shows four.</summary>
    protected ScrollView AddList()
    {
        // The window is 200 high and a cell 50, hence four rows in view; ten rows take 500.
        var window = Place(
            new Panel
            {
                Size = new Vector2(200f),
                Clips = true,
                CatchesPointer = true,
            },
            Screen
        ).Node;
        var content = window.AddChild("Content");
        content.Add(new Grid { CellSize = new Vector2(100f, 50f), IsVertical = true });
        for (var i = 0; i < 10; i++)
        {
            AddButton($"{i}", parent: content);
        }

        return window.Add(new ScrollView { Content = content, Padding = 0f });
    }

    protected void PointAt(float x, float y)
    {
        World.Input.MovePointer(Ui.ToScreen(new Vector2(x, y)));
        Step();
    }

    protected void ClickAt(float x, float y, MouseButton button = MouseButton.Left)
    {
        PointAt(x, y);
        Tap(button);
    }

    /// <summary>
    /// Press, move and release each get a step of their own, so the widgets see the pointer arrive,
    /// go down, jump and come up in turn.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        PointAt(from.X, from.Y);
        World.Input.Press(MouseButton.Left);
        Step();
        PointAt(to.X, to.Y);

        // Held still, so that nothing is flung.
        Step(30);
        World.Input.Release(MouseButton.Left);
        Step();
    }

    /// <summary>
    /// Controls are tapped one after another, not held together: two steps pass before the next.
    /// </summary>
    protected void Tap(params Control[] controls)
    {
        foreach (var control in controls)
        {
            World.Input.Tap(control);
            Step(2);
        }
    }
}
