/*
 * Turns the pet and critter designs into creature templates in the shared archive. Both kinds go
 * through Make, which gives them the common rig, a mesh under the design's key, an animation graph
 * and gibs. Wild then adds what a pet goes without: it can be targeted, has a death effect and, if
 * it flies, a start height.
 */
namespace Quobb.Content;

/// <summary>Publishes pets and wildlife.</summary>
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
        foreach (var creature in PetDesign.All.Select(Pet).Concat(CritterDesign.All.Select(Wild)))
        {
            bake.Template(Archives.Shared, creature.Grounded().Root);
        }
    }

    private static Creature Make(Design design, PetGait gait, Action<Sculptor> model, float scale)
    {
        // The key holds the gait, so designs of one gait share a graph and another gait gets its
        // own.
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
