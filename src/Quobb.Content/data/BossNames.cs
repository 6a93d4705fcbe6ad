namespace Quobb.Content;

/// <summary>The names of the bosses, which a server sends as keys.</summary>
internal static class BossNames
{
    public static readonly Phrase[] All =
    [
        new("STR_BOSS_BRUTE", "Old Boulder", "El Viejo Peñasco"),
        new("STR_BOSS_PIRATE", "Captain Barnacle", "El Capitán Percebe"),
        new("STR_BOSS_KRAKEN", "The Lurker", "El Acechador"),
    ];
}
