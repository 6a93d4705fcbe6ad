/*
 * Runs balls, walls and triggers through the world's flat physics and compares the node poses,
 * overlap queries, casts and contact reports with values worked out by hand. Each test builds
 * nodes with Ball, changes the node or its body, lets time pass through Step or StepSeconds from
 * WorldTest, then reads the result. The distances rest on two numbers that the assertions bear
 * out: a frame of 1/60 s and a ball radius of 0.5 at scale one.
 */
using System.Runtime.CompilerServices;

namespace Quobb.Tests.Engine;

public sealed class FlatPhysicsTests : WorldTest
{
    [Fact]
    public void ABodyMovesEvenlyFromFrameToFrameAndKeepsItsHeightAndTilt()
    {
        var body = Ball(Vector2.Zero);
        body.Node.SetPose(new Vector3(0f, 0f, -2f), Rotations.FromAngles(30f, 0f, 0f));
        body.Velocity = new Vector2(3f, 0f);
        // The first frames pass unmeasured, so that only steady movement is compared. At 3 units a
        // second, each frame of 1/60 s must add 0.05.
        Step(5);
        for (var i = 0; i < 12; i++)
        {
            var before = body.Node.Position.X;
            Step();
            Assert.Equal(0.05f, body.Node.Position.X - before, 3);
        }

        Assert.Equal(-2f, body.Node.Position.Z);
        Assert.Equal(30f, body.Node.Angles.X, 2);
    }

    [Fact]
    public void MovingTheNodeMovesTheBodyAndScalingItScalesTheShape()
    {
        var body = Ball(Vector2.Zero);
        Step(3);
        body.Node.Position = new Vector3(10f, 0f, 0f);
        // No step has run since the node moved, so the query itself must take account of the new
        // pose. At radius 0.5 the ball reaches only to x = 9.5, short of the probe.
        Assert.Empty(Overlap(new Vector2(8f, 0f)));
        body.Node.LocalScale = new Vector3(4f);
        Assert.Single(Overlap(new Vector2(8f, 0f)));
        // The point lies about 2.55 from the centre, beyond the radius of 2 plus the probe's 0.1,
        // yet inside the square around the circle. A test of bounds alone would wrongly find it.
        Assert.Empty(Overlap(new Vector2(8.2f, 1.8f)));
        // The mask ~1 clears only bit 0, so the ball is left out because it is on that layer.
        Assert.Empty(Overlap(new Vector2(8f, 0f), layerMask: ~1));
        Step(3);
        Assert.True(World.Flat.Cast(Vector2.Zero, new Vector2(20f, 0f), out var hit));
        Assert.Equal(8f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWallStopsABodyAndReportsWhere(bool isHollow)
    {
        var wall = new Node("Wall") { Position = new Vector3(3f, 0f, 0f) };
        // The box is 2 wide around x = 3, so its near face is at x = 2, and a ball of radius 0.5
        // must stop with its centre at 1.5. The hollow case must give the same answer.
        wall.Add(new FlatPolygon { Corners = FlatPolygon.Box(new Vector2(2f, 10f)).Corners, IsHollow = isHollow });
        var body = Ball(Vector2.Zero);
        var listener = body.Node.Add<Listener>();
        body.Mass = 2f;
        body.AddImpulse(new Vector2(8f, 0f));
        // An impulse changes velocity at once by impulse over mass, 8 / 2 = 4, before any step.
        Assert.Equal(4f, body.Velocity.X);
        StepSeconds(1f);
        Assert.Equal(1.5f, body.Node.Position.X, 0.03f);
        Assert.Equal(2f, listener.Collision.Point.X, 0.05f);
        Assert.Equal(-1f, listener.Collision.Normal.X, 3);
    }

    [Fact]
    public void ATriggerHearsOfEachVisitOnceEvenWhileTheVisitorGrows()
    {
        var food = Ball(new Vector2(2f, 0f));
        food.Kind = BodyKind.Static;
        food.Node.Require<FlatCircle>().IsTrigger = true;
        var listener = food.Node.Add<Listener>();
        var crab = Ball(Vector2.Zero);
        crab.Velocity = new Vector2(2f, 0f);
        StepSeconds(1f);
        // The ball is at about x = 2, inside the trigger, when it grows. Rebuilding its shape
        // there must not count as leaving and entering again. A second later it is near x = 4,
        // clear of the trigger.
        crab.Node.LocalScale = new Vector3(1.5f);
        StepSeconds(1f);
        Assert.Equal(["entered", "left"], listener.Heard);
    }

    [Theory]
    [InlineData(BodyKind.Dynamic, FrozenAxes.None, 1f, 1f)]
    [InlineData(BodyKind.Dynamic, FrozenAxes.Y, 1f, 0f)]
    [InlineData(BodyKind.Kinematic, FrozenAxes.None, 1f, 1f)]
    [InlineData(BodyKind.Static, FrozenAxes.None, 0f, 0f)]
    public void KindAndFrozenAxesLimitMovement(BodyKind kind, FrozenAxes frozen, float x, float y)
    {
        var body = Ball(Vector2.Zero);
        (body.Kind, body.Frozen, body.Velocity) = (kind, frozen, Vector2.One);
        StepSeconds(1f);
        // The tolerance of 0.06 allows for a frame or two of difference, as one frame at this
        // velocity covers about 0.024.
        Assert.InRange(Vector2.Distance(new Vector2(x, y), body.Node.Position.XY()), 0f, 0.06f);
    }

    [Fact]
    public void DragPutsABodyToSleepAndItsPartsCanBeRemovedInAnyOrder()
    {
        var (first, second) = (Ball(Vector2.Zero), Ball(new Vector2(5f, 0f)));
        (first.Drag, first.Velocity) = (10f, Vector2.One);
        StepSeconds(2f);
        Assert.False(first.IsAwake);

        first.DestroyNow();
        second.Enabled = false;
        // Destroying only the body leaves its circle in the world, while disabling a body takes
        // its shape out of queries until it is enabled again.
        Assert.Single(Overlap(Vector2.Zero));
        Assert.Empty(Overlap(new Vector2(5f, 0f)));
        first.Node.DestroyNow();
        second.Enabled = true;
        Step(2);
        Assert.Empty(Overlap(Vector2.Zero));
        Assert.Single(Overlap(new Vector2(5f, 0f)));
    }

    [Fact]
    public void MovingAndTouchingBodiesAllocateNothing()
    {
        for (var i = 0; i < 20; i++)
        {
            // Balls one unit wide stand 0.95 apart, so neighbours overlap and contacts are worked
            // on while the balls move.
            Ball(new Vector2(i * 0.95f, 0f)).Velocity = new Vector2(0f, 1f);
        }

        Assert.Equal(0, GarbageOf(60));
    }

    [Fact]
    public void ADestroyedBodyIsNotKeptByTheSimulation()
    {
        var gone = BallsDestroyed(count: 20);
        Step();
        // The second collection frees what was held only by objects awaiting finalisation in the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(gone, ball => ball.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the caller's frame still refers to a ball
    /// when the collector runs. Only weak references leave the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference<Node>> BallsDestroyed(int count)
    {
        var balls = Enumerable.Range(0, count).Select(i => Ball(new Vector2(i * 3f, 0f)).Node).ToList();
        Step(2);
        balls.ForEach(ball => ball.Destroy());
        return balls.ConvertAll(ball => new WeakReference<Node>(ball));
    }

    private static FlatBody Ball(Vector2 position)
    {
        var node = new Node("Ball") { Position = position.WithZ(0f) };
        node.Add<FlatCircle>();
        return node.Add<FlatBody>();
    }

    /// <summary>
    /// The probe is a circle of radius 0.1, so it also finds shapes that end just short of the
    /// point.
    /// </summary>
    private List<FlatShape> Overlap(Vector2 center, int layerMask = ~0)
    {
        var found = new List<FlatShape>();
        World.Flat.Overlap(center, 0.1f, found, layerMask);
        return found;
    }

    private sealed class Listener : Component, IFlatContactListener
    {
        public List<string> Heard { get; } = [];
        public FlatCollision Collision { get; private set; }

        public void OnFlatTriggerEntered(FlatShape other) => Heard.Add("entered");

        public void OnFlatTriggerLeft(FlatShape other) => Heard.Add("left");

        public void OnFlatCollision(FlatCollision collision) => Collision = collision;
    }
}
