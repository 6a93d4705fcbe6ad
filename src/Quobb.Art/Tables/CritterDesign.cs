/*
 * Lists the small wild creatures, with the gait and the sculpting method of each. Turtle and Gull
 * are models that PetDesign uses too, so reshaping either changes a pet as well; only the keys
 * keep their templates and icons apart.
 */
namespace Quobb.Art;

/// <summary>A small wild creature.</summary>
public sealed record CritterDesign(string Key, string English, string Spanish, PetGait Gait, Action<Sculptor> Model)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<CritterDesign> All =
    [
        new("Scallop", "Scallop", "Vieira", PetGait.Walks, CritterModels.Scallop),
        new("Cockle", "Cockle", "Berberecho", PetGait.Walks, CritterModels.Cockle),
        new("Starfish", "Starfish", "Estrella de mar", PetGait.Walks, CritterModels.Starfish),
        new("Minnow", "Minnow", "Pececillo", PetGait.Swims, CritterModels.Minnow),
        new("TurtleBaby", "Baby Turtle", "Tortuguita", PetGait.Walks, CritterModels.Turtle),
        new("Seagull", "Seagull", "Gaviota", PetGait.Flies, CritterModels.Gull),
    ];
}
