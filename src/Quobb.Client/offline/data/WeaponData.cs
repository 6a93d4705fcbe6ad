using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>A weapon, and how it changes its holder's melee attack.</summary>
public sealed class WeaponData : EquipmentData
{
    /// <summary>The attack's amount counts this many times more.</summary>
    public float damage = 1f;
    public float damageFixed = 1f;
    public float knockBack = 1f;
    public string? damageType;
    public string effect = "";
    public string animation = "";

    /// <summary>A factor on the pause after the hit.</summary>
    public float attacklength = 1f;

    [JsonIgnore]
    public DamageType? dmgType => AttackData.ParseType(damageType);
}
