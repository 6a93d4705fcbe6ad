namespace Quobb.Art;

/// <summary>How hard a collectable is to come by, in rising order.</summary>
public enum Rarity
{
    Common,
    Rare,
    SuperRare,
    MegaRare,
    Special,
}

/// <summary>
/// The one colour of each rarity, which its rays, its reveal and its name share: green, blue, purple, pink and gold.
/// </summary>
public static class RarityColours
{
    private static readonly Shading[] Rays =
    [
        Shading.Of(0x28A070, 0x8CE0A0),
        Shading.Of(0x2470E0, 0x6CD4FF),
        Shading.Of(0x7838D8, 0xD890FF),
        Shading.Of(0xE02868, 0xFFA8C8),
        Shading.Of(0xFF8A1C, 0xFFE060),
    ];

    private static readonly uint[] Bright = [0x9CF0A0, 0x7CCCFF, 0xD2A0FF, 0xFF9CC8, 0xFFC848];

    /// <summary>The deep and the light colour of the sunburst behind an item's picture.</summary>
    public static Shading RaysOf(this Rarity rarity) => Rays[(int)rarity];

    /// <summary>A bright form of the same colour, for lettering with an outline and for the rays of a reveal.</summary>
    public static Color BrightOf(this Rarity rarity) => Color.Hex(Bright[(int)rarity]);
}
