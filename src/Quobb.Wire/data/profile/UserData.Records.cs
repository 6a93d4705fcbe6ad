using Newtonsoft.Json;

namespace Quobb.Client;

public sealed partial class UserData
{
    public sealed class Player
    {
        public string name = "";
        public string crab = "";
        public string server = "";
        public int sessionsStarted;
        public int sessionsEnded;

        /// <summary>The active emotes, in slot order.</summary>
        [NoMerge]
        public string[] emotes = [];
        public Dictionary<string, string> info = [];
    }

    public sealed class Bank
    {
        public int coins;
        public int claws;

        /// <summary>Unspent skill points.</summary>
        public int skills;
        public int wildcardUpgrade;
        public int extraLives;
        public int xpBoost;
        public int coinBoost;
        public int growthBoost;
        public int magnetBoost;

        /// <summary>Tokens of the premium machine.</summary>
        public int premium;

        /// <summary>Tokens of the standard machine.</summary>
        public int standard;
    }

    /// <summary>One crab of the collection.</summary>
    public sealed class Zazu
    {
        public int level;
        public int xp;
        public bool owned;
        public string skin = "";
        public string shoes = "";

        [NoMerge]
        public string[] pets = [];
        public string hat = "";

        /// <summary>Earned, whether spent or not.</summary>
        public int upgrades;

        /// <summary>Spent, by stat.</summary>
        public Dictionary<string, int> statUpgrades = [];

        /// <summary>When its idle earning is full; 0 or less before it has started.</summary>
        public int maxCoinEarnTime;

        /// <summary>How far it is towards its next level; 1 where there is none.</summary>
        public float LevelProgress(GameData data, int category) =>
            data.levelData.ElementAtOrDefault(level)?.XP(category) is > 0 and var needed
                ? Maths.Clamp01((float)xp / needed)
                : 1f;
    }

    /// <summary>The use of one rewarded-video placement.</summary>
    public sealed class Ads
    {
        public int resetTime;
        public int count;
    }

    /// <summary>Progress on the rank ladder or on a season's track.</summary>
    public sealed class Rank
    {
        public int level;
        public int points;

        /// <summary>A word of flags for each rank or tier. Those past the end are 0.</summary>
        [NoMerge]
        public char[] obtainedRewards = [];

        public bool HasObtained(int index, int flag) => (obtainedRewards.ElementAtOrDefault(index) & flag) != 0;
    }

    public sealed class Claimable
    {
        public int level;
        public int resetTime;
    }

    public sealed class Stats
    {
        public int advertiseIndex;
        public string spender = "";
        public int spenderLevel;
        public int spenderValue;
        public int numIAPPurchases;

        /// <summary>Lifetime counters.</summary>
        public Dictionary<string, int> global = [];
        public IAP iap = new();

        public int GetStat(string key, int defValue) => global.GetValueOrDefault(key, defValue);

        public int IAPNum() => iap.bank.GetValueOrDefault("claws");

        /// <summary>How much of each currency was bought.</summary>
        public sealed class IAP
        {
            public Dictionary<string, int> bank = [];
        }
    }

    public sealed class Friends
    {
        [NoMerge]
        public List<string> userID = [];

        /// <summary>Requests that the player has sent.</summary>
        [NoMerge]
        public List<string> pending = [];

        /// <summary>Requests that the player may accept.</summary>
        [NoMerge]
        public List<string> request = [];

        [NoMerge]
        public List<string> suggest = [];
    }

    public sealed class Gasha
    {
        [NoMerge]
        public List<RewardPair> last = [];
        public Dictionary<string, GatchaUsed> numUsed = [];
        public Dictionary<string, int> numRolls = [];

        /// <summary>By machine and roll: the draws since that roll came up.</summary>
        [NoMerge]
        public Dictionary<string, Dictionary<string, int>> lastSeen = [];

        public sealed class GatchaUsed
        {
            public int count;
            public int resetTime;
        }

        public sealed class RewardPair
        {
            public int amount;
        }
    }

    public sealed class Quest
    {
        [NoMerge]
        public List<Info> info = [];
        public int numCompleted;
        public int numCompletedInCycle;

        /// <summary>The soonest of the slots' refresh times.</summary>
        [JsonIgnore]
        public int nextRefreshTime => info.Count == 0 ? 0 : info.Min(slot => slot.nextRefreshTime);

        /// <summary>One quest slot.</summary>
        public sealed class Info
        {
            public int uid;
            public string target = "";
            public string targetVariant = "";
            public int progress;
            public int max;
            public int reward;

            /// <summary>The crab that it must be played with, if any.</summary>
            public string crabID = "";
            public int nextRefreshTime;
            public int nextSkipTime;
        }
    }

    public sealed class Offers
    {
        [NoMerge]
        public Dictionary<string, int> history = [];

        [NoMerge]
        public List<Item> bundles = [];

        [NoMerge]
        public List<Item> recommendations = [];

        [NoMerge]
        public List<Item> personalise = [];

        [NoMerge]
        public List<int> timeouts = [];

        [NoMerge]
        public List<Item> specials = [];

        [NoMerge]
        public List<Item> iaps = [];

        [NoMerge]
        public List<Item> gashas = [];

        [NoMerge]
        public List<Item> accessory = [];

        [NoMerge]
        public List<Item> consumable = [];

        public sealed record Item
        {
            public string id = "";
            public string type = "";
            public string platform = "";
            public string presentation = "";
            public int price;
            public int expiration;
        }
    }
}
