/*
 * Checks the advert switches, the start of the advert client, the answers to failed adverts, the
 * rotation of rewards and the news notices. The constructor leaves adverts switched on for the
 * platform through the remote configuration. Tests that need running adverts change the data,
 * preferences or client flags first and only then call Start, so that the start-up meets those
 * changes.
 */
namespace Quobb.Tests;

public sealed class AdTests : BackendTest
{
    private readonly List<bool> _answers = [];

    public AdTests()
    {
        // Comes before Configure, which asks NativeUtility for the device's API level.
        NativeUtility.Init();
        Configure("ad_init_Android_All=true");
    }

    [Theory]
    [InlineData("", false, true)]
    [InlineData("ad_init_Android_All=true ad_init_Android_API=false", false, true)]
    [InlineData("ad_init_Android_All=true ad_init_Android_API=false ad_init_Android_Desktop=true", true, true)]
    [InlineData("ad_Android_Video_API=true", false, false)]
    [InlineData("ad_Android_VideoAll=true ad_Android_Video_Desktop=false", false, false)]
    public void TheSwitchForTheModelBeatsThatForTheSystem(string remote, bool isPlatformOn, bool areVideosOn)
    {
        // Drops the constructor's settings. If its ad_init_Android_All=true survived, the first
        // case, with no settings, would find the platform on.
        RemoteCloudConfig.instance.Node.DestroyNow();
        Configure(remote);

        Assert.Equal(
            (isPlatformOn, areVideosOn),
            (AdsHelper.IsPlatformEnabled(), AdsHelper.IsPlacementEnabled(PlacementType.RewardVideo))
        );
    }

    [Fact]
    public void OddSettingsAreSkippedAndEarlyConsentIsKept()
    {
        Data.adsData.networks["Unheard"] = new() { enabledAndroid = true };
        // The first placement now appears twice, and the repeat must not stop the start-up. The
        // interstitial is bound to another device below, and so is never ready.
        Data.adsData.placements = [Data.adsData.placements[0], .. Data.adsData.placements];
        Array.Find(Data.adsData.placements, unit => unit.type == "Interstitial")!.device = "Tablet";
        Preferences.SetInt("ads.consent", 1);

        Start();

        Assert.Equal(
            (true, false),
            (AdManager.IsReady(PlacementType.RewardVideo), AdManager.IsReady(PlacementType.Interstitial))
        );
        Assert.True(AdClient.Current.Consent?.IsGiven);
    }

    [Theory]
    [InlineData(PlacementType.RewardVideo, true, false)]
    [InlineData(PlacementType.RewardVideo, false, true)]
    [InlineData(PlacementType.RewardInterstitial, false, true)]
    [InlineData(PlacementType.Interstitial, false, false)]
    public void AnAdvertThatFailsStillAnswersOnceAndGivesTheSoundBack(PlacementType type, bool failsToLoad, bool answer)
    {
        (AdClient.Current.FailsToLoad, AdClient.Current.FailsToShow) = (failsToLoad, true);
        Start();

        AdsHelper.AwardAdvert("Results", type, _answers.Add, monitor: true);
        // The wait goes on well past the request, so a second, late answer would also be in the
        // list and fail the comparison.
        StepSeconds(26f);

        Assert.Equal([answer], _answers);
        Assert.False(World.Sound.IsPaused);
    }

    [Fact]
    public void ARewardIsOfferedAgainOnlyWhenNoOtherMayBe()
    {
        Start();
        var handler = new DynamicRewardHandler();
        // All visits share one handler, which remembers its last offer: Results gives way to
        // ResultsPearl on the second visit. With Results used 99 times, ResultsPearl is repeated
        // on the third, yet Results is still offered when it is the only key.
        string Visit(params string[] keys)
        {
            handler.Load("MainMenu", keys);
            return handler.RewardKey;
        }

        Assert.Equal("Results", Visit("Unknown", "Results"));
        Assert.Equal("ResultsPearl", Visit("Results", "ResultsPearl"));
        Profile.ads["Results"] = new() { count = 99, resetTime = int.MaxValue };
        Assert.Equal("ResultsPearl", Visit("Results", "ResultsPearl"));
        Assert.Equal("Results", Visit("Results"));
        Assert.Equal("", Visit());
    }

    [Fact]
    public void NewsThatIsCurrentIsShownAndUnreadableDatesArePassedOver()
    {
        var news = Data.generalData.news;
        // Single throws unless there is exactly one item, so once its end date is unreadable no
        // other item can make HasNews true.
        var (key, welcome) = news.Single();

        Assert.True(NewsNotification.Process(5));
        Assert.False(NewsNotification.Process(5));
        Assert.True(NewsNotification.Process(0) && NewsNotification.HasLocalStore(key));

        welcome.endDate = "soon";
        Assert.False(NewsNotification.HasNews());
    }

    /// <summary>
    /// Turns "key=value" pairs parted by spaces into the remote defaults. API stands for the
    /// device's level wherever it occurs: at level 30, ad_init_Android_API=false would become
    /// ad_init_Android_30=false. Empty text gives no settings, and a repeated key throws.
    /// </summary>
    private static void Configure(string settings) =>
        RemoteCloudConfig.instance.SetDefaults(
            settings
                .Replace("API", NativeUtility.GetDeviceAPILevel())
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1])
        );

    private void Start()
    {
        App.instance.StartAds();
        Step(3);
    }
}
