namespace Quobb.LocalServices;

/// <summary>Paying for the prize machines, and the rewarded videos that pay out.</summary>
internal sealed class Draws(
    Account account,
    GameData data,
    Wallet wallet,
    Videos videos,
    RewardChoices choices,
    Grants grants,
    int now
)
{
    private UserData Profile => account.Profile;

    public List<Granted> BuyDraw(string machine, bool withToken)
    {
        var type = data.gashaData.gashaType.Named(machine);
        wallet.Charge(withToken ? machine : type.costType, withToken ? 1 : type.cost);
        if (machine == GashaData.GashaBudgetKey)
        {
            CountBudgetDraw();
        }

        return grants.Draw(machine);
    }

    public List<Granted> DrawForVideo(string placement)
    {
        videos.Count(placement, AdsData.ROLL_VIDEO);
        return grants.Draw(GashaData.GashaStandardKey);
    }

    public List<Granted> ClaimVideoReward(string placement)
    {
        var video = videos.Count(placement);
        var amount = video.spenderAmount.GetValueOrDefault(Profile.stats.spender, video.amount);
        return string.IsNullOrEmpty(video.rewardType) || amount <= 0 ? [] : grants.Grant(video.rewardType, amount);
    }

    /// <summary>Gives again one of the rewards of the last reply, which names it by its index.</summary>
    public List<Granted> DoubleUp(string placement, int index)
    {
        var given =
            account.Doublable.Numbered(index) ?? throw new Refusal(Refusal.AlreadyClaimed, "That has been doubled.");
        videos.Count(placement, AdsData.GASHA_VIDEO);
        account.Doublable[index] = null;

        // A second copy of the same crab or skin would be nothing, so another of its kind is given.
        var canRepeat = choices.ItemsOf(data.rewardData.rewards.Named(given.RewardId)).Contains(given.Item);
        var again = canRepeat ? [grants.Give(given)] : grants.Grant(given.RewardId, given.Amount);
        Refusal.Unless(again.Count > 0, Refusal.NotAvailable, "There is no more of that.");
        return again;
    }

    private void CountBudgetDraw()
    {
        var usage = Profile.gatcha.numUsed;
        if (!usage.TryGetValue(GashaData.GashaBudgetKey, out var used) || used.resetTime <= now)
        {
            usage[GashaData.GashaBudgetKey] = used = new() { resetTime = now + Seconds.Day };
        }

        Refusal.Unless(
            ++used.count <= data.gashaData.budgetDailyMax,
            Refusal.AlreadyClaimed,
            "The machine is used up."
        );
    }
}
