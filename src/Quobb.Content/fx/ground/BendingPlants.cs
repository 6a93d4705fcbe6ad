using static Quobb.Content.LevelLife;

namespace Quobb.Content;

/// <summary>The grass and kelp that bend as crabs pass through them.</summary>
internal static class BendingPlants
{
    /// <summary>Plants with a node and a material each, near the landmarks and along the ways between them.</summary>
    public static IEnumerable<Node> Make(Level level) =>
        from i in Enumerable.Range(0, (int)(level.Terrain.Radius * 3f))
        let place = Outlines.Direction(i * 137.5f)
            * (1.5f + ((level.Terrain.Radius - 2f) * i / (level.Terrain.Radius * 3f)))
        select Model(level.Terrain.IsWet(place) ? Prop.Kelp : Prop.Grass, 0.14f)
            .At(level.Terrain.PointAt(place))
            .With(new Foilage());
}
