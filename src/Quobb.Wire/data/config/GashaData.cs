using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The three prize machines: their prices and their weighted rolls. The backend makes the draws.</summary>
public sealed class GashaData
{
    public const string GashaBudgetKey = "budget";
    public const string GashaStandardKey = "standard";
    public const string GashaPremiumKey = "premium";

    public int budgetDailyMax;
    public Dictionary<string, Type> gashaType = [];

    /// <summary>The budget machine draws from these too.</summary>
    public List<Roll> standardRolls = [];
    public List<Roll> premiumRolls = [];
    public Dictionary<string, OddsIncrease> standardOddsIncrease = [];
    public Dictionary<string, OddsIncrease> premiumOddsIncrease = [];

    /// <summary>The currency of a machine's price.</summary>
    public string? GetType(string type) => gashaType.GetValueOrDefault(type)?.costType;

    public int Cost(string type) => gashaType.GetValueOrDefault(type)?.cost ?? 0;

    public int NumRolls(string type) => gashaType.GetValueOrDefault(type)?.numRolls ?? 0;

    public List<Roll>? GashaRewards(string type) => gashaType.GetValueOrDefault(type)?.rolls;

    /// <summary>The weight that a roll gains with each draw that lacks it.</summary>
    public float IncreaseOdds(string type, string uid) =>
        OfMachine(type, standardOddsIncrease, premiumOddsIncrease)?.GetValueOrDefault(uid)?.increase ?? 0f;

    public int RewardSortOrder(string type, string rewardKey, int amount) =>
        OfMachine(type, standardRolls, premiumRolls)
            ?.Find(roll => roll.reward == rewardKey && roll.amount == amount)
            ?.sortOrder
        ?? 0;

    private static T? OfMachine<T>(string type, T standard, T premium)
        where T : class =>
        type switch
        {
            GashaStandardKey => standard,
            GashaPremiumKey => premium,
            _ => null,
        };

    [OnDeserialized]
    private void OnDeserializedMethod(StreamingContext context)
    {
        foreach (var (key, machine) in gashaType)
        {
            machine.rolls = key == GashaBudgetKey ? standardRolls : OfMachine(key, standardRolls, premiumRolls);
        }
    }

    /// <summary>One machine.</summary>
    public sealed class Type
    {
        /// <summary>A member of the profile's bank, as in "bank.claws".</summary>
        public string costType = "";
        public int cost;
        public int numRolls;

        [JsonIgnore]
        public List<Roll>? rolls { get; internal set; }
    }

    public sealed class Roll
    {
        public string uid = "";

        /// <summary>A weight, relative to the other rolls of its table.</summary>
        public float chance;
        public int sortOrder;
        public string reward = "";
        public int amount;

        /// <summary>Stands in once the player can no longer receive the reward.</summary>
        public string replacement = "";
    }

    public sealed class OddsIncrease
    {
        public float increase;
    }
}
