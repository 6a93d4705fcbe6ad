namespace Quobb.Art;

/// <summary>A species of crab.</summary>
public sealed record CrabDesign(string Key, string English, string Spanish, Rarity Rarity)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<CrabDesign> All =
    [
        new("Brown", "Brown Crab", "Buey de mar", Rarity.Common),
        new("Ember", "Ember Crab", "Cangrejo brasa", Rarity.Common),
        new("Blue", "Blue Swimmer", "Jaiba azul", Rarity.Common),
        new("Mud", "Mud Crab", "Cangrejo de fango", Rarity.Common),
        new("Fiddler", "Fiddler", "Violinista", Rarity.Rare),
        new("Hermit", "Hermit", "Ermitaño", Rarity.Rare),
        new("Mitten", "Mitten Crab", "Cangrejo de manoplas", Rarity.Rare),
        new("Moss", "Mossback", "Lomo de musgo", Rarity.SuperRare),
        new("Stone", "Stone Crab", "Cangrejo de roca", Rarity.SuperRare),
        new("Rainbow", "Rainbow Crab", "Cangrejo arcoíris", Rarity.SuperRare),
        new("Baron", "Spiny Baron", "Barón espinoso", Rarity.MegaRare),
        new("Frost", "Frostclaw", "Pinza de hielo", Rarity.MegaRare),
        new("Demon", "Magma Imp", "Diablillo de magma", Rarity.Special),
        new("Octo", "Octocrab", "Pulpangrejo", Rarity.Special),
    ];

    public override string Template => $"Crab_{Key}";

    public static CrabDesign Named(string key) => All.First(crab => crab.Key == key);
}
