/*
 * Checks the reward tracks: season tiers, end rewards, the daily claimable ladder and rank
 * rewards. Ladders moves the player's level, and Tracks then decides what may be collected and
 * remembers what was. The refusals matter as much as the payments: NotAvailable means not reached
 * or not allowed, AlreadyClaimed means nothing is left to take there.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class TracksTests : RuleTest
{
    private Tracks Tracks => TracksAt(Now);

    [Fact]
    public void ATiersStandardAndPremiumRewardsAreCollectedApartAndOnce()
    {
        // Filling the first tier gives level 1, which opens tiers 0 and 1 but not tier 2.
        Ladders.AddSeasonPoints(Ladders.Tiers[0].starsRequired);

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Tracks.CollectSeasonReward(0, isPremium: true)));
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Tracks.CollectSeasonReward(2, isPremium: false)));
        Tracks.CollectSeasonReward(0, isPremium: false);
        Ladders.GivePass();
        Tracks.CollectSeasonReward(0, isPremium: true);
        Tracks.CollectSeasonReward(1, isPremium: true);

        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => Tracks.CollectSeasonReward(0, isPremium: false)));
        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => Tracks.CollectSeasonReward(1, isPremium: true)));
        // Tier 1's premium reward is already taken, so this passes only if the two kinds are
        // tracked apart.
        Tracks.CollectSeasonReward(1, isPremium: false);
    }

    [Fact]
    public void OnlyTheCurrentTierIsSkippedAndItCostsClaws()
    {
        var price = Data.seasonData.skipCost[0];
        Profile.bank.claws = price;

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Tracks.SkipSeasonTier(1)));
        Tracks.SkipSeasonTier(0);

        Assert.Equal((1, 0, 0), (Ladders.Season.level, Ladders.Season.points, Profile.bank.claws));
        // Tier 1 is now the current one, so the refusal has moved from the wrong tier to the empty
        // balance.
        Assert.Equal(Refusal.TooPoor, StatusOf(() => Tracks.SkipSeasonTier(1)));
    }

    [Fact]
    public void EachLevelPastTheEndIsOneMoreEndReward()
    {
        var end = Ladders.EndTier;
        // All tiers together reach end + 1, and the last tier's cost once more reaches end + 2.
        Ladders.AddSeasonPoints(Ladders.Tiers.Sum(tier => tier.starsRequired) + Ladders.Tiers[end].starsRequired);
        Assert.Equal(end + 2, Ladders.Season.level);

        var left = new UncollectedSeason { standard = [], premium = [] };
        Tracks.CollectSeasonRest(new() { [Data.seasonData.currentSeason] = left });

        // Three levels are spent at once, end, end + 1 and end + 2, which leaves nothing for a
        // second call to collect.
        Assert.Equal(end - 1, Ladders.Season.level);
        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => Tracks.CollectSeasonRest([])));
    }

    [Fact]
    public void TheClaimableLadderGoesStepByStepPaysItsVideosAndStartsAgainNextDay()
    {
        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => Tracks.Claim(1)));
        Assert.NotEmpty(Tracks.Claim(0));
        Assert.NotEmpty(Tracks.Claim(1));

        // Two steps were claimed but one video is counted, so one of the steps was free.
        Assert.Equal(1, Profile.ads[AdsData.GASHA_PROGRESS_VIDEO].count);
        Assert.Equal(2, Profile.claimable.level);
        // One second before the reset time the ladder stands, and at that very second it starts
        // again.
        TracksAt(Profile.claimable.resetTime - 1).Settle();
        Assert.Equal(2, Profile.claimable.level);
        TracksAt(Profile.claimable.resetTime).Settle();
        Assert.Equal(0, Profile.claimable.level);
    }

    [Fact]
    public void ARankRewardIsCollectedOnceAndOnlyWhenReached()
    {
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Tracks.CollectRankReward(1, 0)));
        // Exactly the first rank's points reach rank 1, with none to spare.
        Ladders.AddRankPoints(Data.rankData[0].points);

        Assert.NotEmpty(Tracks.CollectRankReward(1, 0));
        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => Tracks.CollectRankReward(1, 0)));
    }

    private Tracks TracksAt(int now) => new(Profile, Data, Wallet, Videos, Choices, Grants, Ladders, now);
}
