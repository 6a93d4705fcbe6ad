using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The crabs and the other models of the menus, with the formulas behind the stat bars.</summary>
public sealed class EntityData
{
    private static readonly Dictionary<int, string> s_categorySuffixes = new()
    {
        [ConfigTables.Id("rare")] = "_Rare",
        [ConfigTables.Id("superRare")] = "_SuperRare",
        [ConfigTables.Id("megaRare")] = "_MegaRare",
        [ConfigTables.Id("special")] = "_Special",
    };

    public Dictionary<string, Zazu> crabs = [];
    public Dictionary<string, Entity> entities = [];
    public float healthMultiplier;
    public float attackMultiplier;
    public float speedMultiplier;
    public Dictionary<string, Stats> stats = [];

    /// <summary>Bonuses by upgrade level, as fractions: 0.1 is ten percent more.</summary>
    public Dictionary<string, List<float>> upgrades = [];

    private readonly Dictionary<string, float> m_largestStats = [];

    public float StatMultiplier(string stat) =>
        stat switch
        {
            "health" => healthMultiplier,
            "attack" => attackMultiplier,
            _ => speedMultiplier,
        };

    /// <summary>A crab's stat at a size from 0 to 1 and an upgrade level.</summary>
    public float GetCrabStat(string crab, string stat, float size, int level)
    {
        if (!stats.TryGetValue(crab, out var ranges))
        {
            return 0f;
        }

        var value = StatMultiplier(stat) * ranges.At(stat, size);
        return TryGetUpgrade(crab, stat, out var table) && table.Count > 0
            ? value * (table[Math.Clamp(level, 0, table.Count - 1)] + 1f)
            : value;
    }

    /// <summary>A table named like the stat serves every crab; without one, the crab's category has its own.</summary>
    public bool TryGetUpgrade(string crab, string stat, [NotNullWhen(true)] out List<float>? table) =>
        upgrades.TryGetValue(stat, out table)
        || (crabs.TryGetValue(crab, out var data) && upgrades.TryGetValue(StatUpgrade(stat, data.category), out table));

    public string StatUpgrade(string stat, int category) =>
        stat switch
        {
            "attack" => "UpgradeAttack",
            "speed" => "UpgradeSpeed",
            _ => "UpgradeHealth",
        } + CategorySuffix(category);

    public string CategorySuffix(int category) => s_categorySuffixes.GetValueOrDefault(category, "_Common");

    /// <summary>The stat at full size and the last upgrade level; 0 without an upgrade table.</summary>
    public float MaxCrabStat(string crab, string stat) =>
        TryGetUpgrade(crab, stat, out var table) ? GetCrabStat(crab, stat, 1f, table.Count - 1) : 0f;

    /// <summary>The most that any crab reaches: the full length of the stat's bar.</summary>
    public float MaxCrabStat(string stat)
    {
        if (!m_largestStats.TryGetValue(stat, out var largest))
        {
            foreach (var crab in crabs.Keys)
            {
                largest = MathF.Max(largest, MaxCrabStat(crab, stat));
            }

            m_largestStats[stat] = largest;
        }

        return largest;
    }

    public float GetUpgrade(string name, int level) =>
        upgrades.TryGetValue(name, out var table) ? table.ElementAtOrDefault(level) : 0f;

    /// <summary>The size of a bonus, as a number of percent.</summary>
    public string PercentOf(string name, int level) =>
        FormattableString.Invariant($"{MathF.Abs(GetUpgrade(name, level)) * 100f:0.##}");

    public int GetCrabStatTotalUpgrades(string crab, string stat) =>
        crabs.GetValueOrDefault(crab)?.maxUpgrades.GetValueOrDefault(stat) ?? 0;

    public int GetGrabCategory(string crab) => crabs.GetValueOrDefault(crab)?.category ?? 0;

    /// <summary>A model that the menus show.</summary>
    public class Entity
    {
        public int prefabId;
        public int defaultAnim;

        /// <summary>The axis of the model's bounds that menus fit to a height.</summary>
        public string scaleAxis = "";

        public enum Axis
        {
            X,
            Y,
            Z,
        }

        [JsonIgnore]
        public uint prefab => (uint)prefabId;

        [JsonIgnore]
        public Axis axis => Enum.TryParse<Axis>(scaleAxis, ignoreCase: true, out var named) ? named : Axis.X;
    }

    /// <summary>A crab that a player can own.</summary>
    public sealed class Zazu : Entity
    {
        public string description = "";
        public int slot;
        public float scale;
        public int category;
        public int clawCost;
        public int upgradeCost;
        public Dictionary<string, int> maxUpgrades = [];
        public string specialDescription = "";
        public bool enabled;
        public bool gashable;

        /// <summary>The stat upgrades that it can take, without the special ones.</summary>
        [JsonIgnore]
        public int maxTotalUpgrades => maxUpgrades.Values.Sum() - maxUpgrades.GetValueOrDefault("special");
    }

    /// <summary>One crab's stats at its smallest and largest size.</summary>
    public sealed class Stats
    {
        public float minHealth;
        public float maxHealth;
        public float damageClaw1;
        public float damageClaw2;
        public float damageFixed1;
        public float damageFixed2;
        public float minDamage;
        public float maxDamage;
        public float minSpeed;
        public float maxSpeed;

        internal float At(string stat, float size) =>
            stat switch
            {
                "health" => Maths.Lerp(minHealth, maxHealth, size),
                "attack" => Maths.Lerp(minDamage, maxDamage, size),
                "speed" => Maths.Lerp(minSpeed, maxSpeed, size),
                _ => 0f,
            };
    }
}
