/*
 * Covers three promises of the node tree: copying a template, computing world poses through
 * ancestors, and turning rotations into angles and back. The copy test uses a component whose
 * wired members refer both into the template and out of it.
 */
using CsCheck;

namespace Quobb.Tests.Engine;

public sealed class NodeTests : WorldTest
{
    [Fact]
    public void ACopyPointsAtItsOwnTreeAndSharesWhatLiesOutside()
    {
        var outside = new Node("outside");
        var template = Node.Template("crab");
        var claw = template.AddChild("claw");
        var original = template.Add(
            new Linked { Target = claw, Links = [new() { Node = claw }, new() { Node = outside }] }
        );
        original.OnPoke = new Callback(original, nameof(Linked.Poke), 3);
        // Pokes is not marked Wired, so the copy starts from 0 and its callback brings it to 3,
        // while the original stays at 10.
        original.Pokes = 10;
        // Target was set before the component was added, so null here shows that OnCreated does
        // not run on a template.
        Assert.Null(original.TargetAtCreation);

        var copy = original.Spawn();
        copy.OnPoke!.Invoke();

        var copiedClaw = copy.Node.Find("claw");
        Assert.NotSame(claw, copiedClaw);
        // References must point into the new tree before OnCreated runs, since the hook reads
        // Target.
        Assert.Same(copiedClaw, copy.TargetAtCreation);
        Assert.Equal([copiedClaw, outside], copy.Links.Select(link => link.Node));
        Assert.Same(claw, original.Links[0].Node);
        Assert.Equal((10, 3), (original.Pokes, copy.Pokes));
    }

    [Fact]
    public void TheWorldPoseFollowsEveryAncestorAndSurvivesANewParent()
    {
        var root = new Node("root") { LocalRotation = Rotations.AboutZ(90f), LocalScale = new Vector3(2f) };
        var leaf = root.AddChild("middle").AddChild("leaf");
        leaf.LocalPosition = Vector3.UnitX;
        // The root doubles (1, 0, 0) and turns it by 90 degrees about Z, which gives (0, 2, 0).
        AssertNear(new Vector3(0f, 2f, 0f), leaf.Position);

        root.LocalPosition = new Vector3(5f, 0f, 0f);
        // The leaf's pose was already read once, so a stale value would show here.
        AssertNear(new Vector3(5f, 2f, 0f), leaf.Position);

        leaf.SetParent(new Node("other") { LocalAngles = new Vector3(30f, 40f, 0f) }, keepWorldPose: true);
        AssertNear(new Vector3(5f, 2f, 0f), leaf.Position);
        AssertNear(Vector3.UnitY, leaf.AxisX);
        AssertNear(new Vector3(2f), leaf.Scale);
    }

    [Fact]
    public void AnglesSurviveARoundTrip()
    {
        // Quarter turns are mixed in because angles become ambiguous there. Rotations are compared
        // rather than angles, as different triples can mean the same rotation.
        var angle = Gen.OneOf(Gen.Float[-360f, 360f], Gen.Int[-4, 4].Select(quarters => quarters * 90f));
        Gen.Select(angle, angle, angle, Rotations.FromAngles)
            .Sample(rotation => Rotations.Angle(rotation, Rotations.FromAngles(rotation.ToAngles())) < 0.5f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    [Content]
    private sealed class Link
    {
        public Node? Node { get; init; }
    }

    private sealed class Linked : Component
    {
        [Wired]
        public Node? Target { get; init; }

        [Wired]
        public List<Link> Links { get; init; } = [];

        [Wired]
        public Callback? OnPoke { get; set; }

        public Node? TargetAtCreation { get; private set; }

        public int Pokes { get; set; }

        public void Poke(int times) => Pokes += times;

        protected override void OnCreated() => TargetAtCreation = Target;
    }
}
