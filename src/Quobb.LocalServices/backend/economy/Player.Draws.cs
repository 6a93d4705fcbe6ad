/*
 * Pays for or counts a draw or a rewarded video, then hands over what it gives. Bought draws are
 * charged to the wallet, while video rewards are counted through Videos first. Machine draws end
 * in Draw, other rewards in Grant, and DoubleUp repeats an earlier gift that is held in
 * Account.Doublable.
 */
using RewardType = Quobb.Client.RewardData.Type;

namespace Quobb.LocalServices;

// The prize machines and the rewarded videos.
public sealed partial class Player
{
    /// <inheritdoc cref="Machines.OddsOf"/>
    public List<Chance> OddsOf(string machine) => Machines.OddsOf(machine);

    /// <inheritdoc cref="Machines.Roll"/>
    public Chance? Roll(string machine) => Machines.Roll(machine);

    internal List<Granted> BuyDraw(string machine, bool withToken)
    {
        var type = Data.gashaData.gashaType.Named(machine);
        // A token is a balance under the machine's own name, and one pays for a draw.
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

    /// <summary>
    /// The amount for the player's spender group comes before the video's general one. A video
    /// without a reward type or with no positive amount is still counted, but gives an empty list.
    /// </summary>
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
        // The slot is emptied and not removed, so the other gifts keep their index and this one
        // cannot be doubled again.
        Account.Doublable[index] = null;

        // A second copy of the same crab or skin would be nothing, so another of its kind is given.
        var canRepeat = ItemsOf(Data.rewardData.rewards.Named(given.RewardId)).Contains(given.Item);
        var again = canRepeat ? [Give(given)] : Grant(given.RewardId, given.Amount);
        Refusal.Unless(again.Count > 0, Refusal.NotAvailable, "There is no more of that.");
        return again;
    }

    /// <summary>
    /// The period starts with the first draw after the last one ran out and lasts a day from then,
    /// not until midnight. The draw being made is included in the count: with a maximum of 3, the
    /// third passes and the fourth is refused.
    /// </summary>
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
}
