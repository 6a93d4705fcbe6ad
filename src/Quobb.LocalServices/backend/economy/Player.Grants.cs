using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

// The one way in which anything is given.
public sealed partial class Player
{
    private const string SpecialStat = "special";

    /// <summary>Gives a reward of the reward table. A machine's reward is given as a token, where there are tokens.</summary>
    public List<Granted> Grant(string rewardId, int amount)
    {
        var reward = Data.rewardData.rewards.Named(rewardId);
        return TypeOf(reward) switch
        {
            RewardType.multireward =>
            [
                .. Data
                    .rewardData.multiRewards.Named(reward.key)
                    .rewards.SelectMany(part => Grant(part.reward, part.amount * amount)),
            ],
            RewardType.gasha when reward.key == GashaData.GashaBudgetKey => GrantOrDraw(rewardId, amount),
            _ => ItemsOf(reward) is { Count: > 0 } items ? [Give(new Granted(rewardId, Pick(items), amount))] : [],
        };
    }

    private static RewardType TypeOf(RewardData.Reward reward) => Enum.Parse<RewardType>(reward.type);

    /// <summary>The keys of a table that a reward stands for: its own key, or every item of its category.</summary>
    private static IEnumerable<string> Matching<T>(
        RewardData.Reward reward,
        Dictionary<string, T> table,
        Func<T, int> categoryOf
    ) =>
        table.ContainsKey(reward.key)
            ? [reward.key]
            : table.Where(item => categoryOf(item.Value) == ConfigTables.Id(reward.key)).Select(item => item.Key);

    /// <summary>For screens that play the machine when they collect a machine's reward.</summary>
    private List<Granted> GrantOrDraw(string rewardId, int amount) =>
        Data.rewardData.rewards.Named(rewardId) is var reward && TypeOf(reward) == RewardType.gasha
            ? [.. Enumerable.Range(0, Math.Max(1, amount)).SelectMany(_ => Draw(reward.key))]
            : Grant(rewardId, amount);

    /// <summary>The client's own rule, so that a substitute is given exactly when one was shown.</summary>
    private bool CanReceive(string? rewardId) =>
        Data.rewardData.rewards.GetValueOrDefault(rewardId ?? "")?.CanReceiveReward(Profile) ?? false;

    /// <summary>Everything that the reward could turn out to be for this player.</summary>
    private List<string> ItemsOf(RewardData.Reward reward) =>
        [
            .. TypeOf(reward) switch
            {
                RewardType.crab => Matching(reward, Data.crabs, crab => crab.category)
                    .Where(key => !Profile.crabs[key].owned),
                RewardType.skin => Matching(reward, Data.skinData.skins, skin => skin.category)
                    .Except(Profile.skins.Keys),
                RewardType.shoes => Matching(reward, Data.shoeData.shoes, shoe => shoe.category)
                    .Except(Profile.shoes.Keys),
                RewardType.pet => Matching(reward, Data.petData.pets, pet => pet.category).Except(Profile.pets.Keys),
                RewardType.hat => HatsOf(reward),
                RewardType.upgrade => CrabsOf(reward)
                    .Where(key => Profile.crabs[key].upgrades < Data.crabs[key].maxTotalUpgrades),
                RewardType.specialUpgrade => CrabsOf(reward).Where(key => RoomIn(key, SpecialStat) > 0),
                RewardType.skillPoint => ["skills"],
                RewardType.wildcardUpgrade => ["wildcardUpgrade"],
                _ => [reward.key],
            },
        ];

    /// <summary>The shown odds count a hat one level past its last look, so that level is given when nothing else is left.</summary>
    private List<string> HatsOf(RewardData.Reward reward)
    {
        var hats = Data.hatData.hats;
        var keys = Matching(reward, hats, hat => hat.category).ToList();
        int LevelsLeft(string key) => hats[key].numLevels - Profile.hats.GetValueOrDefault(key, -1);
        return keys.FindAll(key => LevelsLeft(key) > 1) is { Count: > 0 } useful
            ? useful
            : keys.FindAll(key => LevelsLeft(key) > 0);
    }

    private IEnumerable<string> CrabsOf(RewardData.Reward reward) =>
        Data.crabs.ContainsKey(reward.key) ? [reward.key] : Data.crabs.Keys.Where(key => Profile.crabs[key].owned);

    private int RoomIn(string crab, string stat) =>
        Data.crabs[crab].maxUpgrades.GetValueOrDefault(stat) - Profile.crabs[crab].statUpgrades.GetValueOrDefault(stat);

    private Granted Give(Granted given)
    {
        var (rewardId, item, amount) = given;
        switch (TypeOf(Data.rewardData.rewards.Named(rewardId)))
        {
            case RewardType.crab:
                Profile.crabs[item].owned = true;
                break;
            case RewardType.upgrade:
                Profile.crabs[item].upgrades += amount;
                break;
            case RewardType.specialUpgrade:
                GiveSpecialUpgrades(item, Math.Min(amount, RoomIn(item, SpecialStat)));
                break;
            case RewardType.skill:
                Profile.skills.TryAdd(item, 0);
                break;
            case RewardType.hat:
                Profile.hats[item] = Math.Min(
                    Profile.hats.GetValueOrDefault(item, -1) + 1,
                    Data.hatData.hats[item].numLevels
                );
                break;
            case RewardType.skin:
                Profile.skins[item] = 1;
                break;
            case RewardType.pet:
                Profile.pets[item] = 1;
                break;
            case RewardType.shoes:
                Profile.shoes[item] = 1;
                break;
            case RewardType.rank:
                AddRankPoints(amount);
                break;
            case RewardType.season when item == Ladders.PassKey:
                Ladders.GivePass();
                break;
            case RewardType.season:
                AddSeasonPoints(amount);
                break;
            default:
                Deposit(item, amount);
                break;
        }

        return given;
    }

    /// <summary>The client counts a special level as a spent upgrade, so each comes with the upgrade that pays for it.</summary>
    private void GiveSpecialUpgrades(string crabKey, int amount)
    {
        var crab = Profile.crabs[crabKey];
        crab.statUpgrades[SpecialStat] = crab.statUpgrades.GetValueOrDefault(SpecialStat) + amount;
        crab.upgrades += amount;
    }
}
