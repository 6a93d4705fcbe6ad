namespace Quobb.Content;

/// <summary>What shines, moves and reacts in a level, at every quality.</summary>
internal static class LevelLife
{
    private const float RoofHeight = 0.95f;
    private const float BallRadius = 0.11f;

    /// <summary>Where a palm's leaves spread, and how far, in the palm's own size.</summary>
    private const float CrownHeight = 3f;

    /// <inheritdoc cref="CrownHeight"/>
    private const float CrownLean = 0.5f;

    /// <inheritdoc cref="CrownHeight"/>
    private const float CrownReach = 1.7f;

    public static Node Make(Level level)
    {
        var root = Node.Template("Life")
            .Holding(Sky(level))
            .Holding(Palms(level))
            .Holding(level.Landmarks.Where(level.IsBreakable).Select(landmark => Breakable(level, landmark)));
        if (level == Levels.Onboarding)
        {
            return root.Holding(Ball(level, new Vector2(-2f, 1.4f)));
        }

        root.Holding(Roof(level)).With(Maps(level));
        return level.Terrain.HasShore ? root.Holding(BeachLife(level)) : root.Holding(SeabedLife());
    }

    /// <summary>Plants with a node and a material each, near the landmarks and along the ways between them.</summary>
    public static IEnumerable<Node> BendingPlants(Level level) =>
        from i in Enumerable.Range(0, (int)(level.Terrain.Radius * 3f))
        let place = Outlines.Direction(i * 137.5f)
            * (1.5f + ((level.Terrain.Radius - 2f) * i / (level.Terrain.Radius * 3f)))
        select Model(level.Terrain.IsWet(place) ? Prop.Kelp : Prop.Grass, 0.14f)
            .At(level.Terrain.PointAt(place))
            .With(new Foilage());

    private static Node Model(Prop prop, float size, Material? material = null) =>
        Node.Template($"{prop}")
            .Holding(
                Node.Template("Model")
                    .With(
                        new ModelRenderer
                        {
                            Mesh = PropModels.MeshOf(prop),
                            Material = material ?? LevelMaterials.Scenery,
                        }
                    )
                    .Upright()
                    .Scaled(size)
            );

    /// <summary>The sun turns about X below a Y-up parent, so that 90 degrees is noon.</summary>
    private static Node Sky(Level level)
    {
        var air = level.Terrain.HasShore ? Lighting.Beach : Lighting.Underwater;
        (air.PatternScale, air.Wind, air.WaterLevel) = (0.42f, 0.025f, level.Terrain.HasShore ? 0f : air.WaterLevel);
        var sun = Node.Template("Sun").With(new Sun { Atmosphere = air, ShadowReach = 18f }).Turned(58f, 55f, 0f);
        if (level == Levels.Beach)
        {
            sun.With(
                new SunRotation
                {
                    m_gradient = Daylight(),
                    m_angleMin = 52f,
                    m_angleMax = 128f,
                }
            );
        }
        else if (level == Levels.Seabed)
        {
            sun.With(
                new LevelFogging
                {
                    m_colour = Color.Hex(0x1490C8, 0.6f),
                    m_densityMin = 0.07f,
                    m_densityMax = 0.13f,
                    m_levelDepthMin = 0.3f,
                    m_levelDepthMax = 1f,
                },
                new EventLighting
                {
                    m_eventLightColour =
                    [
                        new()
                        {
                            name = "seabed",
                            colour = Color.Hex(0xE4F4FF),
                            intensity = 1.02f,
                        },
                    ],
                }
            );
        }

        return Node.Template("Sky").Upright().Holding(sun);
    }

    /// <summary>Even the night stays bright enough to play in.</summary>
    private static Gradient Daylight()
    {
        var (dawn, dusk, night) = (Color.Hex(0xFFE8E0), Color.Hex(0xFFD8B8), Color.Hex(0xA8B8F8));
        return new Gradient(
            new(0f, dawn),
            new(0.08f, Color.White),
            new(0.42f, Color.White),
            new(0.49f, dusk),
            new(0.56f, night),
            new(0.94f, night),
            new(1f, dawn)
        );
    }

    private static Node Roof(Level level)
    {
        var slab = level.Landmarks.Single(landmark => landmark.Prop == Prop.Roof);
        var roof = Model(Prop.Roof, slab.Size, LevelMaterials.Roof)
            .At(level.Terrain.PointAt(slab.Place) + (GameCamera.Up * RoofHeight));
        return roof.With(
            new LevelFader { m_meshRenderer = roof.GetBelow<Renderer>() },
            new SolidBox
            {
                Size = new Vector3(slab.Size * 1.8f, slab.Size * 1.8f, 0.1f),
                IsTrigger = true,
                Meets = 0,
            }
        );
    }

    private static Component[] Maps(Level level)
    {
        var outside = LevelPictures.Map($"Map_{level.Name}", level.Terrain, level.Plantings);
        var inside = LevelPictures.Map(
            $"Map_{level.Name}_Inside",
            level.Terrain,
            level.Plantings.Where(planting => planting.Prop != Prop.Roof)
        );
        return
        [
            new MiniMapRef { texture = outside, mapScaleAcross = LevelPictures.MapSpan },
            new MiniMapSwapper { m_outside = outside, m_inside = inside },
        ];
    }

    private static IEnumerable<Node> BeachLife(Level level)
    {
        var castles = level
            .Landmarks.Where(landmark => landmark.Prop == Prop.Sandcastle)
            .Select(castle => castle.Place)
            .ToList();
        var parasols = level
            .Landmarks.Where(landmark => landmark.Prop == Prop.Parasol)
            .Select(parasol => parasol.Place)
            .ToList();
        var lights = castles.Concat(parasols).Select(place => Fireflies(level.Terrain.PointAt(place))).ToList();
        return
        [
            .. parasols.Select(place => Ball(level, place + new Vector2(1.1f, -0.6f))),
            .. castles.Select(place => Sentry(level, place + new Vector2(0f, -1.6f))),
            .. Enumerable
                .Range(0, 24)
                .Select(i => Flotsam(Outlines.Direction(i * 15f) * (level.Terrain.Radius + 2.5f))),
            Gulls(),
            Node.Template("Night")
                .Holding(lights)
                .With(new ActivateDuringDayNight { m_objects = lights, m_activeDuringDay = false }),
        ];
    }

    /// <summary>The gull flies a loop through the places where players come in.</summary>
    private static Node Gulls()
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

    /// <summary>A landmark that blocks the way until a giant tramples it into a heap.</summary>
    private static Node Breakable(Level level, Planting landmark)
    {
        var (center, radius) = level.Footprint(landmark);
        var footprint = Node.Template("Footprint")
            .Turned(0f, 0f, -LevelScenes.LandmarkTurn)
            .With(new FlatCircle { Offset = center - landmark.Place, Radius = radius });
        var whole = Model(landmark.Prop, landmark.Size).Turned(0f, 0f, LevelScenes.LandmarkTurn).Holding(footprint);
        var rubble = new ModelRenderer
        {
            Mesh = Toys.MeshOf("Rubble", HazardModels.Rubble),
            Material = LevelMaterials.Scenery,
        };
        var heap = Node.Template("Heap")
            .Scaled(landmark.Size)
            .Inactive()
            .Holding(Node.Template("Model").Upright().With(rubble));
        var name = level.BreakableName(landmark);
        return Node.Template(name)
            .At(level.Terrain.PointAt(landmark.Place))
            .Holding(whole, heap)
            .With(
                new Destructable { m_name = name },
                new DestructableProp
                {
                    m_mainObject = whole,
                    m_replacementObject = heap,
                    m_VFX = "PropBreak",
                }
            );
    }

    private static IEnumerable<Node> Palms(Level level) =>
        from palm in level.Plantings
        where palm.Prop == Prop.Palm
        select Palm(level, palm);

    /// <summary>
    /// Crabs walk under a palm's leaves, so the leaves fade as a roof does while they hide the crab that the camera
    /// follows. The leaves spread from the top of the leaning trunk.
    /// </summary>
    private static Node Palm(Level level, Planting palm)
    {
        var tree = Model(Prop.Palm, palm.Size, LevelMaterials.Canopy)
            .At(level.Terrain.PointAt(palm.Place))
            .Turned(0f, 0f, palm.Place.X * 97f);
        var leaves = Node.Template("Leaves")
            .At(new Vector3(CrownLean * palm.Size, 0f, 0f) + (GameCamera.Up * CrownHeight * palm.Size))
            .With(
                new LevelFader { m_meshRenderer = tree.GetBelow<Renderer>() },
                new SolidBox
                {
                    Size = new Vector3(2f * CrownReach * palm.Size, 2f * CrownReach * palm.Size, 0.5f * palm.Size),
                    IsTrigger = true,
                    Meets = 0,
                }
            );
        return tree.Holding(leaves)
            .With(
                new FlatCircle { Radius = palm.Size / 2f, Enabled = false },
                new Tree
                {
                    m_shakeAmount = 5f,
                    m_speed = 22f,
                    m_particlesToTrigger = "FallingLeaves",
                    m_particleOffset = GameCamera.Up * palm.Size * 2.4f,
                }
            );
    }

    private static IEnumerable<Node> SeabedLife()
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

    private static Node Ball(Level level, Vector2 place)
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

    /// <summary>A tiny tin crab that guards a sandcastle, with its flag streaming behind it.</summary>
    private static Node Sentry(Level level, Vector2 place)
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
            .With(new CommandoBehaviour { m_speed = 0.25f }, new SnapToGround { m_snapRotation = false });
    }

    /// <summary>A buoy or a log that floats beyond the reef, a different one each time.</summary>
    private static Node Flotsam(Vector2 place)
    {
        List<Node> kinds = [Model(Prop.Buoy, 0.25f), Model(Prop.Driftwood, 0.3f)];
        var lean = Node.Template("Lean").With(new RandomRotation { m_degreesFromUp = 14f }).Holding(kinds);
        return Node.Template("Flotsam")
            .At(place.X, place.Y)
            .Holding(lean)
            .With(new EnableRandomObject { m_objects = kinds }, new SnapToHeight { m_height = 0f });
    }

    private static Node Fireflies(Vector3 center) =>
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
