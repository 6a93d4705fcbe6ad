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
                DemonEmbers.AddTo(crab);
                break;
            case "Octo":
                OctoSpin.AddTo(crab);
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
}
