/*
 * Checks which widget a press, drag or scroll reaches and when it counts as a click. Input is
 * queued on World.Input, directly or through helpers such as ClickAt and Drag, and takes effect as
 * frames are stepped. Buttons from AddButton add their name to Clicks, so the order of the names
 * shows what was hit.
 */
namespace Quobb.Tests.Engine;

public sealed class PointerTests : WidgetTest
{
    [Fact]
    public void EveryQuickClickCountsAndOnlyTheLeftButtonClicks()
    {
        AddButton("A");
        ClickAt(0f, 0f, MouseButton.Right);
        for (var i = 0; i < 5; i++)
        {
            World.Input.Tap(MouseButton.Left);
        }

        // The five taps were queued with no frame between them. Twelve frames give each one for
        // going down and one for coming up, with two to spare.
        Step(12);
        Assert.Equal(5, Clicks.Count);
    }

    [Fact]
    public void TheTopmostWidgetTakesTheClickAndALiftedPanelIsAboveLaterOnes()
    {
        var panel = Place(new Panel(), Screen);
        AddButton("Early", parent: panel.Node);
        var late = AddButton("Late");
        ClickAt(0f, 0f);
        late.IsInteractive = false;
        // This click adds nothing: a button that is not interactive still covers what lies beneath
        // it.
        ClickAt(0f, 0f);
        panel.Depth = 1;
        ClickAt(0f, 0f);
        // An invisible panel takes no clicks, so the last one goes to "Late" again, although the
        // panel is still lifted.
        panel.Alpha = 0f;
        late.IsInteractive = true;
        ClickAt(0f, 0f);

        Assert.Equal(["Late", "Early", "Late"], Clicks);
    }

    [Fact]
    public void LettingGoElsewhereIsNoClickButAnyDragIsAnnounced()
    {
        var button = AddButton("A");
        var (distance, ends) = (0f, new List<Node?>());
        Ui.Dragged += (_, pixels) => distance += pixels.X;
        Ui.DragEnded += ends.Add;
        Drag(Vector2.Zero, new Vector2(200f, 0f));
        Drag(new Vector2(200f, 0f), new Vector2(300f, 0f));
        ClickAt(400f, 0f);

        Assert.Empty(Clicks);
        Assert.Equal(300f, distance);
        // The drags add 200 and 100. The second began on empty screen and so ends with null, and
        // the plain click at the end announces no drag.
        Assert.Equal([button.Node, null], ends);
    }

    /// <summary>A player who holds the pointer down to steer must not press what pops up under it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressThatBeganBeforeAButtonAppearedDoesNotPressIt(bool onGround)
    {
        if (onGround)
        {
            // In this case the press begins on another button rather than on nothing; letting go
            // over "End" must click neither.
            AddButton("Ground").Node.Require<Widget>().Size = new Vector2(1280f, 720f);
        }

        var button = AddButton("End");
        button.Node.Active = false;
        PointAt(0f, 0f);
        World.Input.Press(MouseButton.Left);
        Step();
        button.Node.Active = true;
        Step(3);
        World.Input.Release(MouseButton.Left);
        Step();
        ClickAt(0f, 0f);

        Assert.Equal(["End"], Clicks);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithinItsEndsAndHidesWhatItClips()
    {
        var list = AddList();
        Step(2);
        // The view is 200 high, from 100 down to -100, so this point lies over a row that is
        // clipped away.
        ClickAt(0f, -125f);
        Drag(new Vector2(0f, -75f), new Vector2(0f, 25f));
        Assert.Empty(Clicks);

        // Rows are 50 high. The drag by 100 moved the list on by two, so the top row is now "2".
        ClickAt(0f, 75f);
        World.Input.Scroll(-50f);
        StepSeconds(1f);
        ClickAt(0f, -75f);
        Assert.Equal(["2", "9"], Clicks);

        Drag(Vector2.Zero, new Vector2(0f, 90f));
        StepSeconds(1f);
        Assert.Equal(1f, list.Fraction);
        // The list is back at its end after being pulled past it, so "9" lies between -50 and
        // -100.
        ClickAt(0f, -95f);
        Assert.Equal("9", Clicks[^1]);
    }

    [Fact]
    public void ACallbackMayChangeItsListAndDestroyItsButton()
    {
        var button = AddButton("A");
        button.Clicked.Add(() => button.Clicked.Clear());
        button.Clicked.Add(() => button.Node.DestroyNow());
        button.Clicked.Add(() => Clicks.Add("last"));
        ClickAt(0f, 0f);
        ClickAt(0f, 0f);
        Tap(Key.Return, Key.Down, Key.Down);

        // The first callback empties the list and the second destroys the button, yet "last" still
        // runs in the same click. The second click and the keys find nothing to press.
        Assert.Equal(["A", "last"], Clicks);
    }
}
