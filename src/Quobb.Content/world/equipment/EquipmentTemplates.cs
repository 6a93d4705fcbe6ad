namespace Quobb.Content;

/// <summary>Publishes everything that a crab wears or holds. These have +Y up, as the seats on a crab do.</summary>
internal sealed class EquipmentTemplates : ContentModule
{
    private const float HatSize = 1.1f;
    private const float ShoeSize = 1.1f;
    private const float MuzzleReach = 1.75f;

    /// <summary>How much the held model is enlarged in its template.</summary>
    public const float HeldScale = CrabRig.Scale;

    public override void Build(Bake bake)
    {
        var hats = HatDesign.All.SelectMany(hat => Enumerable.Range(0, hat.Looks).Select(look => Hat(hat, look)));
        foreach (var template in hats.Concat(ShoeDesign.All.Select(Shoe)).Concat(GearDesign.All.Select(Held)))
        {
            bake.Template(Archives.Shared, template);
        }
    }

    private static Node Worn(string name, Mesh mesh, float size) =>
        Node.Template(name).Holding(Toys.Model(mesh).Scaled(size * CrabRig.Scale));

    private static Node Hat(HatDesign design, int look)
    {
        var name = design.TemplateAt(look);
        var model = design.ModelAt(look);
        var isSoft = design.Key is "Hat_Nightcap" or "Hat_Wizard";
        var hat = Worn(name, Toys.MeshOf(name, isSoft ? cloth => model(cloth.Turned(x: 90f)) : model), HatSize)
            .With(new Equippable());
        if (isSoft)
        {
            hat.Children[0].Turned(-90f, 0f, 0f).With(new SoftHat { m_maxBend = 0.06f });
        }

        return design.Key == "Hat_Halo" ? hat.With(new HaloHatAnimationEventHandler { m_vfx = "HaloSpawn" }) : hat;
    }

    private static Node Shoe(ShoeDesign design)
    {
        var shoe = Worn(design.Template, Toys.MeshOf(design.Key, design.Model, detail: 0.8f), ShoeSize);
        // The fitter would lay a shoe on its back if rounding put it below the sole's plane.
        shoe.Children[0].At(0f, 0.002f).With(new ShoeFitter { root = shoe });
        return shoe;
    }

    /// <summary>The model in the claw, as it is modelled.</summary>
    public static Mesh HeldMesh(GearDesign design) => Toys.MeshOf(design.Key, design.Model);

    private static Node Held(GearDesign design)
    {
        var isCrown = design.Kind == GearKind.Crown;
        var gear = Worn(design.HeldTemplate, HeldMesh(design), isCrown ? 1.2f : 1f);
        if (design.Kind == GearKind.Ranged)
        {
            gear.AddChild("Muzzle").At(0f, MuzzleReach * CrabRig.Scale).With(new Muzzle());
        }

        return gear.With(
            isCrown
                ? new Equippable { m_spawnEffect = "Crowned", m_cameraTargetScaleMultiplier = 1.1f }
                : new Equippable
                {
                    m_spawnEffect = "EquipItem",
                    m_despawnEffect = "WeaponBreak",
                    m_lowDurabilityEffect = "WeaponHighlightRed",
                    m_buffedEffect = "WeaponHighlight",
                    m_cameraTargetScaleMultiplier = design.Kind == GearKind.Ranged ? 1.25f : 1f,
                }
        );
    }
}
