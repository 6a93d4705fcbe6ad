/*
 * Holds the table of crab species, pairing each key with its names, its rarity and the look it is
 * drawn with. Skins reach a species through Named by its key, so a key changed here must also
 * change in the skin rows that use it.
 */
namespace Quobb.Art;

/// <summary>A species of crab.</summary>
public sealed record CrabDesign(string Key, string English, string Spanish, Rarity Rarity, CrabLook Look)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<CrabDesign> All =
    [
        new("Brown", "Brown Crab", "Buey de mar", Rarity.Common, CrabLooks.Brown),
        new("Ember", "Ember Crab", "Cangrejo brasa", Rarity.Common, CrabLooks.Ember),
        new("Blue", "Blue Swimmer", "Jaiba azul", Rarity.Common, CrabLooks.Blue),
        new("Mud", "Mud Crab", "Cangrejo de fango", Rarity.Common, CrabLooks.Mud),
        new("Fiddler", "Fiddler", "Violinista", Rarity.Rare, CrabLooks.Fiddler),
        new("Hermit", "Hermit", "Ermitaño", Rarity.Rare, CrabLooks.Hermit),
        new("Mitten", "Mitten Crab", "Cangrejo de manoplas", Rarity.Rare, CrabLooks.Mitten),
        new("Moss", "Mossback", "Lomo de musgo", Rarity.SuperRare, CrabLooks.Moss),
        new("Stone", "Stone Crab", "Cangrejo de roca", Rarity.SuperRare, CrabLooks.Stone),
        new("Rainbow", "Rainbow Crab", "Cangrejo arcoíris", Rarity.SuperRare, CrabLooks.Rainbow),
        new("Baron", "Spiny Baron", "Barón espinoso", Rarity.MegaRare, CrabLooks.Baron),
        new("Frost", "Frostclaw", "Pinza de hielo", Rarity.MegaRare, CrabLooks.Frost),
        new("Demon", "Magma Imp", "Diablillo de magma", Rarity.Special, CrabLooks.Demon),
        new("Octo", "Octocrab", "Pulpangrejo", Rarity.Special, CrabLooks.Octo),
    ];

    /// <summary>
    /// Gives Crab_Brown for the key Brown. Icon is built from the key alone, so the sprite stays
    /// Icon_Brown.
    /// </summary>
    public override string Template => $"Crab_{Key}";

    /// <summary>
    /// Compares keys exactly, case included: Mud is found, while mud makes First throw an
    /// InvalidOperationException.
    /// </summary>
    public static CrabDesign Named(string key) => All.First(crab => crab.Key == key);
}
