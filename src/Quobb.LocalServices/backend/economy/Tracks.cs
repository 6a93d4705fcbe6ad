/*
 * Pays the rewards of the rank, season and claimable ladders and moves the player along the last
 * two. CollectSeasonReward and CollectSeasonRest share TakeSeasonReward, which decides whether a
 * tier is open, records it as taken and picks the regular or substitute entry. Season, Tiers and
 * EndTier come from the Ladders object, so level changes made here are seen there too. Settle
 * should run before Claim, which relies on the level having been reset.
 */
namespace Quobb.LocalServices;

/// <summary>The rewards along the rank ladder, the season track and the claimable ladder.</summary>
internal sealed class Tracks(
    UserData profile,
    GameData data,
    Wallet wallet,
    Videos videos,
    RewardChoices choices,
    Grants grants,
    Ladders ladders,
    int now
)
{
    /// <summary>
    /// Both flags share one entry per tier, so a tier with both rewards collected holds 6.
    /// </summary>
    private const int PremiumCollected = 2;
    private const int StandardCollected = 4;

    private UserData.Rank Season => ladders.Season;

    private List<SeasonData.SeasonReward> Tiers => ladders.Tiers;

    private int EndTier => ladders.EndTier;

    public List<Granted> CollectRankReward(int rankIndex, int index)
    {
        var reward = data.rankData.RankRewards(rankIndex).Numbered(index);
        var rank = profile.rank;
        var isReached = data.rankData.IsReached(reward, rank.level, rank.points);
        Refusal.Unless(isReached, Refusal.NotAvailable, "That reward has not been reached.");
        // Marking comes before granting, so a second request is refused before anything is given.
        MarkCollected(rank, rankIndex, 1 << index);
        return choices.CanReceive(reward.reward)
            ? grants.GrantOrDraw(reward.reward, reward.amount)
            : grants.GrantOrDraw(reward.substitute, 1);
    }

    /// <summary>
    /// A tier without a reward is still recorded as taken, and returns an empty list.
    /// </summary>
    public List<Granted> CollectSeasonReward(int tier, bool isPremium)
    {
        var (rewardId, amount) = TakeSeasonReward(tier, isPremium);
        return string.IsNullOrEmpty(rewardId) ? [] : grants.GrantOrDraw(rewardId, amount);
    }

    /// <summary>Collects the named tiers of the current season, and every end reward that is due.</summary>
    public List<Granted> CollectSeasonRest(Dictionary<int, UncollectedSeason?> seasons)
    {
        // Tiers named for any other season are ignored, and a missing or null entry still leaves
        // the end rewards to collect.
        var left = seasons.GetValueOrDefault(data.seasonData.currentSeason);
        var ends = Enumerable.Repeat(EndTier, Math.Max(0, Season.level - EndTier + 1));
        List<(int tier, bool isPremium)> due =
        [
            .. (left?.standard ?? []).Select(tier => (tier, false)),
            .. (left?.premium ?? []).Select(tier => (tier, true)),
            .. ends.Select(tier => (tier, false)),
        ];
        Refusal.Unless(due.Count > 0, Refusal.AlreadyClaimed, "Nothing is left to collect.");
        // Each end reward lowers Season.level, so their number is fixed beforehand: from level 31
        // with an EndTier of 30, two are taken and the level ends at 29.
        return [.. due.SelectMany(reward => CollectSeasonReward(reward.tier, reward.isPremium))];
    }

    public void SkipSeasonTier(int tier)
    {
        var price = data.seasonData.skipCost.Numbered(tier);
        Refusal.Unless(
            tier == Season.level && tier < EndTier && price > 0,
            Refusal.NotAvailable,
            "That tier cannot be skipped."
        );
        wallet.Charge("claws", price);
        Season.level++;
        Season.points = 0;
    }

    public List<Granted> Claim(int index)
    {
        var step = data.claimableData.claimable.Numbered(index);
        var ladder = profile.claimable;
        Refusal.Unless(index == ladder.level, Refusal.AlreadyClaimed, "That is not the next step.");
        // The day runs from the first claim; later steps do not extend it.
        if (ladder.level++ == 0)
        {
            ladder.resetTime = now + Seconds.Day;
        }
        else
        {
            videos.Count(AdsData.GASHA_PROGRESS_VIDEO);
        }

        return choices.CanReceive(step.reward)
            ? grants.GrantOrDraw(step.reward, step.rewardAmount)
            : grants.GrantOrDraw(step.replacementReward, step.replacementAmount);
    }

    private static void MarkCollected(UserData.Rank track, int index, int flag)
    {
        var flags = track.obtainedRewards;
        // The array only grows, to reach a tier or rank not recorded before. Resize may put a new
        // array in flags, hence the assignment back to the track.
        Array.Resize(ref flags, Math.Max(flags.Length, index + 1));
        Refusal.Unless((flags[index] & flag) == 0, Refusal.AlreadyClaimed, "That reward has been collected.");
        flags[index] |= (char)flag;
        track.obtainedRewards = flags;
    }

    private (string? rewardId, int amount) TakeSeasonReward(int tier, bool isPremium)
    {
        var regular = Tiers.Numbered(tier);
        // Premium rewards need the pass and stop below EndTier, so the end tier pays only its
        // standard reward.
        Refusal.Unless(
            tier <= Season.level && (!isPremium || (ladders.HasPass && tier < EndTier)),
            Refusal.NotAvailable,
            "That reward is locked."
        );
        if (tier == EndTier)
        {
            Season.level--;
        }
        else
        {
            MarkCollected(Season, tier, isPremium ? PremiumCollected : StandardCollected);
        }

        var wanted = isPremium ? regular.premium : regular.standard;
        // The substitute table is read by season and then by the same tier number, so it must line
        // up with the regular tiers.
        var given =
            string.IsNullOrEmpty(wanted) || choices.CanReceive(wanted)
                ? regular
                : data.seasonData.substitute[data.seasonData.currentSeason].rewards[tier];
        return isPremium ? (given.premium, given.premiumAmount) : (given.standard, given.standardAmount);
    }

    /// <summary>The claimable ladder starts again once a day.</summary>
    public void Settle()
    {
        // Before the first claim of a new day the level is already 0, so repeating this does no
        // harm.
        if (profile.claimable.resetTime <= now)
        {
            profile.claimable.level = 0;
        }
    }
}
