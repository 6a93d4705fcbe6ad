namespace Quobb.Art;

/// <summary>The slot that a piece of gear takes.</summary>
public enum GearKind
{
    Melee,
    Ranged,
    Shield,
    Crown,
}

/// <summary>Something that a crab picks up in the arena.</summary>
public sealed record GearDesign(string Key, string English, string Spanish, GearKind Kind)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<GearDesign> All =
    [
        new("WeaponToySword", "Toy Sword", "Espada de juguete", GearKind.Melee),
        new("WeaponSpade", "Beach Spade", "Pala de playa", GearKind.Melee),
        new("WeaponPan", "Frying Pan", "Sartén", GearKind.Melee),
        new("WeaponSword", "Broadsword", "Mandoble", GearKind.Melee),
        new("WeaponAxe", "Twin Axe", "Hacha doble", GearKind.Melee),
        new("WeaponMace", "Urchin Mace", "Maza de erizo", GearKind.Melee),
        new("WeaponHammer", "Hammer", "Martillo", GearKind.Melee),
        new("WeaponAnchor", "Anchor", "Ancla", GearKind.Melee),
        new("WeaponTrident", "Trident", "Tridente", GearKind.Melee),
        new("WeaponSquirter", "Squirter", "Pistola de agua", GearKind.Ranged),
        new("WeaponCannon", "Hand Cannon", "Cañón de mano", GearKind.Ranged),
        new("ShieldHero", "Hero's Shield", "Escudo de héroe", GearKind.Shield),
        new("ShieldScallop", "Scallop Shell", "Concha de vieira", GearKind.Shield),
        new("ShieldBuoy", "Lifebuoy", "Salvavidas", GearKind.Shield),
        new("Crown", "King's Crown", "Corona de rey", GearKind.Crown),
        new("QueenCrown", "Queen's Crown", "Corona de reina", GearKind.Crown),
    ];

    /// <summary>The template of the model in a crab's claw. The key itself names the pick-up on the ground.</summary>
    public string HeldTemplate => $"{Key}_Held";
}
