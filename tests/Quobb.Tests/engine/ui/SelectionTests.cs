/*
 * Checks how keys and pad controls move the selection between controls and press the selected one.
 * Tests wait two frames after building their buttons, so that a selection is chosen, and then tap
 * keys. The first arrow key only makes the selection show; later ones move it, which is why many
 * tests tap once more than they seem to need. Results are read from Ui.Selected or from the names
 * in Clicks.
 */
namespace Quobb.Tests.Engine;

public sealed class SelectionTests : WidgetTest
{
    /// <summary>
    /// To the right, the button in line wins over a nearer one off to the side. Downwards, "Off" is
    /// passed over as it is not interactive. Nothing lies to the left, so "Start" stays. Upwards,
    /// the link wins over the layout, though it leads to a button further down.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "Far in line")]
    [InlineData(Key.Down, "Below")]
    [InlineData(Key.Left, "Start")]
    [InlineData(Key.Up, "Linked")]
    public void ADirectionFollowsItsLinkOrElseTheLayout(Key key, string reached)
    {
        AddButton("Near but aside", 120f, 160f);
        AddButton("Far in line", 300f);
        AddButton("Off", 0f, -80f).IsInteractive = false;
        AddButton("Below", 20f, -160f);
        var start = AddButton("Start").Node.Require<Focusable>();
        (start.IsPreferred, start.Up) = (true, AddButton("Linked", 500f, -300f).Node);
        Step(2);

        Tap(key);
        Assert.True(Ui.ShowsSelection);
        Assert.Equal("Start", Ui.Selected?.Name);
        Tap(key, PadControl.South);
        Assert.Equal([reached], Clicks);
    }

    /// <summary>Controls that show before the preferred one hold the selection only until it shows, or until the player moves.</summary>
    [Theory]
    [InlineData(false, "Start")]
    [InlineData(true, "Boost")]
    public void APreferredControlThatShowsLateTakesTheSelectionTheRouterChose(bool movedFirst, string pressed)
    {
        AddButton("Boost", -200f);
        AddButton("Other", 200f);
        var start = AddButton("Start", 0f, -160f).Node;
        (start.Require<Focusable>().IsPreferred, start.Active) = (true, false);
        Step(2);
        Tap(Key.Left);
        if (movedFirst)
        {
            // These taps lead back to "Boost", but now by the player's own choice, which the late
            // "Start" must respect.
            Tap(Key.Right, Key.Left);
        }

        start.Active = true;
        Step(2);
        Tap(Key.Return);
        Assert.Equal([pressed], Clicks);
    }

    [Fact]
    public void AFenceKeepsTheSelectionAndGivesItBack()
    {
        AddButton("First", -200f);
        AddButton("Second", 200f);
        Step(2);
        // The first tap shows the selection and the second moves it to "Second", to which it must
        // return later.
        Tap(Key.Right, Key.Right);

        var popup = Screen.AddChild("Popup");
        popup.Add<FocusFence>();
        AddButton("Answer", parent: popup);
        Step(2);
        // Left would reach "First" if the fence did not hold the selection on "Answer".
        Tap(Key.Left, Key.Return);
        popup.Destroy();
        Step(2);
        Tap(Key.Return);

        Assert.Equal(["Answer", "Second"], Clicks);
    }

    [Fact]
    public void AHeldKeyWalksToTheEndOfAListAndThePointerHidesTheSelection()
    {
        var list = AddList();
        Step(2);
        World.Input.Press(Key.Down);
        StepSeconds(0.4f);
        // By now the held key has only made the selection show; its repeats have not yet moved it.
        Assert.Equal("0", Ui.Selected?.Name);

        StepSeconds(2.5f);
        Assert.Equal("9", Ui.Selected?.Name);
        Assert.Equal(1f, list.Fraction);

        World.Input.Release(Key.Down);
        PointAt(300f, 0f);
        Assert.False(Ui.ShowsSelection);
    }

    /// <summary>Page Down and Up leap a view's length along a list, End and Home go to its ends, and Tab goes on.</summary>
    [Fact]
    public void TheLeapingKeysMoveAlongAListAndTabGoesOn()
    {
        var list = AddList();
        Step(2);
        var reached = new List<string?>();
        // Unlike an arrow key, the first Page Down moves at once, from "0" to "4". End stops at
        // "9", and Page Up goes four back to "5".
        foreach (var key in new[] { Key.PageDown, Key.PageDown, Key.End, Key.PageUp, Key.Home, Key.Tab })
        {
            Tap(key);
            reached.Add(Ui.Selected?.Name);
        }

        World.Input.Press(Key.LeftShift);
        Tap(Key.Tab);
        reached.Add(Ui.Selected?.Name);

        // The view shows four rows, and the selection starts on the first.
        Assert.Equal(["4", "8", "9", "5", "0", "1", "0"], reached);
        Tap(Key.End);
        // The selection jumps at once, but the list is given time to scroll after it.
        StepSeconds(1f);
        Assert.Equal(1f, list.Fraction);
    }

    [Fact]
    public void TheGamesOwnKeysAreAskedOnceAFrameAndCanBlock()
    {
        var keys = new DeafKeys();
        Ui.Keys = keys;
        AddButton("A");
        Step(2);
        Tap(Key.Return);

        Assert.Empty(Clicks);
        // Step(2) and the two frames of the tap make four frames, with one question about Return
        // in each.
        Assert.Equal(4, keys.Asked.Count(control => control == Key.Return));
    }

    /// <summary>
    /// Notes each control it is asked about and answers that none went down, which blocks the
    /// press.
    /// </summary>
    private sealed class DeafKeys : MenuKeys
    {
        public List<Control> Asked { get; } = [];

        public override bool WentDown(Control control)
        {
            Asked.Add(control);
            return false;
        }
    }
}
