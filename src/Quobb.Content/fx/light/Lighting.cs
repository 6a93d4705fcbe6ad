namespace Quobb.Content;

/// <summary>The light of the game's places.</summary>
internal static class Lighting
{
    /// <summary>The sea bed: a web of light on the sand, and turquoise towards the edges of the picture.</summary>
    public static Atmosphere Underwater => Seaside(waterLevel: -1000f, vignette: 1f);

    /// <summary>Sand in sunlight. The web of light falls only on ground that lies below the water.</summary>
    public static Atmosphere Beach => Seaside(waterLevel: 0.05f, vignette: 0.3f);

    /// <summary>A sun that stands high, to the left of and a little behind a camera that looks north.</summary>
    public static Node Sun(Atmosphere atmosphere)
    {
        var sun = Node.Template("Sun").With(new Sun { Atmosphere = atmosphere });
        sun.LocalRotation = Rotations.Facing(new Vector3(0.36f, 0.12f, 0.92f), Vector3.UnitY);
        return sun;
    }

    private static Atmosphere Seaside(float waterLevel, float vignette) =>
        new()
        {
            Pattern = Made.Cached(nameof(SeaPattern), SeaPattern.Make),
            PatternScale = 0.14f,
            Caustics = 1f,
            WaterLevel = waterLevel,
            Vignette = Color.Hex(0x0873B3, vignette),
        };
}
