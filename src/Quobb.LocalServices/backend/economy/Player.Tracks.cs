/*
 * Hands out the rewards along three ladders, and sells or resets steps on them. Each collection
 * checks that the step is reached and not yet taken, records it, and only then grants, with a
 * substitute when CanReceive says no. Rank and season keep what was taken as bits in
 * obtainedRewards, whereas the claimable ladder needs only its level. The season's state is held
 * by Ladders and changed here through Season.
 */
namespace Quobb.LocalServices;

// The rank ladder, the season track and the claimable ladder.
public sealed partial class Player
{
    private const int PremiumCollected = 2;
    private const int StandardCollected = 4;

    private bool HasPass => Ladders.HasPass;

    private UserData.Rank Season => Ladders.Season;

    private List<SeasonData.SeasonReward> Tiers => Ladders.Tiers;

    private int EndTier => Ladders.EndTier;

    public void AddRankPoints(int points) => Ladders.AddRankPoints(points);

    public void AddSeasonPoints(int points) => Ladders.AddSeasonPoints(points);

    internal List<Granted> CollectRankReward(int rankIndex, int index)
    {
        var reward = Data.rankData.RankRewards(rankIndex).Numbered(index);
        var rank = Profile.rank;
        var isReached = Data.rankData.IsReached(reward, rank.level, rank.points);
        Refusal.Unless(isReached, Refusal.NotAvailable, "That reward has not been reached.");
        // Each reward of a rank has its own bit in that rank's entry: index 3 uses flag 8.
        MarkCollected(rank, rankIndex, 1 << index);
        return CanReceive(reward.reward)
            ? GrantOrDraw(reward.reward, reward.amount)
            : GrantOrDraw(reward.substitute, 1);
    }

    internal List<Granted> CollectSeasonReward(int tier, bool isPremium)
    {
        var (rewardId, amount) = TakeSeasonReward(tier, isPremium);
        return string.IsNullOrEmpty(rewardId) ? [] : GrantOrDraw(rewardId, amount);
    }

    /// <summary>Collects the named tiers of the current season, and every end reward that is due.</summary>
    internal List<Granted> CollectSeasonRest(Dictionary<int, UncollectedSeason?> seasons)
    {
        var left = seasons.GetValueOrDefault(Data.seasonData.currentSeason);
        // Every level from EndTier up is worth one end reward: at level 32 with an EndTier of 30
        // the tier is repeated 3 times. Max keeps the count from going below zero, which Repeat
        // rejects.
        var ends = Enumerable.Repeat(EndTier, Math.Max(0, Season.level - EndTier + 1));
        List<(int tier, bool isPremium)> due =
        [
            .. (left?.standard ?? []).Select(tier => (tier, false)),
            .. (left?.premium ?? []).Select(tier => (tier, true)),
            .. ends.Select(tier => (tier, false)),
        ];
        Refusal.Unless(due.Count > 0, Refusal.AlreadyClaimed, "Nothing is left to collect.");
        return [.. due.SelectMany(reward => CollectSeasonReward(reward.tier, reward.isPremium))];
    }

    internal void SkipSeasonTier(int tier)
    {
        var price = Data.seasonData.skipCost.Numbered(tier);
        // Only the current level can be skipped, so a repeated request for the same tier is
        // refused instead of being charged again.
        Refusal.Unless(
            tier == Season.level && tier < EndTier && price > 0,
            Refusal.NotAvailable,
            "That tier cannot be skipped."
        );
        Charge("claws", price);
        Season.level++;
        Season.points = 0;
    }

    internal List<Granted> Claim(int index)
    {
        var step = Data.claimableData.claimable.Numbered(index);
        var ladder = Profile.claimable;
        Refusal.Unless(index == ladder.level, Refusal.AlreadyClaimed, "That is not the next step.");
        // The comparison sees the level before the increment, so step 0 starts the day and counts
        // no video, while later steps count one and leave resetTime alone.
        if (ladder.level++ == 0)
        {
            ladder.resetTime = Now + Day;
        }
        else
        {
            CountVideo(AdsData.GASHA_PROGRESS_VIDEO);
        }

        return CanReceive(step.reward)
            ? GrantOrDraw(step.reward, step.rewardAmount)
            : GrantOrDraw(step.replacementReward, step.replacementAmount);
    }

    private static void MarkCollected(UserData.Rank track, int index, int flag)
    {
        var flags = track.obtainedRewards;
        Array.Resize(ref flags, Math.Max(flags.Length, index + 1));
        Refusal.Unless((flags[index] & flag) == 0, Refusal.AlreadyClaimed, "That reward has been collected.");
        flags[index] |= (char)flag;
        track.obtainedRewards = flags;
    }

    private (string? rewardId, int amount) TakeSeasonReward(int tier, bool isPremium)
    {
        var regular = Tiers.Numbered(tier);
        Refusal.Unless(
            tier <= Season.level && (!isPremium || (HasPass && tier < EndTier)),
            Refusal.NotAvailable,
            "That reward is locked."
        );
        // The end tier has no collected flag, since it can be earned repeatedly; taking it uses up
        // one level instead.
        if (tier == EndTier)
        {
            Season.level--;
        }
        else
        {
            MarkCollected(Season, tier, isPremium ? PremiumCollected : StandardCollected);
        }

        var wanted = isPremium ? regular.premium : regular.standard;
        // An empty reward stays with the regular entry and is not substituted. The id and the
        // amount come from the same entry.
        var given =
            string.IsNullOrEmpty(wanted) || CanReceive(wanted)
                ? regular
                : Data.seasonData.substitute[Data.seasonData.currentSeason].rewards[tier];
        return isPremium ? (given.premium, given.premiumAmount) : (given.standard, given.standardAmount);
    }

    private void SettleClaimable()
    {
        // Only the level is reset. resetTime stays in the past until step 0 is claimed, so running
        // this again in between changes nothing.
        if (Profile.claimable.resetTime <= Now)
        {
            Profile.claimable.level = 0;
        }
    }
}
