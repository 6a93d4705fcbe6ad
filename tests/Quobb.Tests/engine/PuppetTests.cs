/*
 * Drives a Puppet through a small motion graph and reads back the arm's position, the layer states
 * and the events heard. The lower layer blends three walking poses by WalkX, and the upper layer
 * rests in None until the Hit trigger starts Attack. Each pose holds the arm at a fixed x, so a
 * position directly shows the weights in use. Tests move time either with Advance or through the
 * world's frames, and the Listener collects both motion events and the notes of the Witness
 * script.
 */
namespace Quobb.Tests.Engine;

public sealed class PuppetTests : WorldTest
{
    private readonly Node _arm;
    private readonly Puppet _puppet;
    private readonly Listener _listener;

    public PuppetTests()
    {
        var crab = new Node("Crab");
        _arm = crab.AddChild("Body").AddChild("Arm");
        // The rest height of 5 stays in every result, which shows that tracks add to the rest
        // position instead of replacing it.
        _arm.LocalPosition = new Vector3(0f, 5f, 0f);
        _listener = crab.Add<Listener>();
        _puppet = crab.Add(new Puppet { Graph = Graph(), Scripts = [new Witness { Layer = 1, State = "Attack" }] });
    }

    [Fact]
    public void AnUpperLayerFadesInOverTheLowerAndGivesWayAtItsEnd()
    {
        _puppet.SetTrigger("Hit");
        _puppet.Advance(0f);
        // Half of the 0.2 s fade has passed, so the arm is halfway from 0 to 10.
        _puppet.Advance(0.1f);
        Assert.Equal(new Vector3(5f, 5f, 0f), _arm.LocalPosition);
        // A trigger is used up by the transition it fires.
        Assert.False(_puppet.GetBool("Hit"));

        _puppet.Advance(1f);
        _puppet.Advance(1f);
        Assert.True(_puppet.StateOf(1).Is("None"));
        Assert.Equal(new Vector3(0f, 5f, 0f), _arm.LocalPosition);
        Assert.Equal(["entered", "Swing", "playing", "playing", "left"], _listener.Heard);
    }

    /// <summary>
    /// Values between the blend points are interpolated, so 0.25 gives 0.5. Values outside them are
    /// clamped, so -3 acts like -1 and gives -2.
    /// </summary>
    [Theory]
    [InlineData(-3f, -2f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    public void ABlendFollowsItsParameter(float walk, float expected)
    {
        _puppet.SetFloat("WalkX", walk);
        Step();
        Assert.Equal(expected, _arm.LocalPosition.X, 4);
    }

    [Fact]
    public void ALoopRaisesItsEventOnceAPassAtTheSpeedOfItsParameter()
    {
        _puppet.SetFloat("WalkSpeed", 2f);
        // At double speed 1.6 s make 3.2 passes, which cross the event's place at 0.5, 1.5 and
        // 2.5, so it is heard three times.
        StepSeconds(1.6f);
        Assert.Equal(["Step", "Step", "Step"], _listener.Heard);
        Assert.Equal(3.2f, _puppet.StateOf(0).NormalisedTime, 0.05f);
    }

    [Fact]
    public void ItAdvancesByHandWhileTheClockIsStoppedAndIgnoresUnknownStates()
    {
        Clock.Scale = 0f;
        // Layer 0 has no such state, so this is refused. Without a layer, the next call finds it
        // on layer 1.
        Assert.False(_puppet.Play("Attack", 0));
        Assert.True(_puppet.Play(NameHash.Of("Attack")));
        // Frames add no time at scale 0, so the state's time comes only from the Advance below.
        Step(5);
        _puppet.Advance(0.5f);
        Assert.Equal(0.5f, _puppet.StateOf(1).NormalisedTime);
        Assert.Equal(default, _puppet.StateOf(7));
    }

    [Fact]
    public void ADampedParameterArrivesExactlyAndIntegersKeepEveryBit()
    {
        _puppet.SetFloat("WalkX", 1f);
        for (var i = 0; i < 120; i++)
        {
            // Two seconds of damping must end at exactly 0 and not merely near it.
            _puppet.SetFloat("WalkX", 0f, 0.1f, 1f / 60f);
        }

        // A float cannot hold this value exactly, so integers must not pass through one.
        _puppet.SetInt("Attack", int.MaxValue - 1);
        Assert.Equal((0f, int.MaxValue - 1), (_puppet.GetFloat("WalkX"), _puppet.GetInt("Attack")));
    }

    [Fact]
    public void ACopyHasItsOwnScripts() =>
        Assert.NotSame(_puppet.GetScript<Witness>(), _puppet.Spawn().GetScript<Witness>());

    [Fact]
    public void PlayingAllocatesNothing()
    {
        // 0.3 lies between two blend points, so mixing is part of what is measured.
        _puppet.SetFloat("WalkX", 0.3f);
        Assert.Equal(0, GarbageOf(60));
    }

    /// <summary>
    /// Makes a motion with a single key for the arm, so its position is the same at any time and
    /// only weights and events vary.
    /// </summary>
    private static Motion Hold(float x, bool loops, params MotionEvent[] events) =>
        new()
        {
            Loops = loops,
            Events = events,
            Tracks = [new MotionTrack { Bone = "Arm", Positions = [new Vector3(x, 0f, 0f)] }],
        };

    private static MotionGraph Graph()
    {
        var walk = new MotionState
        {
            Name = "Walk",
            BlendX = "WalkX",
            SpeedParameter = "WalkSpeed",
            Blends =
            [
                new(Hold(0f, true, new MotionEvent(0.5f, "Step")), 0f),
                new(Hold(-2f, true), -1f),
                new(Hold(2f, true), 1f),
            ],
        };
        var attack = new MotionState
        {
            Name = "Attack",
            Motion = Hold(10f, false, new MotionEvent(0f, "Swing")),
            Transitions = [new("None") { After = 1f }],
        };
        var actions = new MotionLayer
        {
            States = [new() { Name = "None" }, attack],
            FromAnyState = [new("Attack", MotionCondition.Trigger("Hit")) { Fade = 0.2f }],
        };
        return new MotionGraph { Layers = [new() { States = [walk] }, actions] };
    }

    private sealed class Listener : Component, IMotionListener
    {
        public List<string> Heard { get; } = [];

        public void OnAnimEvent(string id) => Heard.Add(id);
    }

    private sealed class Witness : StateScript
    {
        public override void OnStateEntered(Puppet puppet, StatePlayback playback, int layer) =>
            Note(puppet, "entered");

        public override void OnStatePlaying(Puppet puppet, StatePlayback playback, int layer) =>
            Note(puppet, "playing");

        public override void OnStateLeft(Puppet puppet, StatePlayback playback, int layer) => Note(puppet, "left");

        /// <summary>
        /// Needs a Listener on the puppet's own node. Sharing its list keeps script moments and
        /// motion events in one order.
        /// </summary>
        private static void Note(Puppet puppet, string moment) => puppet.Node.Require<Listener>().Heard.Add(moment);
    }
}
