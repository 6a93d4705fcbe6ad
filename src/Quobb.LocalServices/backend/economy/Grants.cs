using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

/// <summary>The one way in which anything is given, a machine's draw included.</summary>
internal sealed class Grants(
    UserData profile,
    GameData data,
    RewardChoices choices,
    Machines machines,
    Wallet wallet,
    Ladders ladders,
    Random random
)
{
    /// <summary>Gives a reward of the reward table. A machine's reward is given as a token, where there are tokens.</summary>
    public List<Granted> Grant(string rewardId, int amount)
    {
        var reward = data.rewardData.rewards.Named(rewardId);
        return RewardChoices.TypeOf(reward) switch
        {
            RewardType.multireward =>
            [
                .. data
                    .rewardData.multiRewards.Named(reward.key)
                    .rewards.SelectMany(part => Grant(part.reward, part.amount * amount)),
            ],
            RewardType.gasha when reward.key == GashaData.GashaBudgetKey => GrantOrDraw(rewardId, amount),
            _ => choices.ItemsOf(reward) is { Count: > 0 } items
                ? [Give(new Granted(rewardId, random.Pick(items), amount))]
                : [],
        };
    }

    /// <summary>For screens that play the machine when they collect a machine's reward.</summary>
    public List<Granted> GrantOrDraw(string rewardId, int amount) =>
        data.rewardData.rewards.Named(rewardId) is var reward && RewardChoices.TypeOf(reward) == RewardType.gasha
            ? [.. Enumerable.Range(0, Math.Max(1, amount)).SelectMany(_ => Draw(reward.key))]
            : Grant(rewardId, amount);

    /// <summary>Plays a machine once: each of its rolls is given.</summary>
    public List<Granted> Draw(string machine)
    {
        var rewards = new List<Granted>();
        var drawn = new HashSet<string>();
        for (var i = 0; i < data.gashaData.NumRolls(machine) && machines.Roll(machine) is { } roll; i++)
        {
            rewards.AddRange(Grant(roll.RewardId, roll.Amount));
            drawn.Add(roll.Uid);
        }

        machines.Record(machine, rewards, drawn);
        return rewards;
    }

    /// <summary>Gives the item that a reward turned out to be.</summary>
    public Granted Give(Granted given)
    {
        var (rewardId, item, amount) = given;
        switch (RewardChoices.TypeOf(data.rewardData.rewards.Named(rewardId)))
        {
            case RewardType.crab:
                profile.crabs[item].owned = true;
                break;
            case RewardType.upgrade:
                profile.crabs[item].upgrades += amount;
                break;
            case RewardType.specialUpgrade:
                GiveSpecialUpgrades(item, Math.Min(amount, choices.RoomIn(item, RewardChoices.SpecialStat)));
                break;
            case RewardType.skill:
                profile.skills.TryAdd(item, 0);
                break;
            case RewardType.hat:
                profile.hats[item] = Math.Min(
                    profile.hats.GetValueOrDefault(item, -1) + 1,
                    data.hatData.hats[item].numLevels
                );
                break;
            case RewardType.skin:
                profile.skins[item] = 1;
                break;
            case RewardType.pet:
                profile.pets[item] = 1;
                break;
            case RewardType.shoes:
                profile.shoes[item] = 1;
                break;
            case RewardType.rank:
                ladders.AddRankPoints(amount);
                break;
            case RewardType.season when item == Ladders.PassKey:
                ladders.GivePass();
                break;
            case RewardType.season:
                ladders.AddSeasonPoints(amount);
                break;
            default:
                wallet.Deposit(item, amount);
                break;
        }

        return given;
    }

    /// <summary>The client counts a special level as a spent upgrade, so each comes with the upgrade that pays for it.</summary>
    private void GiveSpecialUpgrades(string crabKey, int amount)
    {
        var crab = profile.crabs[crabKey];
        crab.statUpgrades[RewardChoices.SpecialStat] =
            crab.statUpgrades.GetValueOrDefault(RewardChoices.SpecialStat) + amount;
        crab.upgrades += amount;
    }
}
