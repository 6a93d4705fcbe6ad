using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

/// <summary>What a reward of the reward table could turn out to be for this player, and whether it is of use.</summary>
internal sealed class RewardChoices(UserData profile, GameData data)
{
    public const string SpecialStat = "special";

    public static RewardType TypeOf(RewardData.Reward reward) => Enum.Parse<RewardType>(reward.type);

    /// <summary>The client's own rule, so that a substitute is given exactly when one was shown.</summary>
    public bool CanReceive(string? rewardId) =>
        data.rewardData.rewards.GetValueOrDefault(rewardId ?? "")?.CanReceiveReward(profile) ?? false;

    /// <summary>Whether a machine's roll of the reward would still give something.</summary>
    public bool IsOfUse(string rewardId)
    {
        var reward = data.rewardData.rewards.Named(rewardId);
        return TypeOf(reward) is RewardType.wildcardUpgrade or RewardType.skillPoint
            ? CanReceive(rewardId)
            : ItemsOf(reward).Count > 0;
    }

    /// <summary>Everything that the reward could turn out to be for this player.</summary>
    public List<string> ItemsOf(RewardData.Reward reward) =>
        [
            .. TypeOf(reward) switch
            {
                RewardType.crab => Matching(reward, data.crabs, crab => crab.category)
                    .Where(key => !profile.crabs[key].owned),
                RewardType.skin => Matching(reward, data.skinData.skins, skin => skin.category)
                    .Except(profile.skins.Keys),
                RewardType.shoes => Matching(reward, data.shoeData.shoes, shoe => shoe.category)
                    .Except(profile.shoes.Keys),
                RewardType.pet => Matching(reward, data.petData.pets, pet => pet.category).Except(profile.pets.Keys),
                RewardType.hat => HatsOf(reward),
                RewardType.upgrade => CrabsOf(reward)
                    .Where(key => profile.crabs[key].upgrades < data.crabs[key].maxTotalUpgrades),
                RewardType.specialUpgrade => CrabsOf(reward).Where(key => RoomIn(key, SpecialStat) > 0),
                RewardType.skillPoint => ["skills"],
                RewardType.wildcardUpgrade => ["wildcardUpgrade"],
                _ => [reward.key],
            },
        ];

    /// <summary>How many more levels a crab's stat can take.</summary>
    public int RoomIn(string crab, string stat) =>
        data.crabs[crab].maxUpgrades.GetValueOrDefault(stat) - profile.crabs[crab].statUpgrades.GetValueOrDefault(stat);

    /// <summary>The keys of a table that a reward stands for: its own key, or every item of its category.</summary>
    private static IEnumerable<string> Matching<T>(
        RewardData.Reward reward,
        Dictionary<string, T> table,
        Func<T, int> categoryOf
    ) =>
        table.ContainsKey(reward.key)
            ? [reward.key]
            : table.Where(item => categoryOf(item.Value) == ConfigTables.Id(reward.key)).Select(item => item.Key);

    /// <summary>The shown odds count a hat one level past its last look, so that level is given when nothing else is left.</summary>
    private List<string> HatsOf(RewardData.Reward reward)
    {
        var hats = data.hatData.hats;
        var keys = Matching(reward, hats, hat => hat.category).ToList();
        int LevelsLeft(string key) => hats[key].numLevels - profile.hats.GetValueOrDefault(key, -1);
        return keys.FindAll(key => LevelsLeft(key) > 1) is { Count: > 0 } useful
            ? useful
            : keys.FindAll(key => LevelsLeft(key) > 0);
    }

    private IEnumerable<string> CrabsOf(RewardData.Reward reward) =>
        data.crabs.ContainsKey(reward.key) ? [reward.key] : data.crabs.Keys.Where(key => profile.crabs[key].owned);
}
