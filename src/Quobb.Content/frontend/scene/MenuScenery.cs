/*
 * Furnishes the menus' world with sand, two reefs with shafts of light, bubbles and wandering
 * creatures. AddTo is the entry for the main scene, while Put is also used by the seasonal scenes.
 * Reefs hang from the upright set, but sand, bubbles and walkers hang from the root, where a place
 * (x, y, z) of the set is written (x, z, -y).
 */
namespace Quobb.Content;

/// <summary>The sand, reefs, light and creatures around the menus' places.</summary>
internal static class MenuScenery
{
    /// <summary>
    /// The seasonal scenes name this node to swap its material, so the node and the swap must use
    /// the same constant.
    /// </summary>
    public const string SandName = "Sand";

    /// <summary>A horseshoe of rocks and corals that is open towards the camera.</summary>
    private static readonly (Prop Prop, float X, float Z, float Size)[] Reef =
    [
        (Prop.Boulder, -3.3f, 2.6f, 1.05f),
        (Prop.Crag, 3.5f, 2.8f, 1.05f),
        (Prop.Boulder, -2.75f, 1.5f, 0.3f),
        (Prop.Boulder, 3f, 1.6f, 0.26f),
        (Prop.OrangeBranch, -2.3f, 1.9f, 0.72f),
        (Prop.PinkBranch, 2.4f, 2f, 0.82f),
        (Prop.VioletTubes, -4.2f, 2.1f, 0.75f),
        (Prop.OrangeTubes, 4.5f, 2.2f, 0.75f),
        (Prop.TealBrain, -3.4f, 1.1f, 0.42f),
        (Prop.PinkBrain, 3.7f, 1.2f, 0.44f),
        (Prop.Weed, -2.1f, 1.4f, 0.32f),
        (Prop.Weed, 2.25f, 1.5f, 0.34f),
        (Prop.Weed, -4.7f, 1.3f, 0.6f),
        (Prop.Weed, 4.9f, 1.2f, 0.6f),
        (Prop.Kelp, -2.7f, 4f, 0.85f),
        (Prop.Kelp, 2.9f, 4.2f, 0.95f),
        (Prop.Kelp, -1.2f, 7.5f, 0.95f),
        (Prop.Kelp, 1.3f, 8.5f, 1.05f),
        (Prop.Kelp, -5.6f, 6f, 1.2f),
        (Prop.Kelp, 6.3f, 5f, 1.2f),
        (Prop.Crag, -7f, 7f, 2.3f),
        (Prop.Crag, 5f, 8.5f, 2.2f),
        (Prop.Boulder, -3.6f, 10f, 1.9f),
        (Prop.Boulder, 8.4f, 4.5f, 1.6f),
        (Prop.VioletBranch, -6.2f, 2.8f, 0.9f),
        (Prop.TealTubes, 6.4f, 2.4f, 0.8f),
        (Prop.Moss, -3.4f, 2f, 1.5f),
        (Prop.Moss, 3.6f, 2.1f, 1.5f),
        (Prop.Starfish, -1.95f, -1.15f, 0.22f),
        (Prop.Shell, 2.15f, -0.5f, 0.3f),
        (Prop.Pebbles, 3.2f, 0f, 0.2f),
    ];

    public static void AddTo(Node root, Node set)
    {
        // One material serves the ground and the moss of both reefs, so the moss matches the sand
        // it lies on.
        var sand = new Material(Shader.Ground) { Name = "MenuSand" };
        root.AddChild(SandName)
            .Add(
                new ModelRenderer
                {
                    Mesh = StageModels.Sand(44f),
                    Material = sand,
                    CastsShadows = false,
                }
            );
        // The stage and the prize machine get the same reef; the carousel gets none.
        foreach (var place in new[] { Vector3.Zero, FrontendWorldScene.MachinePlace })
        {
            AddReef(set.AddChild("Reef").At(place), sand);
            // Below the root the ground is the XY plane, so the place's Z goes into the second
            // coordinate.
            root.AddChild("Bubbles").At(place.X, place.Z + 2f).Add(Bubbles());
        }

        AddWalkers(root);
    }

    /// <summary>
    /// The node is named after its mesh and stands at height zero. The renderer is returned so that
    /// a caller can still turn its node or change its material.
    /// </summary>
    public static ModelRenderer Put(Node set, Mesh mesh, float x, float z, float size) =>
        set.AddChild(mesh.Name)
            .At(x, 0f, z)
            .Scaled(size)
            .Add(new ModelRenderer { Mesh = mesh, Material = LevelMaterials.Scenery });

    private static void AddReef(Node reef, Material sand)
    {
        foreach (var (prop, x, z, size) in Reef)
        {
            var model = Put(reef, PropModels.MeshOf(prop), x, z, size);
            // The turn comes from the prop's X, so it looks irregular but is the same on every
            // build: -3.3 gives -221.1 degrees.
            model.Node.Turned(0f, x * 67f, 0f);
            model.Material = prop == Prop.Moss ? sand : model.Material;
        }

        // The seven shafts of a reef share this mesh and material.
        var (shaft, light) = (StageModels.Shaft(), new Material(Shader.Additive) { Name = "LightShaft" });
        for (var index = -3; index <= 3; index++)
        {
            // The shafts fan out by 13 degrees a step with some scatter added: index 2 leans 26
            // degrees before scatter. Adding 3 keeps the scatter's second argument from 0 to 6.
            var lean = (index * 13f) + (Scatter.Signed(3, index + 3) * 4f);
            reef.AddChild("Shaft")
                .At(index * 0.5f, 6f, 4.5f)
                .Turned(0f, 0f, lean)
                .Scaled(6.5f)
                .Add(
                    new ModelRenderer
                    {
                        Mesh = shaft,
                        Material = light,
                        CastsShadows = false,
                    }
                );
        }
    }

    /// <summary>
    /// The acceleration is upwards, as -Z is up below the root, where the bubbles hang.
    /// </summary>
    private static ParticleEmitter Bubbles() =>
        Emitters
            .Rising(Speck.Bubble, Emitters.Foam, 1, 0.08f)
            .Lasting(4f)
            .Tuned(style => (style.Radius, style.Lifetime, style.Acceleration) = (3f, 5f, new Vector3(0f, 0f, -0.25f)))
            .SelfStarting();

    /// <summary>Their paths are in the arena's axes, as the creatures are.</summary>
    private static void AddWalkers(Node root)
    {
        var walkers = root.AddChild("Walkers");
        var spawners = walkers.AddChild("Spawners");
        // Makes a spawner and a path for one creature and returns the path. Both are added in call
        // order, so the spawners' children and m_paths list the creatures alike.
        FrontendSpiderPaths.Path Walker(string critter, float size, float height, params (float X, float Y)[] points)
        {
            // First throws if no design has this key, so a misspelt creature stops the build.
            var template = CritterDesign.All.First(design => design.Key == critter).Template;
            spawners
                .AddChild(critter)
                .Scaled(size)
                .Add(
                    new SpawnAssetBundlePrefab
                    {
                        m_assetBundlePrefabs = $"{Archives.Shared}:{template}",
                        m_shouldResetRotation = false,
                        m_disableSnapToGround = true,
                        m_followPath = true,
                    }
                );
            var path = walkers.AddChild("Path");
            // Height is given as a positive number and negated here, since up is -Z.
            return new() { nodes = [.. points.Select(point => path.AddChild("Node").At(point.X, point.Y, -height))] };
        }

        var (turtle, scallop) = (
            Walker("TurtleBaby", 0.8f, 0f, (-3.6f, 0.3f), (-2.3f, 0.6f), (-1.2f, 2.6f), (1.4f, 3f)),
            Walker("Scallop", 0.55f, 0f, (1.4f, 5f), (-0.5f, 5.5f), (-2f, 6f))
        );
        (turtle.pingpong, scallop.loop, scallop.spawnDelay) = (true, false, 2f);
        // The query is lazy: the fish are made when m_paths is filled below, after the turtle and
        // the scallop. Running through it a second time would add five more spawners and paths.
        var shoal = Enumerable
            .Range(0, 5)
            .Select(fish =>
            {
                // Fish 3 gets x = 1.35 and y = 3.6, so it swims from -3.45 to 7.35, goes 3 deeper
                // into the scene and returns to -6.65. The remainders vary row and height so the
                // shoal is not one straight line.
                var (x, y) = (fish * 0.45f, 3.2f + (fish % 2 * 0.4f));
                return Walker(
                    "Minnow",
                    0.6f,
                    1.9f + (fish % 3 * 0.22f),
                    (x - 4.8f, y),
                    (x + 6f, y),
                    (x + 6f, y + 3f),
                    (x - 8f, y + 3f)
                );
            });
        walkers.Add(
            new FrontendSpiderPaths
            {
                m_spawnedObjects = spawners,
                m_paths = [turtle, scallop, .. shoal],
                m_speed = 0.4f,
                m_rotatespeed = 2f,
            }
        );
    }
}
