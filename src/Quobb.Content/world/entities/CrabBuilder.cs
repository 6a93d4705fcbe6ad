using static Quobb.Client.AnimationStateEventDispatcher;

namespace Quobb.Content;

/// <summary>Describes a crab that can walk, fight, dress and die. At scale 1 it is about one unit across its legs.</summary>
internal static class CrabBuilder
{
    /// <summary>The speed at which a crab of scale 1 takes its strides at the clip's own rate.</summary>
    private const float StrideSpeed = 1.4f;

    private static CrabRig Rig => CrabRig.Shared;

    /// <summary>What the puppet's "Attack" is set to for a style: the CRC-16 of the style's name.</summary>
    public static int IdOf(AttackStyle style) => Crc16.Crc(style.ToString());

    /// <summary>A fresh description, named as the design's own template unless another name is given.</summary>
    public static Creature Make(CrabDesign design, string? name = null)
    {
        var graph = Made.Once(nameof(CrabGraph), () => CrabGraph.Make(IdOf));
        var crab = new Creature(name ?? design.Template, MeshOf(design, design.Look), Rig, graph, CrabRig.Scale)
            .Targetable()
            .Mortal("CrabGibs");

        // The player's crab gets a wide sphere here, which must not be taken for the ground.
        crab.Snap.AddChild("PushFoilage").OnLayer(Layers.IgnoreRaycast);
        crab.Root.With(
            CrabSeats.Add(crab, design.Look),
            new CameraTarget(),
            new WalkAnimator { m_animator = crab.Puppet, m_walkSpeed = StrideSpeed }
        );
        AddSkins(crab, design);
        AddTeamMarker(crab);
        switch (design.Key)
        {
            case "Demon":
                AddEmbers(crab);
                break;
            case "Octo":
                AddSpin(crab);
                break;
        }

        return crab;
    }

    private static Mesh MeshOf(Design design, CrabLook look) =>
        Toys.MeshOf(design.Template, model => CrabModel.Whole(model, look), Rig);

    private static void AddSkins(Creature crab, CrabDesign design)
    {
        var skins = SkinDesign.All.Where(skin => skin.Crab == design.Key);
        crab.Looks.m_skins.AddRange(skins.Select(skin => Toys.Skin(skin.Key, MeshOf(skin, skin.Look))));
        (crab.Looks.m_defaultMesh, crab.Looks.m_defaultMaterialRenderer) = (crab.Body.Mesh, crab.Body);
    }

    private static void AddTeamMarker(Creature crab)
    {
        var disc = new ModelRenderer
        {
            Mesh = Toys.MeshOf("TeamMarker", TeamDisc),
            Material = Made.Once("TeamMarker", () => new Material(Shader.Unlit) { Name = "TeamMarker" }),
            CastsShadows = false,
            Enabled = false,
        };
        crab.Looks.m_teamMarker = crab
            .Root.AddChild("TeamMarker")
            .At(0f, 0f, -0.04f)
            .Upright()
            .With(disc)
            .Add(new TeamMarker { m_Renderer = disc });
        crab.Looks.m_ignoreRenderers.Add(disc);
    }

    private static void TeamDisc(Sculptor disc)
    {
        var (faint, strong) = (Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0.85f));
        disc.WithSides(32).Lathe((0f, 0f, faint), (0.6f, 0f, faint), (0.61f, 0f, strong), (0.68f, 0f, strong));
    }

    private static void AddEmbers(Creature crab)
    {
        var embers = Emitters
            .Rising(Speck.Dot, Emitters.Fire, count: 0)
            .Tuned(style => (style.Radius, style.Speed) = (0.04f, 0.2f))
            .Lasting(rate: 5f)
            .SelfStarting();
        // They rise from the flame on its tail.
        var node = crab.Puppet.Node.AddChild("Embers").At(0.06f, -0.48f, -0.52f).With(embers);
        crab.Root.With(
            new DemonCrabAnimationEventHandler { m_vfx = "DemonSpawn" },
            new DisableParticleOnHideRenderer { m_particles = [node], m_renderer = crab.Body }
        );
        node.Add(
            new ParticleDensityScaling
            {
                m_scaleRange = new Vector2(0.25f, 1.5f),
                m_scaledParticles =
                [
                    new()
                    {
                        particleSystem = embers,
                        numParticles = 5f,
                        startSizeMin = 0.04f,
                        startSizeMax = 0.07f,
                        scale = 1.6f,
                    },
                ],
            }
        );
    }

    private static void AddSpin(Creature crab)
    {
        var spinner = crab.Rig.Add(new AutoRotate { rotationsPerSecond = Vector3.Zero });
        crab.Root.Add(new OctoCrabAnimationEventHandler { m_vfx = "OctoSpawn", m_autoRotate = spinner });
        crab.Puppet.Scripts.Add(
            new AnimationStateEventDispatcher
            {
                Layer = CreatureGraph.ActionLayer,
                State = "Special",
                m_events =
                [
                    new() { id = "SpecialStart" },
                    new() { id = "SpecialEnd", eventType = EventTrigger.StateExit },
                ],
            }
        );
    }
}
