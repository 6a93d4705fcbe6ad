namespace Quobb.Art;

/// <summary>A face that a player can pull.</summary>
public sealed record EmoteDesign(string Key, string English, string Spanish, Rarity Rarity)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<EmoteDesign> All =
    [
        new("Emote_Happy", "Happy", "Feliz", Rarity.Common),
        new("Emote_Angry", "Crabby", "Enfado", Rarity.Common),
        new("Emote_Sad", "Salty", "Tristeza", Rarity.Common),
        new("Emote_Shock", "Shell Shock", "Susto", Rarity.Common),
        new("Emote_Laugh", "Giggles", "Risas", Rarity.Rare),
        new("Emote_Sleepy", "Sleepy", "Sueño", Rarity.Rare),
        new("Emote_Love", "Smitten", "Flechazo", Rarity.SuperRare),
        new("Emote_Cool", "Too Cool", "Con estilo", Rarity.MegaRare),
    ];
}
