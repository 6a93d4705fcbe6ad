/*
 * Lists the companions that follow a crab, with rarity, gait and model. PetGait also describes the
 * wild creatures of CritterDesign, so a change to its values touches both tables.
 */
namespace Quobb.Art;

/// <summary>How a pet follows its crab.</summary>
public enum PetGait
{
    Walks,
    Swims,
    Flies,
}

/// <summary>A small companion.</summary>
public sealed record PetDesign(
    string Key,
    string English,
    string Spanish,
    Rarity Rarity,
    PetGait Gait,
    Action<Sculptor> Model
) : Design(Key, English, Spanish)
{
    /// <summary>
    /// Keys carry the Pet_ prefix, which keeps Pet_Turtle apart from the wild TurtleBaby although
    /// both are sculpted by CritterModels.Turtle.
    /// </summary>
    public static readonly IReadOnlyList<PetDesign> All =
    [
        new("Pet_Turtle", "Tuck the Turtle", "Tuca la tortuga", Rarity.Rare, PetGait.Walks, CritterModels.Turtle),
        new("Pet_Puffer", "Puff", "Globito", Rarity.SuperRare, PetGait.Swims, CritterModels.Puffer),
        new("Pet_Gull", "Gully", "Gavi", Rarity.MegaRare, PetGait.Flies, CritterModels.Gull),
    ];
}
