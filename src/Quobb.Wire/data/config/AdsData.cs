/*
 * Stores ad settings as plain fields, next to those inherited from BaseAdvertisementSettings, and
 * GameData holds them as adsData. The only logic is AmountFor, which picks a placement's payout by
 * the player's spender segment. Limits and switches such as dailyMax and enabled are not checked
 * here, so callers have to apply them.
 */
using Marrowlark.Advertisement;

namespace Quobb.Client;

/// <summary>The ad networks, and what each rewarded video gives.</summary>
public sealed class AdsData : BaseAdvertisementSettings
{
    public const string IAP_VIDEO = "IAPPopup";
    public const string MAIN_MENU_VIDEO = "MainMenu";
    public const string ROLL_VIDEO = "Roll";
    public const string GASHA_PROGRESS_VIDEO = "GashaProgress";
    public const string GASHA_VIDEO = "Gasha";
    public const string QUEST_VIDEO = "QuestReset";
    public const string CONTINUE_VIDEO = "Continue";
    public const string RESULT_COIN_VIDEO = "Results";
    public const string RESULT_PEARL_VIDEO = "ResultsPearl";
    public const string RESULT_SKILL_VIDEO = "ResultsSkill";
    public const string RESULT_LIVES_VIDEO = "ResultsExtraLives";
    public const string INGAME_CONSUMABLE = "IngameConsumable";

    public int minNumPurchases;

    /// <summary>Games that a player starts before seeing any interstitial.</summary>
    public int minFirstSessions;
    /// <summary>
    /// Stays 2 when the document leaves it out, whereas minNumPurchases falls to 0.
    /// </summary>
    public int numRankGashaForAd = 2;
    public List<string> spenderForGasha = [];
    public Dictionary<string, RewardData> rewardData = [];

    /// <summary>One rewarded-video placement.</summary>
    public sealed class RewardData
    {
        public int dailyMax;
        public int amount;
        public int resetTime;
        public string rewardType = "";
        public bool claimable;
        public bool enabled;
        public bool resultsEnabled;
        public int minUserValue;
        public int maxUserValue;

        /// <summary>Replaces <see cref="amount"/> for the spender segments that it names.</summary>
        public Dictionary<string, int> spenderAmount = [];

        /// <summary>
        /// An entry for the segment wins even when it is 0: with amount 50 and an entry of 20, that
        /// segment gets 20 and a segment without an entry 50.
        /// </summary>
        public int AmountFor(UserData profile) => spenderAmount.GetValueOrDefault(profile.stats.spender, amount);
    }
}
