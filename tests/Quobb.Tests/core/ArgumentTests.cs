/*
 * Checks that an event's or a state's argument of an unexpected type is read as the fallback, and
 * that the error logged for it names the sender, the place and both types.
 */
namespace Quobb.Tests;

/// <summary>A world test, since what it logs would otherwise fail the world test that runs beside it.</summary>
public sealed class ArgumentTests : WorldTest
{
    [Fact]
    public void AnArgumentOfAnotherTypeReadsAsTheFallbackAndIsLoggedWithItsEventAndPlace()
    {
        var bus = new EventDispatcher<EventId>();
        List<string> heard = [];
        bus.AddEventListener(
            UIEvent.OnPlay,
            args => heard.Add($"{args.At(0, -1)} {args.At<string>(1)} {args.At<string>(2, "none")} {args.At(3, 7)}")
        );

        // Only place 0 has a wrong type, a uint read as an int, which gives -1 and the error. The
        // null at 2 and the absent place 3 give "none" and 7.
        bus.DispatchEvent(UIEvent.OnPlay, 3u, "named", null);

        Assert.Equal(["-1 named none 7"], heard);
        ExpectError("The event UIEvent.OnPlay gives UInt32 at 0, where Int32 is read");
    }

    [Fact]
    public void AStatesArgumentOfAnotherTypeIsLoggedWithTheStatesName()
    {
        var machine = new StateMachine();
        machine.RegisterState("Results", new Reading());

        machine.SwitchState("Results", "not a number");

        ExpectError("The state Results gives String at 0, where Single is read");
    }

    private sealed class Reading : State
    {
        public override void OnEnter(State previous, object?[] args) => args.At<float>(0);
    }
}
