/*
 * Checks toggles, sliders, text fields and tween triggers through the input a player would give.
 * Most tests build a control on a button from AddButton, send clicks, keys or typed text, and then
 * compare the control's state with Ui.Selected and with Clicks, where a pressed button leaves its
 * name. The tween test instead plays its trigger directly and lets time pass.
 */
namespace Quobb.Tests.Engine;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void OneToggleOfAGroupStaysOn()
    {
        Toggle[] toggles =
        [
            AddButton("A", -200f).Node.Add(new Toggle { Group = Screen }),
            AddButton("B", 200f).Node.Add(new Toggle { Group = Screen }),
        ];
        var changes = 0;
        toggles[1].Changed.Add(() => changes++);
        ClickAt(-200f, 0f);
        ClickAt(200f, 0f);
        ClickAt(200f, 0f);

        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
        // B changes once, when the second click turns it on. The third click finds it on already
        // and may not turn it off, as the group would then have none.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void ASliderFollowsThePointerAndKeepsLeftAndRightToItself()
    {
        var node = AddButton("Slider").Node;
        AddButton("Beside", 200f);
        var slider = node.Add(new Slider { Filling = Place(new Image(), node), KeyStep = 0.25f });
        // The slider is 100 wide around 0, so -25 lies a quarter of the way along.
        ClickAt(-25f, 0f);
        Assert.Equal(0.25f, slider.Value, 0.01f);

        // The first tap only makes the selection show; the second adds one KeyStep. Neither moves
        // on to "Beside".
        Tap(Key.Right, Key.Right);
        Assert.Equal(0.5f, slider.Value, 0.01f);
        Assert.Equal(node, Ui.Selected);

        // The pointer ends far past the slider's end and off its height, yet the value stops at
        // exactly 1.
        Drag(Vector2.Zero, new Vector2(500f, 90f));
        Assert.Equal(1f, slider.Value);
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void AFieldEditsAtItsCaretWithinItsLengthAndKeepsTheKeys()
    {
        var node = AddButton("Field").Node;
        AddButton("Beside", -200f);
        var display = Place(new Label { Font = EvenFont() }, node);
        var field = node.Add(
            new TextField
            {
                Display = display,
                Caret = Place(new Image(), display.Node),
                MaxLength = 6,
            }
        );
        field.Submitted.Add(() => Clicks.Add(field.Text));
        ClickAt(0f, 0f);
        World.Input.Type("crxb");
        Step();
        // Left puts the caret before the b and Backspace takes the x, which leaves "crb" with the
        // caret after the r. Of the next text the line break and the emoji are dropped, and three
        // letters fit before the length reaches 6: "craaab".
        Tap(Key.Left, Key.Backspace);
        World.Input.Type("a\n\U0001F980aaaaa");
        Step();
        Tap(Key.Return);

        Assert.Equal(["Field", "craaab"], Clicks);
        Assert.False(Host.Current.IsTyping);
        Assert.Equal(node, Ui.Selected);
    }

    [Fact]
    public void AFieldThatShowsAsSelectedTakesTypingAtOnceAndUpOrDownLeavesIt()
    {
        var node = AddButton("Field").Node;
        node.Require<Focusable>().IsPreferred = true;
        AddButton("Below", 0f, -120f);
        var display = Place(new Label { Font = EvenFont() }, node);
        var field = node.Add(new TextField { Display = display, Caret = Place(new Image(), display.Node) });
        Step(2);
        World.Input.Type("lost");
        Step();
        // The field is selected but the selection does not show yet, so typing is not taken.
        Assert.Equal("", field.Text);

        // This tap only makes the selection show, and with that the field starts to edit.
        Tap(Key.Down);
        World.Input.Type("crab");
        Step();
        // Left moves the caret within the field, and Return ends the editing, so "after" is lost.
        Tap(Key.Left, Key.Return);
        World.Input.Type("after");
        Step();
        Assert.Equal(("crab", 4), (field.Text, display.Text.Length));
        Assert.False(field.IsEditing);

        Tap(Key.Down);
        Assert.Equal("Below", Ui.Selected?.Name);
        Tap(Key.Up);
        Assert.True(field.IsEditing);
        Tap(Key.Down);
        Assert.Equal(("Below", false), (Ui.Selected?.Name, field.IsEditing));
        // Return in the field must not count as a press of the button it sits on.
        Assert.Empty(Clicks);
    }

    [Fact]
    public void ATriggerPlaysItsGroupEitherWayWhileTheGameIsPaused()
    {
        var move = Screen
            .AddChild("Moved")
            .Add(
                new MoveTween
                {
                    To = Vector3.UnitX,
                    Delay = 0.2f,
                    Group = 1,
                    Enabled = false,
                }
            );
        var other = Screen
            .AddChild("Other")
            .Add(
                new MoveTween
                {
                    To = Vector3.UnitX,
                    Group = 2,
                    Enabled = false,
                }
            );
        var trigger = Screen.Add(new TweenTrigger { Group = 1 });
        var ends = new List<float>();
        trigger.Finished.Add(() => ends.Add(move.Node.LocalPosition.X));
        // Game time stands still from here, so the tweens must run on real time.
        Clock.Scale = 0f;

        trigger.Play();
        StepSeconds(0.15f);
        // After 0.15 s the delay of 0.2 s is still running.
        Assert.Equal(0f, move.Progress);
        StepSeconds(0.5f);
        trigger.Play(forward: false);
        StepSeconds(0.5f);

        // Finished is raised once for each direction, after the tween has put the node at its end:
        // X 1 forwards, X 0 backwards.
        Assert.Equal([1f, 0f], ends);
        Assert.Equal(0f, other.Progress);
    }
}
