using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

// The prize machines and the rewarded videos.
public sealed partial class Player
{
    /// <summary>
    /// What a machine's next roll can give, with the weights that the odds popup shows: a roll that is of no use any more
    /// counts for its replacement, or not at all.
    /// </summary>
    public List<Chance> OddsOf(string machine) =>
        [
            .. (Data.gashaData.GashaRewards(machine) ?? [])
                .Select(roll => ChanceOf(machine, roll))
                .Where(chance => chance.Weight > 0f),
        ];

    /// <summary>Chooses one roll by its weight and changes nothing; null when the machine has nothing left to give.</summary>
    public Chance? Roll(string machine)
    {
        var odds = OddsOf(machine);
        var left = _random.NextDouble() * odds.Sum(chance => chance.Weight);
        return odds.Find(chance => (left -= chance.Weight) < 0) ?? odds.LastOrDefault();
    }

    internal List<Granted> BuyDraw(string machine, bool withToken)
    {
        var type = Data.gashaData.gashaType.Named(machine);
        Charge(withToken ? machine : type.costType, withToken ? 1 : type.cost);
        if (machine == GashaData.GashaBudgetKey)
        {
            CountBudgetDraw();
        }

        return Draw(machine);
    }

    internal List<Granted> DrawForVideo(string placement)
    {
        CountVideo(placement, AdsData.ROLL_VIDEO);
        return Draw(GashaData.GashaStandardKey);
    }

    internal List<Granted> ClaimVideoReward(string placement)
    {
        var video = CountVideo(placement);
        var amount = video.spenderAmount.GetValueOrDefault(Profile.stats.spender, video.amount);
        return string.IsNullOrEmpty(video.rewardType) || amount <= 0 ? [] : Grant(video.rewardType, amount);
    }

    internal List<Granted> DoubleUp(string placement, int index)
    {
        var given =
            Account.Doublable.Numbered(index) ?? throw new Refusal(Refusal.AlreadyClaimed, "That has been doubled.");
        CountVideo(placement, AdsData.GASHA_VIDEO);
        Account.Doublable[index] = null;

        // A second copy of the same crab or skin would be nothing, so another of its kind is given.
        var canRepeat = ItemsOf(Data.rewardData.rewards.Named(given.RewardId)).Contains(given.Item);
        var again = canRepeat ? [Give(given)] : Grant(given.RewardId, given.Amount);
        Refusal.Unless(again.Count > 0, Refusal.NotAvailable, "There is no more of that.");
        return again;
    }

    private List<Granted> Draw(string machine)
    {
        var rewards = new List<Granted>();
        var drawn = new HashSet<string>();
        for (var i = 0; i < Data.gashaData.NumRolls(machine) && Roll(machine) is { } roll; i++)
        {
            rewards.AddRange(Grant(roll.RewardId, roll.Amount));
            drawn.Add(roll.Uid);
        }

        var gatcha = Profile.gatcha;
        gatcha.numRolls[machine] = gatcha.numRolls.GetValueOrDefault(machine) + 1;
        gatcha.last = [.. rewards.Select(given => new UserData.Gasha.RewardPair { amount = given.Amount })];
        gatcha.lastSeen[machine] = (Data.gashaData.GashaRewards(machine) ?? [])
            .Where(roll => Data.gashaData.IncreaseOdds(machine, roll.uid) > 0f)
            .ToDictionary(roll => roll.uid, roll => drawn.Contains(roll.uid) ? 0 : DrawsSince(machine, roll.uid) + 1);
        return rewards;
    }

    private Chance ChanceOf(string machine, GashaData.Roll roll)
    {
        if (roll.chance > 0f && IsOfUse(roll.reward))
        {
            var raise = Data.gashaData.IncreaseOdds(machine, roll.uid) * DrawsSince(machine, roll.uid);
            return new Chance(roll.uid, roll.reward, roll.amount, roll.chance + raise);
        }

        var hasReplacement = !string.IsNullOrEmpty(roll.replacement);
        return new Chance(roll.uid, roll.replacement ?? "", roll.amount, hasReplacement ? roll.chance : 0f);
    }

    private bool IsOfUse(string rewardId)
    {
        var reward = Data.rewardData.rewards.Named(rewardId);
        return TypeOf(reward) is RewardType.wildcardUpgrade or RewardType.skillPoint
            ? CanReceive(rewardId)
            : ItemsOf(reward).Count > 0;
    }

    private int DrawsSince(string machine, string uid) =>
        Profile.gatcha.lastSeen.GetValueOrDefault(machine)?.GetValueOrDefault(uid) ?? 0;

    private void CountBudgetDraw()
    {
        var usage = Profile.gatcha.numUsed;
        if (!usage.TryGetValue(GashaData.GashaBudgetKey, out var used) || used.resetTime <= Now)
        {
            usage[GashaData.GashaBudgetKey] = used = new() { resetTime = Now + Day };
        }

        Refusal.Unless(
            ++used.count <= Data.gashaData.budgetDailyMax,
            Refusal.AlreadyClaimed,
            "The machine is used up."
        );
    }

    private AdsData.RewardData CountVideo(string placement, string? expected = null) =>
        Videos.Count(placement, expected);

    /// <summary>One line of a machine's odds.</summary>
    public sealed record Chance(string Uid, string RewardId, int Amount, float Weight);
}
