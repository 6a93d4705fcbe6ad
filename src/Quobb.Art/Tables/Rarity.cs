namespace Quobb.Art;

/// <summary>How hard a collectable is to come by, in rising order.</summary>
public enum Rarity
{
    Common,
    Rare,
    SuperRare,
    MegaRare,
    Special,
}
