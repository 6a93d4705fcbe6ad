/*
 * Runs the rank and season ladders through the rule classes directly and reads the result from the
 * profile they write to. Thresholds come from the shared configuration, so the expectations follow
 * its values.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class LaddersTests : RuleTest
{
    [Fact]
    public void RankPointsClimbAndTheTopRankStopsFull()
    {
        var ranks = Data.rankData.ranks;

        // Reaching a rank uses up its points: one more than the first threshold leaves rank 1 with
        // 1 point.
        Ladders.AddRankPoints(ranks[0].points + 1);
        Assert.Equal((1, 1), (Profile.rank.level, Profile.rank.points));

        // Half the integer range outruns the whole ladder yet still fits an int when added to the
        // point already held.
        Ladders.AddRankPoints(int.MaxValue / 2);
        Assert.Equal((ranks.Length - 1, ranks[^1].points), (Profile.rank.level, Profile.rank.points));
    }

    [Fact]
    public void SeasonPointsClimbTiersAndGoOnPastTheEnd()
    {
        var tiers = Ladders.Tiers;

        Ladders.AddSeasonPoints(tiers[0].starsRequired - 1);
        Assert.Equal((0, tiers[0].starsRequired - 1), (Ladders.Season.level, Ladders.Season.points));

        // Past the last tier a level costs as much as that tier, so this sum ends two levels
        // beyond EndTier with 2 points over.
        Ladders.AddSeasonPoints(1 + tiers.Skip(1).Sum(tier => tier.starsRequired) + tiers[^1].starsRequired + 2);
        Assert.Equal((Ladders.EndTier + 2, 2), (Ladders.Season.level, Ladders.Season.points));
    }

    [Fact]
    public void ThePassIsAFeatureOfTheCurrentSeason()
    {
        Assert.False(Ladders.HasPass);

        Ladders.GivePass();

        Assert.True(Ladders.HasPass);
        Assert.Contains(Data.seasonData.currentBattlePassId, Profile.features.Keys);
    }
}
