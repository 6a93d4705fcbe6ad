namespace Quobb.LocalServices;

/// <summary>Where a piece of gear is carried.</summary>
public enum GearSlot
{
    Melee,
    Shield,
    Ranged,
}

/// <summary>A kind of weapon or shield.</summary>
/// <param name="Key">The template of the pick-up.</param>
/// <param name="Slot">Where it is carried.</param>
/// <param name="Power">The factor on damage dealt; a shield divides the damage taken by it.</param>
/// <param name="Durability">The blows that it lasts.</param>
/// <param name="Style">The attack's animation.</param>
public sealed record Gear(string Key, GearSlot Slot, float Power, int Durability, string Style = "Swing")
{
    /// <summary>The commoner come first.</summary>
    public static readonly IReadOnlyList<Gear> All =
    [
        new("WeaponSpade", GearSlot.Melee, 1.5f, 24),
        new("WeaponPan", GearSlot.Melee, 1.8f, 22, "Smash"),
        new("WeaponToySword", GearSlot.Melee, 1.4f, 20),
        new("ShieldScallop", GearSlot.Shield, 1.3f, 14),
        new("WeaponSquirter", GearSlot.Ranged, 1f, 24, "Shoot"),
        new("ShieldBuoy", GearSlot.Shield, 1.45f, 16),
        new("WeaponSword", GearSlot.Melee, 1.8f, 28),
        new("WeaponMace", GearSlot.Melee, 2.2f, 22, "Smash"),
        new("WeaponAxe", GearSlot.Melee, 2f, 22),
        new("WeaponTrident", GearSlot.Melee, 1.9f, 28, "Stab"),
        new("WeaponHammer", GearSlot.Melee, 2.4f, 20, "Smash"),
        new("ShieldHero", GearSlot.Shield, 1.7f, 20),
        new("WeaponCannon", GearSlot.Ranged, 2f, 10, "Shoot"),
        new("WeaponAnchor", GearSlot.Melee, 2.8f, 16, "Smash"),
    ];

    internal uint HeldTemplate { get; } = Wire.TemplateId($"{Key}_Held");

    internal bool IsHeavy => Style == "Smash" || Key == "WeaponCannon";

    public static Gear Named(string key) => All.First(gear => gear.Key == key);

    internal static Gear Draw(Random random) => All[Math.Min(random.Next(All.Count), random.Next(All.Count + 6))];
}

/// <summary>One piece of gear, and how much is left of it.</summary>
public sealed class GearPiece(Gear gear)
{
    public Gear Gear { get; } = gear;

    public int Durability { get; set; } = gear.Durability;

    internal bool IsLow => Durability <= Gear.Durability / 4;

    internal float Worth => Gear.Power * (0.5f + ((float)Durability / Gear.Durability));
}
