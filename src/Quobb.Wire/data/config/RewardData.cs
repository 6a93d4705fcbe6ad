namespace Quobb.Client;

/// <summary>Everything that a player can be given, by the reward ids that all other tables use.</summary>
public sealed class RewardData
{
    public Dictionary<string, Reward> rewards = [];
    public Dictionary<string, MultiReward> multiRewards = [];

    /// <summary>Documents hold these by name.</summary>
    public enum Type
    {
        bank,
        crab,
        upgrade,
        skillPoint,
        skill,
        hat,
        skin,
        rank,
        gasha,
        specialUpgrade,
        pet,
        shoes,
        season,
        wildcardUpgrade,
        multireward,
    }

    public sealed class Reward
    {
        public string type = "";

        /// <summary>What it grants within its type: an item, a member of the bank, a machine or a category.</summary>
        public string key = "";
        public string description = "";
        public bool isCategory;
        public int sfx;

        /// <summary>How rare it is.</summary>
        public int sort;

        internal GameData? m_gameData;

        public bool IsType(Type kind) => type == kind.ToString();

        /// <summary>Whether the reward is still of any use to this player.</summary>
        public bool CanReceiveReward(UserData userData) =>
            m_gameData is not null && new RewardEligibility(m_gameData, userData).Allows(this);
    }

    public sealed class MultiReward
    {
        public RewardItem[] rewards = [];
    }

    public sealed class RewardItem
    {
        public string reward = "";
        public int amount;
    }
}
