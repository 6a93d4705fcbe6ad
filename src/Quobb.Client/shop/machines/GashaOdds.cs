/*
 * Turns a machine's configured rolls into weighted rewards for one player. Weights walks the rolls
 * lazily, and Counts sends each reward to the check for its type, which compares the config with
 * the profile. The weights are relative and need not add up to 1 or 100, so the caller has to
 * divide by their sum. Nothing is written to the config or the profile.
 */
namespace Quobb.Client;

/// <summary>Works out how likely each reward of a machine is for one player.</summary>
public sealed class GashaOdds(GameData config, UserData profile)
{
    /// <summary>The weight of every roll. One that can bring the player nothing counts for its replacement, or not at all.</summary>
    public IEnumerable<(RewardData.Reward Reward, float Weight)> Weights(string gashaType)
    {
        var rewards = config.rewardData.rewards;
        foreach (var roll in config.gashaData.GashaRewards(gashaType) ?? [])
        {
            // A null from Counts drops the roll altogether, whereas false still lets its
            // replacement through.
            if (
                roll.chance == 0f
                || !rewards.TryGetValue(roll.reward, out var reward)
                || Counts(reward) is not { } counts
            )
            {
                continue;
            }

            if (counts)
            {
                // The increase grows with the player's lastSeen number: chance 10, increase 0.5
                // and lastSeen 4 give 12.
                yield return (reward, roll.chance + OddsIncrease(gashaType, roll.uid));
            }
            else if (rewards.TryGetValue(roll.replacement, out var replacement))
            {
                // The replacement takes the plain chance, without the increase, and is not put
                // through Counts itself. If its id is unknown, the roll adds nothing.
                yield return (replacement, roll.chance);
            }
        }
    }

    /// <returns>Null for a type that machines do not draw.</returns>
    private bool? Counts(RewardData.Reward reward) =>
        reward.type switch
        {
            "crab" => CrabChance(ConfigTables.Id(reward.key)),
            "upgrade" => UpgradeChance(),
            "wildcardUpgrade" => WildcardChance(reward),
            "specialUpgrade" => SpecialUpgradeChance(),
            "skillPoint" => SkillsChance(),
            "bank" => true,
            "skin" => SkinsChance(ConfigTables.Id(reward.key)),
            "hat" => HatChance(ConfigTables.Id(reward.key)),
            "pet" => PetChance(ConfigTables.Id(reward.key)),
            _ => null,
        };

    private float OddsIncrease(string type, string uid) =>
        config.gashaData.IncreaseOdds(type, uid)
        * (profile.gatcha.lastSeen.GetValueOrDefault(type)?.GetValueOrDefault(uid) ?? 0);

    /// <summary>
    /// Looks for a crab that the profile lists as not owned; one absent from the profile does not
    /// match. For skins and pets it is the absence that counts.
    /// </summary>
    private bool CrabChance(int category) =>
        config.crabs.Any(crab =>
            crab.Value.category == category && profile.crabs.GetValueOrDefault(crab.Key) is { owned: false }
        );

    private bool UpgradeChance() => AnyOwnedCrab((owned, crab) => owned.upgrades < crab.maxTotalUpgrades);

    private bool WildcardChance(RewardData.Reward reward) => reward.CanReceiveReward(profile);

    /// <summary>
    /// A missing "special" entry reads as 0 on either side, so a crab with no such maximum fails
    /// the test, 0 &lt; 0.
    /// </summary>
    private bool SpecialUpgradeChance() =>
        AnyOwnedCrab(
            (owned, crab) =>
                owned.statUpgrades.GetValueOrDefault("special") < crab.maxUpgrades.GetValueOrDefault("special")
        );

    private bool AnyOwnedCrab(Func<UserData.Zazu, EntityData.Zazu, bool> test) =>
        profile.crabs.Any(owned =>
            owned.Value.owned && config.crabs.TryGetValue(owned.Key, out var crab) && test(owned.Value, crab)
        );

    /// <summary>
    /// Adds unspent points to the cost of the skills in the profile: with a maximum of 100, 10
    /// banked and 85 spent still leave room. A skill missing from the config costs 0.
    /// </summary>
    private bool SkillsChance()
    {
        var skills = config.skillData.skills;
        var spent = profile.skills.Sum(skill => skills.GetValueOrDefault(skill.Key)?.Cost(skill.Value, true) ?? 0);
        return profile.bank.skills + spent < config.skillData.maxSkillPoints;
    }

    private bool SkinsChance(int category) =>
        config.skinData.skins.Any(skin => skin.Value.category == category && !profile.skins.ContainsKey(skin.Key));

    /// <summary>
    /// With numLevels 3, a hat at level 2 still counts and one at level 3 does not.
    /// </summary>
    private bool HatChance(int category) =>
        config.hatData.hats.Any(hat =>
            hat.Value.category == category
            && (!profile.hats.TryGetValue(hat.Key, out var level) || level < hat.Value.numLevels)
        );

    private bool PetChance(int category) =>
        config.petData.pets.Any(pet => pet.Value.category == category && !profile.pets.ContainsKey(pet.Key));
}
