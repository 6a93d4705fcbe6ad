using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>The attacks of a crab.</summary>
public sealed class AttackData : Data
{
    /// <summary>The usual sequence, which repeats.</summary>
    public Attack[] attacks = [];

    /// <summary>Comes first after a super boost.</summary>
    public Attack? boostAttack;
    public Attack? rangedAttack;

    /// <summary>Made while a melee weapon is held.</summary>
    public Attack? meleeAttack;
    public SpecialAttack? specialAttack;

    /// <summary>Null for a text that names no damage type.</summary>
    internal static DamageType? ParseType(string? name) => Enum.TryParse(name, out DamageType type) ? type : null;

    public class Attack
    {
        public string trigger = "";
        public string animation = "";
        public string effect = "";

        /// <summary>The attachment point of the effect.</summary>
        public string effectRoot = "";

        /// <summary>In seconds, as is the time from its start to the hit.</summary>
        public float length;
        public float attackTime;

        /// <summary>A factor on the attacker's damage.</summary>
        public float damageAmount;
        public float damageFixed;
        public string? damageType;

        /// <summary>A factor on the attacker's knockback.</summary>
        public float knockback;

        [JsonIgnore]
        public DamageType? type => ParseType(damageType);
    }

    public sealed class SpecialAttack : Attack
    {
        public string? special;
        public string? specialSettings;
    }
}
