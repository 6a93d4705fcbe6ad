/*
 * Pins down when component hooks run and how nodes leave the world. A Recorder writes each hook's
 * name into the shared _calls list, and TakeCalls turns it into one string and empties it, so each
 * assertion covers only what happened since the last. Tests that stop the clock do so to keep
 * physics steps out of that string.
 */
namespace Quobb.Tests.Engine;

public sealed class LifeCycleTests : WorldTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void HooksRunInOrderFromCreationToDestruction()
    {
        // Slightly shorter than a frame of 1/60 s, so each of the two frames holds exactly one
        // physics step.
        Clock.PhysicsStep = 0.016f;
        var node = new Node("crab");
        node.Add(new Recorder(_calls));
        Assert.Equal("created enabled", TakeCalls());

        Step();
        Assert.Equal("started physics frame late", TakeCalls());

        node.Destroy();
        // Destroy only marks the node. It lives through the next frame, and its last hooks run
        // after the late pass.
        Assert.True(node.IsAlive());
        Step();
        Assert.Equal("physics frame late disabled destroyed(alive)", TakeCalls());
        Assert.False(node.IsAlive());
        Assert.Empty(World.Scenes.Active.Roots);
    }

    [Fact]
    public void AComponentUnderAnInactiveNodeIsCreatedAtOnceButStartsOnlyWhenActive()
    {
        Clock.Scale = 0f;
        var parent = new Node("parent") { Active = false };
        parent.AddChild("child").Add(new Recorder(_calls));
        Step();
        Assert.Equal("created", TakeCalls());

        parent.Active = true;
        Step();
        // Switching off and on between frames reports both changes, but the component is not
        // started a second time.
        parent.Active = false;
        parent.Active = true;
        Step();
        Assert.Equal("enabled started frame late disabled enabled frame late", TakeCalls());
    }

    [Fact]
    public void APassSkipsWhatLeavesAndDefersWhatJoins()
    {
        Clock.Scale = 0f;
        var first = new Node("first").Add(new Scripted());
        var second = new Node("second").Add(new Recorder(_calls));
        Step();
        TakeCalls();

        // Runs in the middle of the frame pass. The second node is gone before its turn, so it
        // logs no frame. The third joins too late for this pass, but is started in time for the
        // late one.
        first.EachFrame = () =>
        {
            second.Node.DestroyNow();
            new Node("third").Add(new Recorder(_calls));
        };
        Step();
        Assert.Equal("disabled destroyed(alive) created enabled started late", TakeCalls());
    }

    [Fact]
    public void AComponentThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        // The faulty node is created first, so its exception comes before the other component's
        // turn.
        new Node("faulty").Add(new Scripted { EachFrame = () => throw new InvalidOperationException("boom") });
        new Node("sound").Add(new Recorder(_calls));
        Step();
        Assert.Contains("frame", _calls);
        ExpectError("Scripted on 'faulty' failed in OnFrame");
    }

    [Fact]
    public void LastingNodesOutliveTheirScene()
    {
        var scene = World.Scenes.Open("first", [Node.Template("kept"), Node.Template("dropped")], alone: true);
        var (kept, dropped) = (scene.Roots[0], scene.Roots[1]);
        // Only the node made lasting survives when the next scene is opened alone, which closes
        // the first.
        kept.MakeLasting();

        var next = World.Scenes.Open("second", [], alone: true);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.Same(next, new Node("new").Scene);
    }

    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Scripted : Component
    {
        public Action? EachFrame { get; set; }

        protected override void OnFrame() => EachFrame?.Invoke();
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStarted() => calls.Add("started");

        protected override void OnPhysicsStep() => calls.Add("physics");

        protected override void OnFrame() => calls.Add("frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisabled() => calls.Add("disabled");

        /// <summary>
        /// Both the component and its node must still be usable inside this hook, so their state is
        /// recorded at that very moment.
        /// </summary>
        protected override void OnDestroyed() =>
            calls.Add(this.IsAlive() && Node.IsAlive() ? "destroyed(alive)" : "destroyed(gone)");
    }
}
