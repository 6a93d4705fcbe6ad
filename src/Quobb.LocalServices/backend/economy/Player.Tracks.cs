namespace Quobb.LocalServices;

// The rank ladder, the season track and the claimable ladder.
public sealed partial class Player
{
    private const string PassKey = "battlePass";
    private const int PremiumCollected = 2;
    private const int StandardCollected = 4;

    private bool HasPass => Profile.features.ContainsKey(Data.seasonData.currentBattlePassId);

    private UserData.Rank Season => Profile.season[Data.seasonData.currentSeason];

    private List<SeasonData.SeasonReward> Tiers => Data.seasonData.season[Data.seasonData.currentSeason].rewards;

    private int EndTier => Tiers.Count - 1;

    private int StarsForNextTier => Tiers[Math.Min(Season.level, EndTier)].starsRequired;

    public void AddRankPoints(int points)
    {
        var (rank, ranks) = (Profile.rank, Data.rankData.ranks);
        rank.points += points;
        while (rank.level < ranks.Length - 1 && rank.points >= ranks[rank.level].points)
        {
            rank.points -= ranks[rank.level++].points;
        }

        // The top rank fills up too, since rewards lie along it.
        rank.points = Math.Min(rank.points, ranks[rank.level].points);
    }

    /// <summary>The level goes on past the end tier; each level from there on is one more end reward.</summary>
    public void AddSeasonPoints(int points)
    {
        Season.points += points;
        while (StarsForNextTier > 0 && Season.points >= StarsForNextTier)
        {
            Season.points -= StarsForNextTier;
            Season.level++;
        }
    }

    internal List<Granted> CollectRankReward(int rankIndex, int index)
    {
        var reward = Data.rankData.RankRewards(rankIndex).Numbered(index);
        var rank = Profile.rank;
        var isReached = Data.rankData.IsReached(reward, rank.level, rank.points);
        Refusal.Unless(isReached, Refusal.NotAvailable, "That reward has not been reached.");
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
        if (tier == EndTier)
        {
            Season.level--;
        }
        else
        {
            MarkCollected(Season, tier, isPremium ? PremiumCollected : StandardCollected);
        }

        var wanted = isPremium ? regular.premium : regular.standard;
        var given =
            string.IsNullOrEmpty(wanted) || CanReceive(wanted)
                ? regular
                : Data.seasonData.substitute[Data.seasonData.currentSeason].rewards[tier];
        return isPremium ? (given.premium, given.premiumAmount) : (given.standard, given.standardAmount);
    }

    private void SettleClaimable()
    {
        if (Profile.claimable.resetTime <= Now)
        {
            Profile.claimable.level = 0;
        }
    }
}
