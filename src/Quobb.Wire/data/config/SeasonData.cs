using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The season track: tiers with a free and a premium reward, the pass and the dates.</summary>
public sealed class SeasonData
{
    public const string kDateFormat = "dd/MM/yyyy";

    /// <summary>The bit of a tier's flags that marks its premium reward as collected.</summary>
    public const int kPremiumCollected = 2;

    /// <summary>The bit of a tier's flags that marks its free reward as collected.</summary>
    public const int kStandardCollected = 4;

    public List<SeasonMeta> initialReward = [];
    public string seasonTheme = "";
    public int currentSeason;
    public int[] skipCost = [];
    public List<Season> season = [];

    /// <summary>What stands in, tier by tier, for rewards that the player cannot receive.</summary>
    public List<Season> substitute = [];
    public string seasonStart = "";
    public string seasonEnd = "";

    internal RewardData m_rewardTable = new();

    [JsonIgnore]
    public Season currentSeasonData => season.ElementAtOrDefault(currentSeason) ?? new();

    [JsonIgnore]
    public Season substituteData => substitute.ElementAtOrDefault(currentSeason) ?? new();

    [JsonIgnore]
    public SeasonMeta currentMeta => initialReward.ElementAtOrDefault(currentSeason) ?? new();

    [JsonIgnore]
    public DateTime endDate => MidnightOf(seasonEnd);

    [JsonIgnore]
    public DateTime startDate => MidnightOf(seasonStart);

    /// <summary>The feature that a profile holds once this season's pass is owned.</summary>
    [JsonIgnore]
    public string currentBattlePassId =>
        $"{m_rewardTable.rewards.GetValueOrDefault("season_battlePass")?.key}_{currentSeason}";

    /// <summary>An unreadable date lies long in the past.</summary>
    private static DateTime MidnightOf(string date) =>
        DateTime.TryParseExact(date, kDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? DateTime.SpecifyKind(day, DateTimeKind.Utc)
            : DateTime.UnixEpoch;

    public sealed class Season
    {
        public string name = "";
        public List<SeasonReward> rewards = [];
    }

    /// <summary>One tier.</summary>
    public sealed class SeasonReward
    {
        public string standard = "";
        public int standardAmount;
        public string premium = "";
        public int premiumAmount;
        public int starsRequired;
    }

    /// <summary>How a season's pass is shown.</summary>
    public sealed class SeasonMeta
    {
        public string reward = "";
        public string display = "";

        /// <summary>Tiers whose crabs the season page collects for the player.</summary>
        public List<int> requiredRewardHint = [];
    }
}
