/*
 * Lists the footwear with the rarity and sculpting method of each pair. The key serves unchanged
 * as the template name, so Shoes_Skates has the template Shoes_Skates and the sprite
 * Icon_Shoes_Skates.
 */
namespace Quobb.Art;

/// <summary>Footwear, worn on all eight legs.</summary>
public sealed record ShoeDesign(string Key, string English, string Spanish, Rarity Rarity, Action<Sculptor> Model)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<ShoeDesign> All =
    [
        new("Shoes_Wellies", "Wellies", "Botas de agua", Rarity.Common, ShoeModels.Wellies),
        new("Shoes_Trainers", "Trainers", "Zapatillas", Rarity.Rare, ShoeModels.Trainers),
        new("Shoes_Flippers", "Flippers", "Aletas", Rarity.SuperRare, ShoeModels.Flippers),
        new("Shoes_Skates", "Roller Skates", "Patines", Rarity.MegaRare, ShoeModels.Skates),
    ];
}
