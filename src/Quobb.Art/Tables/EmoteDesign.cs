/*
 * Lists the faces a player can pull, each with its rarity and the method that sculpts it. Keys
 * carry the Emote_ prefix themselves, because Template returns the key as it stands: Emote_Happy
 * is the template and Icon_Emote_Happy the sprite.
 */
namespace Quobb.Art;

/// <summary>A face that a player can pull.</summary>
public sealed record EmoteDesign(string Key, string English, string Spanish, Rarity Rarity, Action<Sculptor> Model)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<EmoteDesign> All =
    [
        new("Emote_Happy", "Happy", "Feliz", Rarity.Common, EmoteFaces.Happy),
        new("Emote_Angry", "Crabby", "Enfado", Rarity.Common, EmoteFaces.Angry),
        new("Emote_Sad", "Salty", "Tristeza", Rarity.Common, EmoteFaces.Sad),
        new("Emote_Shock", "Shell Shock", "Susto", Rarity.Common, EmoteFaces.Shock),
        new("Emote_Laugh", "Giggles", "Risas", Rarity.Rare, EmoteFaces.Laugh),
        new("Emote_Sleepy", "Sleepy", "Sueño", Rarity.Rare, EmoteFaces.Sleepy),
        new("Emote_Love", "Smitten", "Flechazo", Rarity.SuperRare, EmoteFaces.Love),
        new("Emote_Cool", "Too Cool", "Con estilo", Rarity.MegaRare, EmoteFaces.Cool),
    ];
}
