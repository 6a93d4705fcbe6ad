/*
 * Lists what a crab can pick up in the arena and works out from each row how the thing is carried.
 * The kind decides the attachment point through Bone, and the key decides the model in the claw
 * through HeldTemplate. The inherited Template and Icon still name the pick-up and its sprite.
 */
namespace Quobb.Art;

/// <summary>The slot that a piece of gear takes.</summary>
public enum GearKind
{
    /// <summary>
    /// Melee and Ranged both fall to the default case of Bone and so share the Weapon point; Shield
    /// and Crown have points of their own.
    /// </summary>
    Melee,
    Ranged,
    Shield,
    Crown,
}

/// <summary>Something that a crab picks up in the arena.</summary>
public sealed record GearDesign(
    string Key,
    string English,
    string Spanish,
    GearKind Kind,
    Action<Sculptor> Model,
    AttackStyle Style = AttackStyle.Swing
) : Design(Key, English, Spanish)
{
    /// <summary>
    /// A row that names no style gets AttackStyle.Swing, and that includes the shields and crowns.
    /// HeldTemplate matches the keys Crown, QueenCrown and WeaponKey by their text, so renaming one
    /// of them here without changing it there would send it to the _Held form, as WeaponAxe goes to
    /// WeaponAxe_Held.
    /// </summary>
    public static readonly IReadOnlyList<GearDesign> All =
    [
        new("WeaponToySword", "Toy Sword", "Espada de juguete", GearKind.Melee, GearModels.ToySword),
        new("WeaponSpade", "Beach Spade", "Pala de playa", GearKind.Melee, GearModels.Spade),
        new("WeaponPan", "Frying Pan", "Sartén", GearKind.Melee, GearModels.Pan, AttackStyle.Smash),
        new("WeaponSword", "Broadsword", "Mandoble", GearKind.Melee, GearModels.Sword),
        new("WeaponAxe", "Twin Axe", "Hacha doble", GearKind.Melee, GearModels.Axe),
        new("WeaponMace", "Urchin Mace", "Maza de erizo", GearKind.Melee, GearModels.Mace, AttackStyle.Smash),
        new("WeaponHammer", "Hammer", "Martillo", GearKind.Melee, GearModels.Hammer, AttackStyle.Smash),
        new("WeaponAnchor", "Anchor", "Ancla", GearKind.Melee, GearModels.Anchor, AttackStyle.Smash),
        new("WeaponTrident", "Trident", "Tridente", GearKind.Melee, GearModels.Trident, AttackStyle.Stab),
        new("WeaponKey", "Chest Key", "Llave del cofre", GearKind.Melee, GearModels.Key),
        new("WeaponSquirter", "Squirter", "Pistola de agua", GearKind.Ranged, GearModels.Squirter, AttackStyle.Shoot),
        new("WeaponCannon", "Hand Cannon", "Cañón de mano", GearKind.Ranged, GearModels.Cannon, AttackStyle.Shoot),
        new("ShieldHero", "Hero's Shield", "Escudo de héroe", GearKind.Shield, GearModels.HeroShield),
        new("ShieldScallop", "Scallop Shell", "Concha de vieira", GearKind.Shield, GearModels.ScallopShield),
        new("ShieldBuoy", "Lifebuoy", "Salvavidas", GearKind.Shield, GearModels.Buoy),
        new("Crown", "King's Crown", "Corona de rey", GearKind.Crown, HatModels.KingCrown),
        new("QueenCrown", "Queen's Crown", "Corona de reina", GearKind.Crown, HatModels.QueenCrown),
    ];

    /// <summary>The template of the model in a crab's claw. The key itself names the pick-up on the ground.</summary>
    public string HeldTemplate =>
        Key switch
        {
            "Crown" => "pf_hat_crown",
            "QueenCrown" => "pf_hat_queencrown",
            "WeaponKey" => "pf_weapons_key",
            _ => $"{Key}_Held",
        };

    /// <summary>The attachment point that holds it.</summary>
    public string Bone =>
        Kind switch
        {
            GearKind.Crown => "Hat",
            GearKind.Shield => "Shield",
            _ => "Weapon",
        };
}
