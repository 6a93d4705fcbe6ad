/*
 * Bakes the menus' 3D world: light, camera, podium, scenery, crab carousel and prize machine.
 * Build makes the root and its FrontendWorld component first, then passes that component to the
 * steps that fill in its anchors, effects and camera flights, and bakes the scene last. Two sets
 * of axes are in use: below the upright set Y is up, while directly below the root up is -Z. A
 * node moved from one parent to the other needs its place converted.
 */
namespace Quobb.Content;

/// <summary>The sea bed behind the menus. Its places are laid out in the set, where Y is up and the camera looks along Z.</summary>
internal sealed partial class FrontendWorldScene : ContentModule
{
    /// <summary>Where the prize machine stands.</summary>
    public static readonly Vector3 MachinePlace = new(16f, 0f, 0f);

    /// <summary>The middle of the row of crabs, well behind the camera of the main page.</summary>
    public static readonly Vector3 CarouselPlace = new(0f, 0f, -12f);

    /// <summary>
    /// The crab's anchor and the stage effects share this scale, so the puffs and sparks keep their
    /// proportion to the crab.
    /// </summary>
    private const float CrabScale = 1.9f;

    /// <summary>
    /// Fog and camera background use the same colour, so distant things fade into the background
    /// without a visible edge.
    /// </summary>
    private static readonly Color Water = Color.Hex(0x22B4D4);

    /// <summary>For each page, where the camera stands and what it looks at.</summary>
    private static readonly (string Page, Vector3 Eye, Vector3 Target)[] Views =
    [
        // High enough that the tallest hat stays under the logo.
        ("MAIN", new(0f, 2.64f, -6.6f), new(0f, 1.46f, 0f)),
        ("LANDING", new(0f, 2.1f, -8.6f), new(0f, 1.55f, 0f)),
        (FrontendScene.BackdropPage, new(0f, 2.3f, -7.4f), new(0f, 1.3f, 0f)),
        ("EDIT", new(1.7f, 2.5f, -7f), new(1.7f, 0.95f, 0f)),
        ("SELECT", CarouselPlace + new Vector3(0f, 3.4f, -5.6f), CarouselPlace + new Vector3(0f, 0.3f, 0f)),
        ("GASHA", MachinePlace + new Vector3(0f, 2.8f, -10f), MachinePlace + new Vector3(0f, 1.6f, 0f)),
        ("GASHA_MACHINE", MachinePlace + new Vector3(0f, 2.4f, -8f), MachinePlace + new Vector3(0f, 1.6f, 0f)),
    ];

    public override void Build(Bake bake)
    {
        var root = Node.Template("FrontendWorld");
        // Publishing the seasons bakes their scenes as well as returning the entries that name
        // them, so this line has an effect beyond the field.
        var world = root.Add(new FrontendWorld { m_seasonalScenes = MenuSeasons.Publish(bake) });
        var set = root.AddChild("Set").Upright();
        AddLight(root);
        AddCamera(set, world);
        AddStage(set, world);
        AddStageEffects(root, world);
        MenuScenery.AddTo(root, set);
        AddCarousel(set, world);
        AddMachines(set, world);
        bake.Scene(Archives.Frontend, "FrontendWorld", root);
    }

    private static void AddLight(Node root)
    {
        var air = Lighting.Underwater;
        (air.Fog, air.FogStart, air.FogEnd, air.PatternScale) = (Water, 7.5f, 19f, 0.11f);
        var sun = Lighting.Sun(air);
        sun.LocalRotation = Rotations.Facing(new Vector3(0.35f, 0.5f, 0.8f), Vector3.UnitY);
        sun.Require<Sun>().ShadowReach = 14f;
        root.Holding(sun);
    }

    private static void AddCamera(Node set, FrontendWorld world)
    {
        var holder = set.AddChild("Views");
        // A view's node takes its page's name, and that name later becomes the from or to of a
        // transition.
        var poses = Array.ConvertAll(Views, view => Pose(holder.AddChild(view.Page), view.Eye, view.Target));
        // Pairs each view with those after it, so two pages share one flight that starts at the
        // earlier one in Views. Seven views give 21 pairs: there is a "MAIN to LANDING" but no
        // "LANDING to MAIN".
        var pairs = poses.SelectMany((start, index) => poses.Skip(index + 1).Select(end => (start, end))).ToList();
        var flights = pairs.ConvertAll(pair => new CameraFlights.Flight
        {
            name = $"{pair.start.Name} to {pair.end.Name}",
            start = pair.start,
            end = pair.end,
        });
        // The flight's name ties this table to the flights in CameraFlights, so both are made from
        // the same list.
        world.m_transitionAnims =
        [
            .. flights.Select(flight => new FrontendWorld.TransitionAnimations
            {
                from = flight.start.Name,
                to = flight.end.Name,
                anim = flight.name,
            }),
        ];

        // The rig starts at the first view, so the main page must stay first in Views.
        var rig = Pose(set.AddChild("CameraRig"), Views[0].Eye, Views[0].Target);
        world.m_animator = rig.Add(new CameraFlights { m_flights = flights });
        // The camera is a child of the rig, so the bob moves it relative to the rig while the
        // flights belong to the rig itself. It draws every layer but the UI's.
        world.m_camera = rig.AddChild("Main Camera")
            .With(
                new Ear(),
                new CameraBob { m_bobSize = new Vector2(0.06f, 0.025f), m_speed = new Vector2(0.3f, 0.6f) },
                new DofBlurBloom
                {
                    BlurAmount = 0.5f,
                    Focus = 6.6f,
                    Aperture = 0.6f,
                    BloomAmount = 0.35f,
                    BloomThreshold = 0.95f,
                }
            )
            .Add(
                new Camera
                {
                    FieldOfView = 32f,
                    Near = 0.5f,
                    Far = 32f,
                    LayerMask = ~(1 << (int)Layers.UI),
                    Background = Water,
                }
            );
    }

    /// <summary>
    /// The target must differ from the eye and must not lie straight above or below it, or no
    /// facing can be worked out against the Y axis.
    /// </summary>
    private static Node Pose(Node node, Vector3 eye, Vector3 target)
    {
        node.At(eye).LocalRotation = Rotations.Facing(target - eye, Vector3.UnitY);
        return node;
    }

    private static void AddStage(Node set, FrontendWorld world)
    {
        const float top = StageModels.PodiumHeight;
        MenuScenery.Put(set, MeshMaker.Make("Podium", StageModels.Podium), 0f, 0f, 1f);
        world.m_crabEditAnchor = set.AddChild("CrabAnchor").At(0f, top, 0f).Scaled(CrabScale);

        // Beside the crab and nearer the camera, which looks from the negative Z side. The tween
        // below ends at this same place after a drop of one unit.
        var petPlace = new Vector3(1f, top, -0.9f);
        var drop = new MoveTween
        {
            From = petPlace + Vector3.UnitY,
            To = petPlace,
            Duration = 0.35f,
            Easing = Theme.EaseOut,
        };
        world.m_petAnchor = set.AddChild("PetAnchor").At(petPlace).Scaled(1.2f).With(drop);
        world.m_petSpawnVFX =
        [
            new() { name = "Pet_Gull", sfx = "Halo" },
            new() { name = "Pet_Turtle", sfx = "Spawn" },
            new() { name = "Pet_Puffer", sfx = "Spawn" },
        ];
    }

    private static void AddStageEffects(Node root, FrontendWorld world)
    {
        // This hangs from the root, not the set, so the podium's height is written as a negative
        // Z. It is the same point as the crab's anchor.
        var top = root.AddChild("StageEffects").At(0f, 0f, -StageModels.PodiumHeight).Scaled(CrabScale);
        ParticleEmitter Effect(string name, ParticleEmitter emitter) => top.AddChild(name).Add(emitter);

        // These fields must be set before the table below, which reuses the demon's effect.
        world.m_crabSpawnEffect = Effect("Spawn", Emitters.Puffs(Emitters.Foam, 14, 0.3f));
        world.m_demonCrabSpawnEffect = Effect("DemonSpawn", Emitters.Puffs(Emitters.Fire, 18, 0.3f));
        world.m_crabBuyEffect = Effect("Celebration", Emitters.Spray(Speck.Star, Emitters.Gold, 24, 0.12f, 3f));
        world.m_rotateWalkParticles = Effect("Turning", Emitters.Puffs(Emitters.Foam, 1, 0.1f, 0.6f).Lasting(14f));
        world.m_crabSpawnVFX =
        [
            new()
            {
                // The key is the design's template name, taken from the design so that the two
                // cannot drift apart.
                name = CrabDesign.Named("Demon").Template,
                particleSystem = world.m_demonCrabSpawnEffect,
                sfx = "Spawn",
            },
        ];
        world.m_crabsIgnoreShoeLift = [CrabDesign.Named("Octo").Template];
    }

    /// <summary>
    /// A partial method like this may have no body, and its calls then vanish; the fields it fills
    /// in the world would stay unset.
    /// </summary>
    static partial void AddCarousel(Node set, FrontendWorld world);

    static partial void AddMachines(Node set, FrontendWorld world);
}
