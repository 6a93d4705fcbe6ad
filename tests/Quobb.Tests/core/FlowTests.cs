/*
 * Checks the state machine's hooks and stack, the event dispatcher when listeners change during a
 * dispatch, and the end of a tween. No world is needed. States made by Register and the listeners
 * write to _heard, and the asserts compare its order. The test framework creates the class anew
 * for each test, so the list and the machine start empty.
 */
namespace Quobb.Tests;

public sealed class FlowTests
{
    private readonly List<string> _heard = [];
    private readonly StateMachine _machine = new();

    [Fact]
    public void StatesHearEachSwitchPushAndPopInOrder()
    {
        Register("A");
        Register("B");
        _machine.SwitchState("A");
        _machine.Push("B");
        Assert.Equal("(none)->B->A", _machine.StateStackToString());

        // An unregistered name replaces only the top state, B, with "(none)" and leaves A beneath
        // it. The first Pop therefore returns to A, the second empties the stack, and a third
        // throws.
        _machine.SwitchState("unknown");
        _machine.Pop();
        _machine.Pop();
        Assert.Equal(
            ["A enter (none)", "A push B", "B enter A", "B exit (none)", "A pop (none)", "A exit (none)"],
            _heard
        );
        Assert.Throws<InvalidOperationException>(_machine.Pop);
    }

    [Fact]
    public void AStateMayPopItselfAsItIsEntered()
    {
        Register("A");
        // The pop runs inside the enter hook, before Push has returned. A must still hear it and
        // be the only state left.
        _machine.RegisterState("Quick", new PassthroughState((_, _) => _machine.Pop(), null));
        _machine.SwitchState("A");
        _machine.Push("Quick");
        Assert.Equal(("A", 1, "A pop Quick"), (_machine.currentState.name, _machine.StackCount, _heard[^1]));
    }

    [Fact]
    public void ADispatchKeepsTheListenersThatItBeganWithAndToItsOwnEnumeration()
    {
        var bus = new EventDispatcher<EventId>();
        void Second(object?[] args) => _heard.Add("second");
        // The first dispatch still reaches Second, although it was removed a moment earlier. The
        // second dispatch does not, and removing it again does no harm, so "second" is heard once.
        bus.AddEventListener(UIEvent.OnPlay, _ => bus.RemoveEventListener(UIEvent.OnPlay, Second));
        bus.AddEventListener(UIEvent.OnPlay, Second);
        bus.AddEventListener(ServerEvent.OnUserDataUpdated, _ => _heard.Add("same number"));
        bus.DispatchEvent(UIEvent.OnPlay);
        bus.DispatchEvent(UIEvent.OnPlay);
        Assert.Equal(["second"], _heard);
    }

    [Fact]
    public void ListenersAddedInANestedDispatchWaitForTheNextAndRemovalsTakeTheLastCopy()
    {
        var bus = new EventDispatcher<EventId>();
        void Late(object?[] args) => _heard.Add("late");
        void Twice(object?[] args) => _heard.Add("twice");
        var depth = 0;
        bus.AddEventListener(UIEvent.OnPlay, Twice);
        bus.AddEventListener(
            UIEvent.OnPlay,
            _ =>
            {
                // The outer dispatch began with three listeners and never calls Late. The nested
                // one begins after the first Late was added, so it gives "twice", "twice", "late"
                // between the outer "twice" and "twice".
                bus.AddEventListener(UIEvent.OnPlay, Late);
                if (depth++ == 0)
                {
                    bus.DispatchEvent(UIEvent.OnPlay);
                }
            }
        );
        bus.AddEventListener(UIEvent.OnPlay, Twice);
        bus.DispatchEvent(UIEvent.OnPlay);
        Assert.Equal(["twice", "twice", "twice", "late", "twice"], _heard);

        // The list is now Twice, the lambda, Twice, Late, Late. The two removals leave Twice, the
        // lambda and Late, and the last dispatch adds one more Late, which makes four.
        bus.RemoveEventListener(UIEvent.OnPlay, Twice);
        bus.RemoveEventListener(UIEvent.OnPlay, Late);
        _heard.Clear();
        bus.DispatchEvent(UIEvent.OnPlay);
        Assert.Equal(["twice", "late"], _heard);
        Assert.Equal(4, bus.NumEventListeners);
    }

    [Theory]
    [InlineData(false, 2.5f)]
    [InlineData(true, 1.5625f)]
    public void ATweenStopsAtItsEnd(bool isSmooth, float atAQuarter)
    {
        var tween = new Tween<float> { smoothStepTime = isSmooth };
        tween.Start(0f, 10f, 1f, float.Lerp);
        // The tuple's parts are evaluated from left to right, so the second update passes the end
        // at 1.25 of 1 second and must give exactly 10. The smooth value at a quarter is 10 * (3 *
        // 0.25² - 2 * 0.25³) = 1.5625.
        Assert.Equal((atAQuarter, 10f, false), (tween.Update(0.25f), tween.Update(1f), tween.running));
    }

    private void Register(string name)
    {
        // Makes a hook that writes the state, the hook and the other state, such as "A push B".
        Action<State> Hear(string hook) => other => _heard.Add($"{name} {hook} {other.name}");
        _machine.RegisterState(
            name,
            new PassthroughState(
                null,
                (previous, _) => Hear("enter")(previous),
                Hear("exit"),
                Hear("push"),
                Hear("pop"),
                null,
                null,
                null,
                null
            )
        );
    }
}
