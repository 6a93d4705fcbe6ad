namespace Quobb.Content;

/// <summary>Publishes food, dropped gear, coins, crates and chests.</summary>
internal sealed class LootTemplates : ContentModule
{
    private const float BoxScale = 0.6f;

    public static Creature Crate(string name = "Crate") => Box(name, Made.Once("Crate mesh", BoxRig.Shared.MakeCrate));

    public static Creature Chest(string name = "Chest") => Box(name, Made.Once("Chest mesh", BoxRig.Shared.MakeChest));

    public override void Build(Bake bake)
    {
        Node[] templates =
        [
            .. FoodDesign.All.Select(PickupBuilder.Food),
            .. GearDesign.All.Select(PickupBuilder.Gear),
            PickupBuilder.Token("Coin", TreasureModels.Coin, radius: 0.17f),
            PickupBuilder.Letters("RoruruzazLetter", "MEGA"),
            PickupBuilder.Token("ExtraLife", Emblems.Heart, radius: 0.26f),
            Crate().Root,
            Chest().Root,
        ];
        foreach (var template in templates)
        {
            bake.Template(Archives.Shared, template.With(GroundSnaps.HeightOnly()));
        }
    }

    private static Creature Box(string name, Mesh mesh)
    {
        var box = new Creature(name, mesh, BoxRig.Shared, Made.Once("Box graph", BoxRig.Shared.MakeGraph), BoxScale);
        box.Looks.m_gibs = "CrateGibs";
        // Its lock faces the camera, which looks north.
        box.Rig.LocalRotation *= Rotations.About(Vector3.UnitY, 180f);
        // Once it is under the sand there is nothing to draw, until the server brings it back.
        box.Puppet.Scripts.Add(
            new RenderStateOnAnimState
            {
                Layer = CreatureGraph.MoveLayer,
                State = "Sunk",
                m_enableRenderers = false,
            }
        );
        // A box stands taller than a crab of its width, and its back edge is its top on the screen.
        return box.Targetable(top: new Vector2(0.5f, 0.72f))
            .Playing("Hit", CreatureGraph.MoveLayer, "Open")
            .Playing("Burrow", CreatureGraph.MoveLayer, "Sink");
    }
}
