/*
 * Checks in which frame a routine goes on after each kind of wait, and that stopping it unwinds
 * its nested steps. The tests start routines on the owner, move the world frame by frame and read
 * the order of events in _calls, which Steps fills as it begins, ends and is disposed.
 */
namespace Quobb.Tests.Engine;

public sealed class RoutineTests : WorldTest
{
    private readonly Owner _owner;
    private readonly List<string> _calls = [];

    // A field's initialiser runs before the base constructor has made the test's world, so the owner is made here.
    public RoutineTests() => _owner = new Node("owner").Add<Owner>();

    /// <summary>
    /// The counts fit frames of a sixtieth of a second: 0.49 s has passed by frame 30 (0.5 s), and
    /// at half speed by frame 59 (0.492 s). The real wait ends even at scale 0.
    /// </summary>
    [Theory]
    [InlineData("frame", 1f, 1)]
    [InlineData("frame", 0f, 1)]
    [InlineData("seconds", 1f, 30)]
    [InlineData("seconds", 0.5f, 59)]
    [InlineData("real", 0f, 30)]
    [InlineData("physics", 1f, 2)]
    [InlineData("end", 0f, 1)]
    public void AWaitEndsInTheRightFrame(string kind, float timeScale, int frames)
    {
        Clock.Scale = timeScale;
        var wait = kind switch
        {
            "seconds" => Wait.Seconds(0.49f),
            "real" => Wait.RealSeconds(0.49f),
            "physics" => Wait.PhysicsStep,
            "end" => Wait.EndOfFrame,
            _ => Wait.Frame,
        };
        var routine = _owner.StartRoutine(Steps("a", wait));
        // StartRoutine runs the steps up to their first yield at once, before any frame.
        Assert.Equal(["a begins"], _calls);

        StepUntil(() => routine.IsDone);
        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void AWaitingRoutineGoesOnInTheFrameInWhichTheOtherEnds()
    {
        _owner.StartRoutine(Steps("outer", _owner.StartRoutine(Steps("inner", Wait.Frame))));
        Step();
        Assert.Equal("outer disposed", _calls[^1]);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void StoppingDisposesNestedStepsInnermostFirst(string how)
    {
        var routine = _owner.StartRoutine(Steps("outer", Wait.For(Steps("inner", Wait.Frame))));
        Action stop = how switch
        {
            "handle" => routine.Stop,
            "deactivate" => () => _owner.Node.Active = false,
            _ => _owner.DestroyNow,
        };
        stop();
        // Two more frames would let a routine that was still alive add an "ends" line.
        Step(2);
        Assert.Equal(["outer begins", "inner begins", "inner disposed", "outer disposed"], _calls);
    }

    [Fact]
    public void ARoutineCanStopItself()
    {
        IEnumerator<Wait> Deactivate()
        {
            // This runs inside StartRoutine, so the routine is stopped before its handle is
            // returned.
            _owner.Node.Active = false;
            yield return Wait.Frame;
            _calls.Add("went on");
        }

        var routine = _owner.StartRoutine(Deactivate());
        Step(2);
        Assert.True(routine.IsDone);
        Assert.Empty(_calls);
    }

    private IEnumerator<Wait> Steps(string name, Wait wait)
    {
        try
        {
            _calls.Add($"{name} begins");
            yield return wait;
            _calls.Add($"{name} ends");
        }
        finally
        {
            _calls.Add($"{name} disposed");
        }
    }

    private sealed class Owner : Component;
}
