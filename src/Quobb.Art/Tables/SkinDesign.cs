namespace Quobb.Art;

/// <summary>Other colours for one species. The key is also the skin's name on the crab's template.</summary>
public sealed record SkinDesign(string Key, string English, string Spanish, Rarity Rarity, string Crab)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<SkinDesign> All =
    [
        new("Skin_Mint", "Mint Chip", "Menta y chocolate", Rarity.Common, "Brown"),
        new("Skin_Gilded", "Gilded", "Dorado", Rarity.MegaRare, "Brown"),
        new("Skin_Ladybird", "Ladybird", "Mariquita", Rarity.Rare, "Ember"),
        new("Skin_Midnight", "Midnight", "Medianoche", Rarity.Rare, "Blue"),
        new("Skin_Lemon", "Lemon Drop", "Gota de limón", Rarity.Common, "Fiddler"),
        new("Skin_Sundae", "Sundae", "Helado", Rarity.SuperRare, "Hermit"),
        new("Skin_Autumn", "Autumn", "Otoño", Rarity.Rare, "Moss"),
        new("Skin_Bone", "Old Bones", "Huesos viejos", Rarity.SuperRare, "Baron"),
    ];
}
