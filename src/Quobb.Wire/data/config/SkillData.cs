using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The skills and what their levels cost.</summary>
public sealed class SkillData
{
    public int skillPointCost;
    public bool skillPointPurchasable;
    public Dictionary<string, Skill> skills = [];

    /// <summary>What it takes to raise every enabled skill to its top.</summary>
    [JsonIgnore]
    public int maxSkillPoints =>
        skills.Values.Where(skill => skill.enabled).Sum(skill => skill.Cost(skill.numLevels, true));

    [JsonIgnore]
    public List<KeyValuePair<string, Skill>> orderedSkills => ConfigTables.BySlot(skills, skill => skill.slot);

    /// <summary>How many more points the player could ever spend, beyond those spent and those in the bank.</summary>
    public int UsablePoints(UserData profile) =>
        maxSkillPoints
        - profile.bank.skills
        - profile.skills.Sum(owned => skills.GetValueOrDefault(owned.Key)?.Cost(owned.Value, true) ?? 0);

    public sealed class Skill
    {
        public string description = "";
        public string statDescription = "";
        public string icon = "";
        public bool enabled;
        public int slot;
        public string statUpgradeId = "";

        /// <summary>Element n buys level n + 1.</summary>
        public int[] cost = [];

        [JsonIgnore]
        public int numLevels => cost.Length;

        /// <summary>The price of one level, counted from 1, or of all the levels up to it.</summary>
        public int Cost(int level, bool cumulative = false) =>
            cumulative ? cost.Take(level).Sum() : cost.ElementAtOrDefault(level - 1);
    }
}
