using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class LaddersTests : RuleTest
{
    private readonly Ladders _ladders;

    public LaddersTests()
    {
        _ladders = new Ladders(Profile, Data);
        _ladders.Settle();
    }

    [Fact]
    public void RankPointsClimbAndTheTopRankStopsFull()
    {
        var ranks = Data.rankData.ranks;

        _ladders.AddRankPoints(ranks[0].points + 1);
        Assert.Equal((1, 1), (Profile.rank.level, Profile.rank.points));

        _ladders.AddRankPoints(int.MaxValue / 2);
        Assert.Equal((ranks.Length - 1, ranks[^1].points), (Profile.rank.level, Profile.rank.points));
    }

    [Fact]
    public void SeasonPointsClimbTiersAndGoOnPastTheEnd()
    {
        var tiers = _ladders.Tiers;

        _ladders.AddSeasonPoints(tiers[0].starsRequired - 1);
        Assert.Equal((0, tiers[0].starsRequired - 1), (_ladders.Season.level, _ladders.Season.points));

        _ladders.AddSeasonPoints(1 + tiers.Skip(1).Sum(tier => tier.starsRequired) + tiers[^1].starsRequired + 2);
        Assert.Equal((_ladders.EndTier + 2, 2), (_ladders.Season.level, _ladders.Season.points));
    }

    [Fact]
    public void ThePassIsAFeatureOfTheCurrentSeason()
    {
        Assert.False(_ladders.HasPass);

        _ladders.GivePass();

        Assert.True(_ladders.HasPass);
        Assert.Contains(Data.seasonData.currentBattlePassId, Profile.features.Keys);
    }
}
