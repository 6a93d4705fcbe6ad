/*
 * Checks casts, triggers, resting bodies and tethers in small scenes made by Slope and Pebble. Up
 * is negative Z here: rays along positive Z strike the ground from above, and a pebble resting on
 * ground at Z 0 has a negative Z. Casts are asked directly of World.Solids, while the tests of
 * bodies and triggers first let frames pass.
 */
namespace Quobb.Tests.Engine;

public sealed class SolidPhysicsTests : WorldTest
{
    private static readonly Ray Down = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    [Fact]
    public void ARayFindsScaledGroundEverywhereAlsoOnItsSeams()
    {
        // Local ground falls 0.25 per unit of X. Stretched by 2 along X and 4 along Z, it falls 4
        // * 0.25 / 2 = 0.5 per unit and reaches 20 units each way.
        Slope(0.25f).Node.LocalScale = new Vector3(2f, 2f, 4f);
        for (var i = 0; i < 2000; i++)
        {
            // Even passes take scattered points. Odd ones take whole coordinates, which often lie
            // right on a seam: (2, 3) is on an edge between squares and (1, 1) on a diagonal.
            var point = i % 2 == 0 ? Dice.InCircle() * 19f : new Vector2(Dice.Between(-19, 20), Dice.Between(-19, 20));
            Assert.True(World.Solids.Cast(new Ray(point.WithZ(-20f), Vector3.UnitZ), out var hit, layerMask: 1));
            Assert.Equal(point.X * 0.5f, hit.Point.Z, 0.001f);
            // The direction must come from the scaled triangles, as each vertex made by Slope
            // carries a normal of straight up.
            Assert.Equal(0f, hit.Normal.AngleTo(new Vector3(0.5f, 0f, -1f)), 0.1f);
        }

        Assert.False(World.Solids.Cast(new Ray(new Vector3(21f, 0f, -20f), Vector3.UnitZ), out _));
    }

    [Fact]
    public void RaysAndSpheresRespectOrderMaskReachAndTheSwitch()
    {
        var ground = Slope(0f);
        // The quarter turn about X lays the box's length of 2 along Z, so its top is at -3, which
        // is 7 from the ray's start.
        var box = new Node("Box") { Position = new Vector3(0f, 0f, -2f), Angles = new Vector3(90f, 0f, 0f) }.Add(
            new SolidBox { Size = new Vector3(1f, 2f, 1f) }
        );
        var sphere = new Node("Sphere") { Position = new Vector3(0f, 0f, -5f) }.Add<SolidSphere>();
        (box.Node.Layer, sphere.Node.Layer) = (24, 27);

        var hits = new List<SolidHit>();
        World.Solids.CastAll(Down, hits);
        Assert.Equal([sphere, box, ground], hits.Select(hit => hit.Solid));
        Assert.Equal([4.5f, 7f, 10f], hits.Select(hit => MathF.Round(hit.Distance, 3)));
        Assert.All(hits, hit => Assert.Equal(-1f, hit.Normal.Z, 3));
        foreach (var expected in hits)
        {
            // The mask leaves one solid to hit at a time. The swept sphere touches with its front,
            // so it stops its radius of 0.25 short of the ray's distance.
            Assert.True(World.Solids.CastSphere(Down, 0.25f, out var swept, 1 << expected.Node.Layer));
            Assert.Equal(expected.Distance - 0.25f, swept.Distance, 0.01f);
        }

        sphere.Enabled = false;
        // With the sphere off, the nearest solid is the box at 7, beyond the reach of 6.
        Assert.False(World.Solids.Cast(Down, out _, reach: 6f));
    }

    [Fact]
    public void ATriggerAndItsVisitorBothHearOfTheVisit()
    {
        var zone = new Node("Zone").Add(new SolidBox { IsTrigger = true }).Node.Add<Listener>();
        var visitor = Pebble(new Vector3(3f, 0f, 0f));
        visitor.IsKinematic = true;
        var heard = visitor.Node.Add<Listener>().Heard;
        // The step from 0.5 to 0 must not announce a second entry.
        foreach (var x in new[] { 3f, 0.5f, 0f, -3f })
        {
            visitor.Node.Position = new Vector3(x, 0f, 0f);
            Step(3);
        }

        Assert.Equal(["entered Pebble", "left Pebble"], zone.Heard);
        Assert.Equal(["entered Zone", "left Zone"], heard);
    }

    [Fact]
    public void FastDebrisComesToRestOnTheGroundWithoutGarbage()
    {
        Slope(0f);
        var pebble = Pebble(new Vector3(0f, 0f, -3f));
        pebble.AddImpulse(new Vector3(1f, 0f, 10f));
        // GarbageOf also runs the 120 frames in which the pebble falls and settles; nothing else
        // here steps the world.
        Assert.Equal(0, GarbageOf(120));
        Assert.Equal(-0.05f, pebble.Node.Position.Z, 0.01f);
        Assert.InRange(pebble.Velocity.XY().Length(), 0f, 0.01f);
    }

    [Fact]
    public void ATetheredBodyIsPushedAsideAndSpringsBack()
    {
        var plant = Pebble(Vector3.Zero);
        (plant.UsesGravity, plant.Drag, plant.Frozen) = (false, 1f, FrozenAxes.Z | FrozenAxes.Rotation);
        plant.Node.Add(
            new Tether
            {
                Slack = 0.01f,
                Stiffness = 10f,
                Damping = 0.05f,
            }
        );
        var crab = Pebble(new Vector3(-0.04f, 0f, -0.01f));
        crab.IsKinematic = true;
        Step(6);
        // Two radii of 0.05 keep the centres about 0.1 apart. With the crab at X -0.04, the plant
        // ends near 0.06.
        Assert.InRange(plant.Node.Position.X, 0.04f, 0.08f);
        crab.Node.Destroy();
        StepSeconds(8f);
        Assert.InRange(plant.Node.Position.Length(), 0f, 0.015f);
    }

    private static FreeBody Pebble(Vector3 position) =>
        new Node("Pebble") { Position = position }
            .Add(new SolidSphere { Radius = 0.05f })
            .Node.Add<FreeBody>();

    /// <summary>Twenty by twenty squares around the origin that sink along X.</summary>
    private static SolidMesh Slope(float fall)
    {
        // Two triangles that share the diagonal from (0, 0) to (1, 1).
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];
        // Square 0 starts at (-10, -10) and square 399 at (9, 9). Corners are repeated for each
        // triangle, so the indices simply count up.
        Vertex[] vertices =
        [
            .. Enumerable
                .Range(0, 400)
                .SelectMany(square =>
                    corners.Select(corner => corner + new Vector2((square % 20) - 10, (square / 20) - 10))
                )
                .Select(point => new Vertex(point.WithZ(point.X * fall), -Vector3.UnitZ, Color.White)),
        ];
        return new Node("Ground").Add(
            new SolidMesh { Mesh = new Mesh(vertices, [.. Enumerable.Range(0, vertices.Length)]) }
        );
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEntered(Solid other) => Heard.Add($"entered {other.Node.Name}");

        public void OnTriggerLeft(Solid other) => Heard.Add($"left {other.Node.Name}");
    }
}
