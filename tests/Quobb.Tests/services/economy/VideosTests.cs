/*
 * Checks the limits on rewarded videos by counting views against the profile's record for a
 * placement.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class VideosTests : RuleTest
{
    private const string Daily = "MainMenuDaily";

    [Fact]
    public void APlacementPaysUpToItsLimitUntilItsTimeRunsOut()
    {
        var video = Data.adsData.rewardData[Daily];
        var videos = new Videos(Profile, Data, Now);
        for (var view = 0; view < video.dailyMax; view++)
        {
            Assert.Same(video, videos.Count(Daily));
        }

        Assert.Equal(Refusal.AlreadyClaimed, Assert.Throws<Refusal>(() => videos.Count(Daily)).Status);
        // The limit ends at the very second of resetTime, and the count starts afresh at 1 instead
        // of going on from dailyMax.
        var later = new Videos(Profile, Data, Profile.ads[Daily].resetTime);
        later.Count(Daily);
        Assert.Equal(1, Profile.ads[Daily].count);
    }

    [Theory]
    [InlineData("Nowhere", null)]
    [InlineData(Daily, AdsData.QUEST_VIDEO)]
    public void AVideoThatIsNotOnOfferCountsNothing(string placement, string? expected)
    {
        // The second case names a real placement but expects another one, which must be refused
        // just like an unknown name.
        var refusal = Assert.Throws<Refusal>(() => new Videos(Profile, Data, Now).Count(placement, expected));

        Assert.Equal(Refusal.NotAvailable, refusal.Status);
        Assert.Empty(Profile.ads);
    }
}
