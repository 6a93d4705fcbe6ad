using static Quobb.Content.LevelLife;

namespace Quobb.Content;

/// <summary>A level's palms, which sway when the player runs into them and fade while their leaves hide the crab.</summary>
internal static class Palms
{
    /// <summary>Where a palm's leaves spread, and how far, in the palm's own size.</summary>
    private const float CrownHeight = 3f;

    /// <inheritdoc cref="CrownHeight"/>
    private const float CrownLean = 0.5f;

    /// <inheritdoc cref="CrownHeight"/>
    private const float CrownReach = 1.7f;

    /// <summary>Every palm that the level plants.</summary>
    public static IEnumerable<Node> Of(Level level) =>
        from palm in level.Plantings
        where palm.Prop == Prop.Palm
        select Palm(level, palm);

    /// <summary>
    /// Crabs walk under a palm's leaves, so the leaves fade as a roof does while they hide the crab that the camera
    /// follows. The leaves spread from the top of the leaning trunk.
    /// </summary>
    private static Node Palm(Level level, Planting palm)
    {
        var tree = Model(Prop.Palm, palm.Size, LevelMaterials.Canopy)
            .At(level.Terrain.PointAt(palm.Place))
            .Turned(0f, 0f, palm.Place.X * 97f);
        var leaves = Node.Template("Leaves")
            .At(new Vector3(CrownLean * palm.Size, 0f, 0f) + (GameCamera.Up * CrownHeight * palm.Size))
            .With(
                new LevelFader { m_meshRenderer = tree.GetBelow<Renderer>() },
                new SolidBox
                {
                    Size = new Vector3(2f * CrownReach * palm.Size, 2f * CrownReach * palm.Size, 0.5f * palm.Size),
                    IsTrigger = true,
                    Meets = 0,
                }
            );
        return tree.Holding(leaves)
            .With(
                new FlatCircle { Radius = palm.Size / 2f, Enabled = false },
                new Tree
                {
                    m_shakeAmount = 5f,
                    m_speed = 22f,
                    m_particlesToTrigger = "FallingLeaves",
                    m_particleOffset = GameCamera.Up * palm.Size * 2.4f,
                }
            );
    }
}
