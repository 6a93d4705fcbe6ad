/*
 * Lists the hats and names the model, template and sprite of each of their looks. Looks are
 * counted from 0 to Looks - 1, and look 0 keeps the plain names, so a hat with one look is named
 * like any other design.
 */
namespace Quobb.Art;

/// <summary>A hat. One with several looks grows grander with each level.</summary>
public sealed record HatDesign(
    string Key,
    string English,
    string Spanish,
    Rarity Rarity,
    Action<Sculptor, int> Model,
    int Looks = 1
) : Design(Key, English, Spanish)
{
    /// <summary>
    /// Rows that leave out Looks have one. With Looks: 3, Hat_Party has the templates Hat_Party,
    /// Hat_Party_1 and Hat_Party_2, and the sprites Icon_Hat_Party, Icon_Hat_Party_1 and
    /// Icon_Hat_Party_2.
    /// </summary>
    public static readonly IReadOnlyList<HatDesign> All =
    [
        new("Hat_Sailor", "Sailor Cap", "Gorro marinero", Rarity.Common, HatModels.Sailor),
        new("Hat_Party", "Party Cone", "Gorro de fiesta", Rarity.Common, HatModels.Party, Looks: 3),
        new("Hat_Straw", "Straw Hat", "Sombrero de paja", Rarity.Common, HatModels.Straw),
        new("Hat_Bucket", "Sand Bucket", "Cubo de playa", Rarity.Common, HatModels.Bucket),
        new("Hat_Chef", "Chef's Hat", "Gorro de chef", Rarity.Rare, HatModels.Chef),
        new("Hat_Propeller", "Propeller Cap", "Gorra de hélice", Rarity.Rare, HatModels.Propeller),
        new("Hat_Nightcap", "Nightcap", "Gorro de dormir", Rarity.Rare, HatModels.Nightcap),
        new("Hat_Top", "Top Hat", "Chistera", Rarity.SuperRare, HatModels.Top, Looks: 3),
        new("Hat_Pirate", "Pirate Hat", "Sombrero pirata", Rarity.SuperRare, HatModels.Pirate),
        new("Hat_Viking", "Horned Helm", "Yelmo con cuernos", Rarity.MegaRare, HatModels.Viking, Looks: 3),
        new("Hat_Wizard", "Wizard Hat", "Sombrero de mago", Rarity.MegaRare, HatModels.Wizard),
        new("Hat_Halo", "Halo", "Aureola", Rarity.Special, HatModels.Halo),
    ];

    /// <summary>
    /// Binds the look, so that a hat fits where an Action&lt;Sculptor&gt; is wanted, as other
    /// designs supply directly. The look is not checked against Looks here.
    /// </summary>
    public Action<Sculptor> ModelAt(int look) => hat => Model(hat.WithSides(14), look);

    /// <summary>The template of a look, counted from 0.</summary>
    public string TemplateAt(int look) => look == 0 ? Template : $"{Template}_{look}";

    /// <summary>The sprite of a look, counted from 0.</summary>
    public string IconAt(int look) => $"Icon_{TemplateAt(look)}";
}
