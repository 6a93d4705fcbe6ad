namespace Quobb.Client;

// Which adverts this player may be shown or offered.
public sealed partial class GameDatabase
{
    private const string kSkillPointReward = "skill_point";

    /// <param name="lastAdTime">When the last advert of any kind started, in Unix seconds; 0 for never.</param>
    public bool CanShowInterstitialAds(int lastAdTime)
    {
        if (
            !IsMinimumSpender()
            || userData.player.sessionsStarted < gameData.adsData.minFirstSessions
            || !AdsHelper.IsPlatformEnabled()
        )
        {
            return false;
        }

        var remote = RemoteCloudConfig.instance;
        return lastAdTime <= 0
            || (remote.GetBool("ad_EveryTime") && userData.rank.level >= remote.GetLong("ad_EveryTimeRank"))
            || (long)Clock.UnixSeconds - lastAdTime > AdsHelper.GetMinAdsInterval();
    }

    public bool IsMinimumSpender() => s_nonSpenders.Contains(userData.stats.spender);

    /// <param name="key">The placement.</param>
    /// <param name="checkResults">Whether it must also be one that the results screen may offer.</param>
    public bool CanShowRewardAds(string key, bool checkResults)
    {
        if (
            !AdManager.Instance.IsInitialised
            || gameData.adsData.rewardData.GetValueOrDefault(key) is not { enabled: true } placement
            || (checkResults && !placement.resultsEnabled)
        )
        {
            return false;
        }

        var used = userData.ads.GetValueOrDefault(key);
        var hasReset = used is null || used.resetTime <= secondsSinceEpoch;
        return placement.rewardType == kSkillPointReward
            ? hasReset && placement.AmountFor(userData) < gameData.skillData.UsablePoints(userData)
            : hasReset || used!.count < placement.dailyMax;
    }

    public bool IsRewardVideoPending(bool resultsScreen) =>
        gameData.adsData.rewardData.Keys.Any(key => CanShowRewardAds(key, resultsScreen));

    public bool CanRunGameAds() =>
        !DeviceUtil.IsLowMemoryDevice() && (GameModule.current is null || AdsHelper.IsPlatformEnabled());

    /// <summary>The seconds until the placement's daily count resets: negative once it has, and 0 if it was never used.</summary>
    public int AdRewardTimeRemaining(string key) =>
        userData.ads.TryGetValue(key, out var used) ? used.resetTime - secondsSinceEpoch : 0;
}
