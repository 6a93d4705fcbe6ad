/*
 * Lists the alternative colours of crabs and builds the recoloured look of each. A skin stores
 * only a species key and two paints; everything else about its look comes from CrabDesign.
 */
namespace Quobb.Art;

/// <summary>Other colours for one species. The key is also the skin's name on the crab's template.</summary>
public sealed record SkinDesign(
    string Key,
    string English,
    string Spanish,
    Rarity Rarity,
    string Crab,
    Paint Shell,
    Paint Accent
) : Design(Key, English, Spanish)
{
    /// <summary>
    /// The fifth value must be a key of CrabDesign, not its English name: Moss, not Mossback.
    /// Several skins may share a species, as Mint and Gilded share Brown.
    /// </summary>
    public static readonly IReadOnlyList<SkinDesign> All =
    [
        new("Skin_Mint", "Mint Chip", "Menta y chocolate", Rarity.Common, "Brown", (0x9CF0C8, 0x3CB890), 0x6A3C30),
        new("Skin_Gilded", "Gilded", "Dorado", Rarity.MegaRare, "Brown", Paint.Gold, 0xFFF8C8),
        new("Skin_Ladybird", "Ladybird", "Mariquita", Rarity.Rare, "Ember", (0xF83848, 0xB01838), 0x242848),
        new("Skin_Midnight", "Midnight", "Medianoche", Rarity.Rare, "Blue", (0x4C48A8, 0x242460), 0xFFE870),
        new("Skin_Lemon", "Lemon Drop", "Gota de limón", Rarity.Common, "Fiddler", (0xFFE848, 0xF0A818), 0xFFFFFF),
        new("Skin_Sundae", "Sundae", "Helado", Rarity.SuperRare, "Hermit", (0xFFD8E4, 0xF088B0), 0x8A5038),
        new("Skin_Autumn", "Autumn", "Otoño", Rarity.Rare, "Moss", (0xF09030, 0xB84828), 0xFFD040),
        new("Skin_Bone", "Old Bones", "Huesos viejos", Rarity.SuperRare, "Baron", (0xF8F0DC, 0xB8A898), 0x584868),
    ];

    /// <summary>
    /// Makes a changed copy on each read, leaving the species' own look as it was. A species key
    /// that matches no row throws here, when the look is read, not when the table is built.
    /// </summary>
    public CrabLook Look => CrabDesign.Named(Crab).Look with { Shell = Shell, Accent = Accent };
}
