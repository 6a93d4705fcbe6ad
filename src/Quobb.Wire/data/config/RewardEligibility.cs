/*
 * Answers whether a reward would still add something, by switching on its type name and comparing
 * the profile with the limits in the configuration. RewardData.Reward.CanReceiveReward creates one
 * for each question. Crab upgrades and multirewards lead back into Allows by reward id, so one
 * question can recurse.
 */
using Type = Quobb.Client.RewardData.Type;

namespace Quobb.Client;

/// <summary>Decides whether a player can still receive a reward.</summary>
internal readonly struct RewardEligibility(GameData config, UserData profile)
{
    /// <summary>
    /// The isCategory cases must stay above the plain ones of the same type, which would otherwise
    /// catch them. A multireward needs every part to be receivable and must not contain itself, or
    /// the recursion would not end. A type without a case gives false.
    /// </summary>
    public bool Allows(RewardData.Reward reward) =>
        reward.type switch
        {
            nameof(Type.crab) when reward.isCategory => config
                .CrabKeyByCategory(ConfigTables.Id(reward.key))
                .Any(LacksCrab),
            nameof(Type.crab) => LacksCrab(reward.key),
            nameof(Type.upgrade) => Allows("wildcard_upgrade") && profile.crabs.Any(CanTakeUpgrade),
            nameof(Type.wildcardUpgrade) => HasRoomForUpgrades(),
            nameof(Type.skillPoint) => config.skillData.UsablePoints(profile) > 0,
            nameof(Type.skill) => !profile.skills.ContainsKey(reward.key),
            nameof(Type.hat) when reward.isCategory => LacksHatOf(ConfigTables.Id(reward.key)),
            nameof(Type.hat) => IsHatBelow(
                reward.key,
                (config.hatData.hats.GetValueOrDefault(reward.key)?.numLevels ?? 0) - 1
            ),
            nameof(Type.skin) => !profile.skins.ContainsKey(reward.key),

            // The pass is listed as receivable by those who hold it: the season screens ask it that way round.
            nameof(Type.season) when reward.key == "battlePass" => profile.features.ContainsKey(
                config.seasonData.currentBattlePassId
            ),
            nameof(Type.season) => reward.key == "seasonPoints",
            nameof(Type.bank) or nameof(Type.rank) or nameof(Type.gasha) => true,
            nameof(Type.multireward) => config
                .rewardData.multiRewards.GetValueOrDefault(reward.key)
                ?.rewards.All(Allows) == true,
            nameof(Type.pet) => !profile.pets.ContainsKey(reward.key),
            nameof(Type.shoes) => !profile.shoes.ContainsKey(reward.key),
            _ => false,
        };

    /// <summary>
    /// An id that the reward table lacks counts as not receivable.
    /// </summary>
    private bool Allows(string rewardId) =>
        config.rewardData.rewards.TryGetValue(rewardId, out var reward) && Allows(reward);

    private bool Allows(RewardData.RewardItem part) => Allows(part.reward);

    /// <summary>
    /// A crab with no profile entry gives false, since the pattern needs an entry whose owned is
    /// false.
    /// </summary>
    private bool LacksCrab(string key) => profile.crabs.GetValueOrDefault(key) is { owned: false };

    /// <summary>
    /// For a crab missing from the configuration the limit is null, and the comparison is then
    /// false.
    /// </summary>
    private bool CanTakeUpgrade(KeyValuePair<string, UserData.Zazu> crab) =>
        crab.Value.owned && crab.Value.upgrades < config.crabs.GetValueOrDefault(crab.Key)?.maxTotalUpgrades;

    /// <summary>
    /// Unspent wildcards count as if already used: 10 earned plus 2 banked against a total of 12
    /// leaves no room.
    /// </summary>
    private bool HasRoomForUpgrades() =>
        profile.crabs.Values.Sum(crab => crab.upgrades) + profile.bank.wildcardUpgrade
        < config.crabs.Values.Sum(crab => crab.maxTotalUpgrades);

    /// <summary>
    /// A hat not held is below any level. For a single hat with numLevels 3, Allows passes 2, so
    /// level 1 can still gain and level 2 cannot.
    /// </summary>
    private bool IsHatBelow(string key, int level) => !profile.hats.TryGetValue(key, out var held) || held < level;

    private bool LacksHatOf(int category)
    {
        foreach (var (key, hat) in config.hatData.hats)
        {
            if (hat.category == category && IsHatBelow(key, hat.numLevels))
            {
                return true;
            }
        }

        return false;
    }
}
