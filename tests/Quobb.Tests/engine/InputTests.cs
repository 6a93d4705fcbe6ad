/*
 * Feeds raw input events into World.Input and checks what Controls shows frame by frame. Events
 * are queued, and each Step takes only as many as one frame can show without losing a press or a
 * release.
 */
namespace Quobb.Tests;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void ClicksThatArriveWithinOneFrameAreEachSeenWhereTheyWereMade()
    {
        Vector2[] made = [.. Enumerable.Range(0, 20).Select(i => new Vector2(i, 2 * i))];
        foreach (var point in made)
        {
            World.Input.MovePointer(point);
            World.Input.Tap(MouseButton.Left);
        }

        List<Vector2> seen = [];
        // The lists match only if each of the 20 clicks gets a frame of its own with the pointer
        // at its place, such as (3, 6) for the fourth.
        while (!World.Input.IsEmpty)
        {
            Step();
            Assert.True(Controls.WentDown(MouseButton.Left) && Controls.WentUp(MouseButton.Left));
            seen.Add(Controls.Pointer);
        }

        Assert.Equal(made, seen);
    }

    [Fact]
    public void AQuickTouchBeginsAndEndsInFramesOfItsOwn()
    {
        World.Input.Touch(new Touch(3, TouchPhase.Began, Vector2.One));
        World.Input.Touch(new Touch(3, TouchPhase.Ended, Vector2.One));
        // The last, empty entry shows that an ended touch is gone one frame later.
        foreach (var phases in new TouchPhase[][] { [TouchPhase.Began], [TouchPhase.Ended], [] })
        {
            Step();
            Assert.Equal(phases, Controls.Touches.Select(touch => touch.Phase));
        }
    }

    [Fact]
    public void AGamepadThatIsUnpluggedLetsGoOfEverything()
    {
        World.Input.SetGamepadCount(1);
        World.Input.Press(PadControl.South);
        World.Input.SetValue(PadControl.LeftStickRight, 0.8f);
        Step();
        World.Input.SetGamepadCount(0);
        // No release was sent, so the lost gamepad itself must let go of the button and the stick.
        Step();
        Assert.True(Controls.WentUp(PadControl.South));
        Assert.Equal(Vector2.Zero, Controls.LeftStick);
    }
}
