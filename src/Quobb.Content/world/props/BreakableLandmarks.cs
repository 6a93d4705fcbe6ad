/*
 * Builds a landmark as one named node that holds two children, the whole model and an inactive
 * heap of rubble. DestructableProp gets both, so that it can put the heap in place of the model.
 * The blocking circle hangs below the whole model and so belongs to it, not to the heap.
 */
using static Quobb.Content.LevelLife;

namespace Quobb.Content;

/// <summary>Landmarks that block the way until a giant tramples them into a heap.</summary>
internal static class BreakableLandmarks
{
    /// <summary>A landmark that blocks the way until a giant tramples it into a heap.</summary>
    public static Node Make(Level level, Planting landmark)
    {
        var (center, radius) = level.Footprint(landmark);
        // The circle's offset is measured along the level's axes from the landmark's place. The
        // model above it is turned by LandmarkTurn, so the footprint is turned back by as much;
        // otherwise the offset would swing round with the model.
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
        // The node and its Destructable must carry the same name, so it is worked out once.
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
}
