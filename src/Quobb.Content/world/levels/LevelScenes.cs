/*
 * Bakes the camera template once and then, for each level, a shared scene, five layer scenes and
 * the server's plan. The shared scene comes from LevelLife and LevelShapes, the plan from
 * LevelExport. LayerOf fills a layer with the plantings of exactly its detail, so no planting is
 * repeated between layers, and adds the ground to the static one and bending plants to the medium
 * one. Scenery batches those plantings, using Placed to set each on the terrain.
 */
namespace Quobb.Content;

/// <summary>Bakes each level into its scenes, one for each quality layer, and into the plan that a server plays it by.</summary>
internal sealed class LevelScenes : ContentModule
{
    /// <summary>Turns a landmark's face nearly towards the camera.</summary>
    public const float LandmarkTurn = 160f;

    /// <summary>The side of the squares in which a level is culled.</summary>
    private const float Chunk = 6f;

    /// <summary>
    /// The order matters, as the index less one is the detail a planting must have: static is -1,
    /// ultralow 0, low 1, medium 2 and high 3.
    /// </summary>
    private static readonly string[] LayerNames = ["static", "ultralow", "low", "medium", "high"];

    public override void Build(Bake bake)
    {
        bake.Template(Archives.Maps, GameCameras.Make());
        foreach (var level in Levels.All)
        {
            bake.Scene(Archives.Maps, $"{level.Name}_shared", LevelLife.Make(level), LevelShapes.Make(level));
            foreach (var (index, layer) in LayerNames.Index())
            {
                bake.Scene(
                    Archives.Maps,
                    $"{level.Name}_{Level.Variant}_{layer}",
                    LayerOf(level, layer, detail: index - 1)
                );
            }

            bake.File(LevelPlan.PathOf(level.Name), LevelExport.PlanOf(level));
        }
    }

    /// <summary>A prop on the ground, turned in a way of its own. Moss lies along the slope.</summary>
    public static Placement Placed(Planting planting, Terrain terrain, int mesh = 0)
    {
        // This relies on the order of the Prop enum: whatever is declared after Palm gets the
        // fixed turn. The rest take theirs from their place, so that (1.5, 2) asks for Signed(145,
        // 178).
        var turn =
            planting.Prop > Prop.Palm
                ? LandmarkTurn
                : Scatter.Signed((int)(planting.Place.X * 97f), (int)(planting.Place.Y * 89f)) * 180f;
        var lean =
            planting.Prop == Prop.Moss
                ? Rotations.Between(GameCamera.Up, terrain.NormalAt(planting.Place))
                : Quaternion.Identity;
        // The rotations apply from right to left: the Y-up mesh is stood up, turned about the
        // arena's vertical, then leaned to the slope.
        return new Placement(
            mesh,
            terrain.PointAt(planting.Place),
            lean * Rotations.AboutZ(turn) * Rotations.FromAngles(MeshMaker.Upright),
            planting.Size
        );
    }

    private static Node LayerOf(Level level, string name, int detail)
    {
        var root = Node.Template(name)
            .Holding(
                Scenery(
                    level,
                    level.Plantings.Where(planting =>
                        planting.Detail == detail
                        && planting.Prop is not (Prop.Roof or Prop.Palm)
                        && !level.IsBreakable(planting)
                    )
                )
            );
        return detail switch
        {
            -1 => root.Holding(Ground(level.Terrain)),
            2 => root.Holding(BendingPlants.Make(level)),
            _ => root,
        };
    }

    private static IEnumerable<Node> Ground(Terrain terrain)
    {
        // A reach of 30 gives 10 patches a side, 100 in all. The count is cut to a whole number,
        // so twice the reach must be a multiple of Chunk for the patches to cover the ground to
        // its far edges.
        var count = (int)(2f * terrain.Reach / Chunk);
        return from row in Enumerable.Range(0, count)
            from column in Enumerable.Range(0, count)
            let mesh = terrain.Patch((new Vector2(column, row) * Chunk) - new Vector2(terrain.Reach), Chunk)
            select Node.Template("Ground")
                .With(
                    new ModelRenderer
                    {
                        Mesh = mesh,
                        Material = LevelMaterials.Sand(terrain.HasShore),
                        CastsShadows = false,
                    },
                    LevelMaterials.SandVariants(terrain.HasShore)
                );
    }

    /// <summary>
    /// Groups plantings into squares of 12 units, twice Chunk, with one renderer a group. Moss and
    /// tiny props are grouped apart because material and shadows are set for a whole renderer.
    /// Meshes and placements must use the same props list, as a placement refers to its mesh by
    /// index.
    /// </summary>
    private static IEnumerable<Node> Scenery(Level level, IEnumerable<Planting> plantings) =>
        from planting in plantings
        group planting by (
            Vector2.Round(planting.Place / (2f * Chunk)),
            IsMoss: planting.Prop == Prop.Moss,
            IsTiny: planting.Size < 0.06f
        ) into patch
        let props = patch.Select(each => each.Prop).Distinct().ToList()
        select Node.Template("Scenery")
            .With(
                new ScatterRenderer
                {
                    Meshes = [.. props.Select(PropModels.MeshOf)],
                    Placements = [.. patch.Select(each => Placed(each, level.Terrain, props.IndexOf(each.Prop)))],
                    Material = patch.Key.IsMoss ? LevelMaterials.Sand(level.Terrain.HasShore) : LevelMaterials.Scenery,
                    CastsShadows = !patch.Key.IsTiny,
                }
            );
}
