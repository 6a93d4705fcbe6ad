/*
 * Drives buttons, a tween and time labels through the test world and checks what they call or
 * show. The button tests share the _calls list, which the helper state and component write to, so
 * its order shows which callback ran first. Time moves only when a test steps the world.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quobb.Tests;

public sealed class WidgetTests : WorldTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AStateButtonCallsOnlyTheCurrentStateUnlessAllowed()
    {
        var machine = new StateMachine();
        machine.RegisterState("Retry", new RetryState(_calls));
        var node = new Node("Button");
        var controller = node.Add(new StateMachineController { stateMachine = machine });
        var button = node.Add(
            new UIStateButtonMessage
            {
                m_stateMachine = controller,
                stateName = "Retry",
                functionName = "OnRetry",
                argument = ["early"],
            }
        );
        // Retry is registered but not yet switched to, so this click must leave no trace, not even
        // a delayed one.
        Ui.Click(node);
        Assert.Empty(_calls);

        button.allowNonActiveStates = true;
        Ui.Click(node);
        (button.allowNonActiveStates, button.argument) = (false, ["now"]);
        // With the allowance withdrawn again, the click gets through because Retry is now the
        // current state.
        machine.SwitchState("Retry");
        Ui.Click(node);
        Assert.Equal(["early", "now"], _calls);
    }

    [Fact]
    public void APressButtonActsOnTheWayDownAndOnlyForTheLeftButton()
    {
        var node = new Node("Root").Add<UiRoot>().Node.AddChild("Boost");
        node.Add(new Widget { CatchesPointer = true });
        var button = node.Add<UIPressButton>();
        button.Clicked.Add(() => _calls.Add("click"));
        button.onPress.Add(new Callback(node.Add(new Booster { Calls = _calls }), nameof(Booster.Boost), false));
        Step();

        // The pointer goes to the middle of the screen, where the button lies as it was given no
        // position.
        World.Input.MovePointer(Host.Current.ScreenSize / 2f);
        World.Input.Tap(MouseButton.Right);
        World.Input.Tap(MouseButton.Left);
        Step(2);
        // The right tap adds nothing. The left one gives the click first, then True for the press
        // and False for the release.
        Assert.Equal(["click", "True", "False"], _calls);
    }

    [Fact]
    public void AFlightFollowsAMovingTargetAndEndsUnderIt()
    {
        var target = new Node("Purse") { Position = new Vector3(10f, 0f, 0f) };
        var coin = new Node("Coin");
        coin.Add(
            new CustomTweenTransform
            {
                to = target,
                Duration = 1f,
                parentWhenFinished = true,
            }
        );
        StepSeconds(0.5f);
        // Half of a one-second flight over 10 units is 5; the tolerance allows for the size of a
        // frame step.
        Assert.Equal(5f, coin.Position.X, 0.4f);

        // Moving the target in mid-flight shows that its position is read during the flight. In
        // all 1.1 seconds pass, so the flight is over by the last check.
        target.Position = new Vector3(0f, 4f, 0f);
        StepSeconds(0.6f);
        Assert.Equal((target, target.Position), (coin.Parent, coin.Position));
    }

    /// <summary>
    /// The two texts choose their units separately: one hour exactly is still shown in hours, a
    /// second less in minutes, and a negative span takes the seconds key in the short text but the
    /// minutes key in the long one.
    /// </summary>
    [Theory]
    [InlineData("1.23:59:00", "STR_UI_TIMETEXT_DH", "STR_UI_TIMER_END_LONG_D")]
    [InlineData("01:00:00", "STR_UI_TIMETEXT_HM", "STR_UI_TIMER_END_LONG_H")]
    [InlineData("00:59:59", "STR_UI_TIMETEXT_MS", "STR_UI_TIMER_END_LONG_M")]
    [InlineData("-00:00:30", "STR_UI_TIMETEXT_S", "STR_UI_TIMER_END_LONG_M")]
    public void ADurationIsShownByItsLeadingUnit(string span, string key, string longKey)
    {
        var label = new Node("Label").Add<LocaliseLabel>();
        TimeUtil.TimeString(label, TimeSpan.Parse(span, null));
        Assert.Equal(key, label.key);
        TimeUtil.TimeRemainingLong(label, TimeSpan.Parse(span, null));
        Assert.Equal(longKey, label.key);
    }

    private sealed class RetryState(List<string> calls) : State
    {
        [SuppressMessage("CodeQuality", "IDE0051", Justification = "The state is sent its messages by name.")]
        private void OnRetry(string why) => calls.Add(why);
    }

    private sealed class Booster : Component
    {
        public List<string> Calls { get; init; } = [];

        public void Boost(bool isDown) => Calls.Add($"{isDown}");
    }
}
