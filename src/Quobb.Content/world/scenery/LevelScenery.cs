using static Quobb.Content.LevelLife;

namespace Quobb.Content;

/// <summary>What lives around a level: its gulls and lanterns, and the sea bed's water, snow and ruins.</summary>
internal static class LevelScenery
{
    /// <summary>The gull flies a loop through the places where players come in.</summary>
    public static Node Gulls()
    {
        var loop = Enumerable.Range(0, 49).Select(i => Outlines.Direction(i * 15f) * (i <= 24 ? 12f : 24f));
        return Node.Template("Gulls")
            .With(
                new LocalSeagullSpawner
                {
                    m_flyingSpeed = 1.6f,
                    m_HeightFromGround = -0.9f,
                    m_Paths = [new() { points = [.. loop.Select(place => new Vector3(place.X, 0f, place.Y))] }],
                }
            );
    }

    public static IEnumerable<Node> SeabedLife()
    {
        var bubbles = Emitters.Rising(Speck.Halo, Emitters.Foam, 0, size: 0.025f).Lasting(6f).SelfStarting();
        (bubbles.Style.Shape, bubbles.Style.Radius, bubbles.Style.Speed, bubbles.Style.Lifetime) = (
            EmitterShape.Ball,
            1.1f,
            0.03f,
            2.5f
        );
        (bubbles.Style.Acceleration, bubbles.Style.FollowsNode) = (GameCamera.Up * 0.1f, false);
        return
        [
            Node.Template("Water")
                .With(new UnderwaterCamera(), new LevelMovementTrail { m_movementVFX = "MovementSeabed" }),
            Node.Template("Bubbles").With(bubbles, new AttachToCamera { m_offsetPosition = new Vector3(0f, 0f, 2f) }),
            MarineSnow(),
            .. Ruins.Select(Ruin),
        ];
    }

    /// <summary>Where the sea bed keeps what is left of a temple: one beside the middle, four far out.</summary>
    private static IEnumerable<Vector2> Ruins => Levels.Around(4, 36f, 40f).Prepend(new Vector2(7.5f, -2.5f));

    /// <summary>Pale specks that sink past the lens, in the water between the camera and the crab.</summary>
    private static Node MarineSnow()
    {
        var flakes = Emitters.Rising(Speck.Dot, Emitters.Foam, 0, size: 0.01f).Lasting(16f).SelfStarting();
        var style = flakes.Style;
        // Snow turns its node so, and the emitter's shape is given within that node.
        var turn = Rotations.FromAngles(Snow.Turn);
        (style.Shape, style.Radius, style.FollowsNode, style.MaxParticles) = (EmitterShape.Ball, 1.3f, false, 90);
        style.Center = Vector3.Transform(new Vector3(0f, 0.9f, 1.5f), Quaternion.Inverse(turn));
        (style.Speed, style.Lifetime, style.Drag) = (new Spread(0f, 0.04f), new Spread(3.5f, 5.5f), 0.2f);
        style.Acceleration = new Vector3(0.01f, 0f, 0.025f);
        return Node.Template("MarineSnow").With(flakes, new Snow());
    }

    /// <summary>Made when the level starts, so its pieces can settle on the sea bed wherever it lies.</summary>
    private static Node Ruin(Vector2 place) =>
        Node.Template("Ruin")
            .At(place.X, place.Y)
            .Turned(0f, 0f, place.X * 37f)
            .With(new CreateOnStart { m_prefab = Rubble });

    /// <summary>A toppled column, its drum and a capital, each resting on the floor under it.</summary>
    private static Node Rubble =>
        Made.Once(
            "Seabed rubble",
            () =>
                Node.Template("Rubble")
                    .Holding(
                        Fallen(Prop.Column, 0.34f, new Vector2(0f, 0f), 90f),
                        Fallen(Prop.Column, 0.22f, new Vector2(0.75f, 0.35f), 70f),
                        Fallen(Prop.Boulder, 0.2f, new Vector2(-0.45f, 0.4f), 0f),
                        Fallen(Prop.PinkBrain, 0.14f, new Vector2(0.3f, -0.35f), 0f),
                        Fallen(Prop.Weed, 0.16f, new Vector2(-0.2f, -0.3f), 0f)
                    )
        );

    private static Node Fallen(Prop prop, float size, Vector2 offset, float tip) =>
        Node.Template($"{prop}")
            .At(offset.X, offset.Y)
            .Holding(Model(prop, size).Turned(0f, tip, 0f))
            // Looking up from under the floor, so that the ray meets the floor before the ambience's regions above it.
            .With(new SnapToFloor { m_direction = GameCamera.Up });

    public static Node Fireflies(Vector3 center) =>
        Node.Template("Fireflies")
            .At(center + (GameCamera.Up * 0.5f))
            .With(new AutoRotate { rotationsPerSecond = new Vector3(0f, 0f, 0.08f) })
            .Holding(
                Enumerable
                    .Range(0, 5)
                    .Select(i =>
                        Model(Prop.Lantern, 0.02f)
                            .At((Outlines.Direction(i * 77f) * (0.8f + (i * 0.12f))).WithZ(i * 0.05f))
                    )
            );
}
