using System.Collections;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>
/// The rank ladder and the rewards along it. The profile has a word of flags for each rank, in which bit n marks that
/// rank's reward n as collected.
/// </summary>
[JsonObject]
public sealed class RankData : IEnumerable<RankData.Rank>
{
    public Rank[] ranks = [];

    /// <summary>Rank by rank, from the lowest.</summary>
    public Reward[] rewards = [];

    internal RewardData m_rewardTable = new();

    [JsonIgnore]
    public int Length => ranks.Length;

    public Rank this[int index] => ranks[index];

    public IEnumerator<Rank> GetEnumerator() => ranks.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public List<Reward> RankRewards(int rankIndex) => [.. rewards.Where(reward => reward.rank == rankIndex)];

    public Reward? RankReward(int rankIndex, int rewardIndex) => RankRewards(rankIndex).ElementAtOrDefault(rewardIndex);

    public int UnlocksSkill(string id) => RankThatUnlocks(RewardData.Type.skill, id);

    public int UnlocksHat(string id) => RankThatUnlocks(RewardData.Type.hat, id);

    public int UnlocksPet(string id) => RankThatUnlocks(RewardData.Type.pet, id);

    /// <summary>Whether a reward with this key is reached at that rank and that many points.</summary>
    public bool IsRewardAvailable(string id, int rank, int progress) =>
        rewards.Any(reward => RecordOf(reward)?.key == id && IsReached(reward, rank, progress));

    public bool HasUncollectedRewards(int rank, int points, char[] flags) =>
        WithFlags(flags).Any(entry => !entry.isCollected && IsReached(entry.reward, rank, points));

    public int NumCollectedGashaRewards(char[] flags) =>
        WithFlags(flags)
            .Count(entry => entry.isCollected && RecordOf(entry.reward)?.IsType(RewardData.Type.gasha) == true);

    public bool IsReached(Reward reward, int rank, int points) =>
        reward.rank < rank
        || (
            reward.rank == rank
            && ranks.ElementAtOrDefault(rank) is { } current
            && reward.progress * current.points <= points
        );

    private RewardData.Reward? RecordOf(Reward reward) => m_rewardTable.rewards.GetValueOrDefault(reward.reward);

    private int RankThatUnlocks(RewardData.Type type, string id) =>
        rewards
            .FirstOrDefault(reward => RecordOf(reward) is { } record && record.IsType(type) && record.key == id)
            ?.rank
        ?? -1;

    private IEnumerable<(Reward reward, bool isCollected)> WithFlags(char[] flags)
    {
        var bit = 0;
        for (var i = 0; i < rewards.Length; i++)
        {
            bit = i > 0 && rewards[i].rank == rewards[i - 1].rank ? bit + 1 : 0;
            yield return (rewards[i], (flags.ElementAtOrDefault(rewards[i].rank) & (1 << bit)) != 0);
        }
    }

    public sealed class Rank
    {
        public string name = "";
        public string icon = "";
        public string iconSmall = "";
        public string iconSmallSpecial = "";
        public int stars;

        /// <summary>What completes the rank.</summary>
        public int points;
    }

    public sealed class Reward
    {
        public int rank;

        /// <summary>The fraction of the rank's points at which it is reached.</summary>
        public float progress;
        public string reward = "";
        public int amount;
        public string substitute = "";
    }
}
