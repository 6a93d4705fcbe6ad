using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The hats, with their models, bonuses and levels.</summary>
public sealed class HatData
{
    public Dictionary<string, Hat> hats = [];

    [JsonIgnore]
    public List<KeyValuePair<string, Hat>> orderedHats => ConfigTables.BySlot(hats, hat => hat.slot);

    public sealed class Hat
    {
        public int category;
        public string description = "";
        public List<string> statDescName = [];
        public string statDescription = "";

        /// <summary>By level; a single one serves every level.</summary>
        public List<string> icon = [];
        public int equippablePrefabId;
        public int equippableAttachPoint;

        /// <summary>When there are any, the model by level.</summary>
        public List<int> equippableVariantId = [];
        public int slot;
        public int clawCost;
        public bool purchasable;
        public List<string> statUpgradeId = [];

        /// <summary>For each stat, what is added to the hat's level to find its bonus.</summary>
        public List<int> statBaseLevel = [];
        public int numLevels;
        public bool enabled;
        public bool canPurchase;
        public string currency = "";
        public int price;

        [JsonIgnore]
        public uint equippablePrefab => (uint)equippablePrefabId;

        [JsonIgnore]
        public uint equippableAttachment => (uint)equippableAttachPoint;

        [JsonIgnore]
        public List<uint> equippableVariantPrefabs => equippableVariantId.ConvertAll(id => (uint)id);

        /// <summary>The template of the model at a level.</summary>
        public uint PrefabAt(int level) => (uint)AtLevel(equippableVariantId, level, equippablePrefabId);

        public string IconAt(int level) => AtLevel(icon, level, "");

        /// <summary>The size of one of its bonuses at a level, as a number of percent.</summary>
        public string PercentAt(GameData data, int stat, int level) =>
            data.entityData.PercentOf(statUpgradeId[stat], level + statBaseLevel.ElementAtOrDefault(stat));

        /// <summary>What <see cref="statDescription"/> is formatted with. One for weapons names each after its bonus.</summary>
        public object?[] StatArguments(GameData data, int level) =>
            [
                .. statUpgradeId.SelectMany(
                    (name, stat) =>
                        statDescription == "STR_HAT_WEAPON_STAT_STAT_DESCR"
                            ? [PercentAt(data, stat, level), name]
                            : new[] { PercentAt(data, stat, level) }
                ),
            ];

        private static T AtLevel<T>(List<T> byLevel, int level, T fallback) =>
            byLevel.Count == 0 ? fallback : byLevel[Math.Clamp(level, 0, byLevel.Count - 1)];
    }
}
