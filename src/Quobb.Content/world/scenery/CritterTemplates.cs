/*
 * Makes creatures from designs on the shared critter rig. Pet, Wild and PassingGull all go through
 * Make and differ in scale and in what they add afterwards. Build bakes the wildlife and the
 * passing gull, while pets are only described here and are baked by PetTemplates.
 */
namespace Quobb.Content;

/// <summary>Publishes wildlife, and describes the looks of pets.</summary>
internal sealed class CritterTemplates : ContentModule
{
    private const float PetScale = 0.26f;
    private const float WildScale = 0.4f;

    public static Creature Pet(PetDesign design) => Make(design, design.Gait, design.Model, PetScale);

    public static Creature Wild(CritterDesign design)
    {
        var critter = Make(design, design.Gait, design.Model, WildScale).Targetable();
        critter.Root.Add(new OverrideEntityDeathAnimationState { m_gibsEffect = "DeathPop" });
        if (design.Gait == PetGait.Flies)
        {
            // Up is -Z.
            critter.Root.Add(new SeagullAnimationHandler { m_transfrom = critter.Snap, m_startHeight = -3f });
        }

        return critter;
    }

    public override void Build(Bake bake)
    {
        foreach (var creature in CritterDesign.All.Select(Wild))
        {
            bake.Template(Archives.Shared, creature.Grounded().Root);
        }

        bake.Template(Archives.Shared, PassingGull());
    }

    /// <summary>Its spawner turns it so that +Z is ahead and +Y is down.</summary>
    private static Node PassingGull()
    {
        // First throws if no critter design flies, so at least one must remain.
        var design = CritterDesign.All.First(critter => critter.Gait == PetGait.Flies);
        var gull = Make(design, design.Gait, design.Model, 0.14f);
        gull.Root.Name = "seagull_flying";
        // The half turn is on the rig and not on the root, as the spawner sets the root's own
        // rotation.
        gull.Rig.Turned(0f, 0f, 180f);
        return gull.Root.With(new Seagull { m_animator = gull.Puppet });
    }

    private static Creature Make(Design design, PetGait gait, Action<Sculptor> model, float scale)
    {
        // The key holds the gait, so pets and wildlife of one gait share a graph and different
        // gaits never get each other's.
        var graph = Made.Once($"Critter graph {gait}", () => CritterGraph.Make(gait));
        return new Creature(
            design.Template,
            Toys.MeshOf(design.Key, model, CritterRig.Shared),
            CritterRig.Shared,
            graph,
            scale
        ).Mortal("CritterGibs");
    }
}
