using static Quobb.Content.LevelLife;

namespace Quobb.Content;

/// <summary>
/// The toys that play in a level: the balls by the parasols, the sentries of the sandcastles and the flotsam beyond the
/// reef.
/// </summary>
internal static class LevelToys
{
    private const float BallRadius = 0.11f;

    /// <summary>A tiny tin crab that guards a sandcastle, with its flag streaming behind it.</summary>
    public static Node Sentry(Level level, Vector2 place)
    {
        var figure = Toys.MeshOf(
            "Sentry",
            model => CrabModel.Whole(model, CrabDesign.Named("Octo").Look),
            detail: 0.6f
        );
        var body = Node.Template("Body").Turned(0f, 0f, -90f).Holding(Toys.Model(figure).Upright().Scaled(0.035f));
        var flag = Node.Template("Flag")
            .Upright()
            .With(new ModelRenderer { Mesh = PropModels.MeshOf(Prop.Pennant), Material = Toys.Material }, new Flag())
            .Scaled(0.1f);
        return Node.Template("Sentry")
            .At(level.Terrain.PointAt(place))
            .Holding(body, flag)
            .With(new CommandoBehaviour { m_speed = 0.25f }, GroundSnaps.HeightOnly());
    }

    /// <summary>A buoy or a log that floats beyond the reef, a different one each time.</summary>
    public static Node Flotsam(Vector2 place)
    {
        List<Node> kinds = [Model(Prop.Buoy, 0.25f), Model(Prop.Driftwood, 0.3f)];
        var lean = Node.Template("Lean").With(new RandomRotation { m_degreesFromUp = 14f }).Holding(kinds);
        return Node.Template("Flotsam")
            .At(place.X, place.Y)
            .Holding(lean)
            .With(new EnableRandomObject { m_objects = kinds }, new SnapToHeight { m_height = 0f });
    }

    /// <summary>A beach ball that the crabs kick about.</summary>
    public static Node Ball(Level level, Vector2 place)
    {
        var ball = Model(Prop.Ball, BallRadius, Toys.Material)
            .At(level.Terrain.PointAt(place) + (GameCamera.Up * BallRadius));
        var shape = new SolidSphere
        {
            Radius = BallRadius,
            IsTrigger = true,
            Meets = 1 << (int)Layers.InputCollider,
        };
        ball.Children[0].With(new AutoRotate { rotationsPerSecond = new Vector3(0f, 0.05f, 0f) });
        ball.Layer = (int)Layers.Debris;
        return ball.With(
            shape,
            new FreeBody { IsKinematic = true, UsesGravity = false },
            new Football
            {
                m_sphereCollider = shape,
                m_gravity = 6f,
                m_hitVSpeed = -1.8f,
                m_kickSpeed = 0.04f,
                m_groundFriction = 3f,
                m_airFriction = 0.6f,
            }
        );
    }
}
