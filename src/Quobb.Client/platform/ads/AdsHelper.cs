namespace Quobb.Client;

/// <summary>The gate through which the game shows adverts: the remote switches, and the flow that pauses the game around one.</summary>
public static class AdsHelper
{
    public const string LastAdTimeKey = "ads.lastAdTime";

    private const string Platform = AdManager.PlatformName;
    private const long DefaultInterval = 120;

    private static RemoteCloudConfig Remote => RemoteCloudConfig.instance;

    public static bool IsPlatformEnabled() =>
        !DeviceUtil.IsLowMemoryDevice()
        && !DeviceUtil.IsProblematic()
        && Remote.GetBool($"ad_init_{Platform}_All")
        && DeviceSwitch($"ad_init_{Platform}_") != false;

    public static bool IsPlacementEnabled(PlacementType type)
    {
        if (type is not (PlacementType.Interstitial or PlacementType.RewardVideo))
        {
            return false;
        }

        var kind = $"ad_{Platform}_{(type == PlacementType.Interstitial ? "Int" : "Video")}";
        var isOnForAll = Remote.GetBool($"{kind}All");
        return DeviceSwitch($"{kind}_") is { } isOnHere
            ? isOnForAll && isOnHere
            : isOnForAll || !Remote.HasKey($"{kind}All");
    }

    /// <summary>The seconds that must pass between an advert and the next interstitial.</summary>
    public static long GetMinAdsInterval() =>
        Remote.GetLong($"ad_{Platform}_IntInterval") is > 0 and var seconds ? seconds : DefaultInterval;

    public static bool IsKeyEnabled(string key) =>
        key.Length > 0 && App.instance.gameDB.gameData.adsData.rewardData.GetValueOrDefault(key) is { enabled: true };

    /// <summary>Shows one advert in silence. The callback always comes, with false when none could start.</summary>
    /// <param name="placementId">The name under which it is reported.</param>
    /// <param name="type">The kind of advert.</param>
    /// <param name="callback">Gets whether the advert counts as seen.</param>
    /// <param name="monitor">Whether a game's connection must be kept from timing out meanwhile.</param>
    public static void AwardAdvert(string placementId, PlacementType type, Action<bool>? callback, bool monitor)
    {
        if (monitor)
        {
            PauseMonitor();
        }

        NativeUtility.RequestConsent(null);
        World.Current.Sound.IsPaused = true;
        if (!AdManager.Show(type, OnComplete, () => App.instance.SetSaveTime(LastAdTimeKey)))
        {
            NativeUtility.ExecuteInNextUpdate(() => Resume(false));
        }

        void OnComplete(bool result) =>
            NativeUtility.ExecuteInNextUpdate(() =>
            {
                Resume(result);
                Analytics.QueueAdvertEvent(placementId, ReportedKind(type), AnalyticAd_Action.Shown);
            });

        void Resume(bool result)
        {
            World.Current.Sound.IsPaused = false;
            if (monitor)
            {
                ResumeMonitor();
            }

            NativeUtility.ExecuteInNextUpdate(() => callback?.Invoke(result));
        }
    }

    public static void AwardConsumableVideo(string placementId, string consumable, Action<bool>? callback)
    {
        if (AdManager.IsReady(PlacementType.RewardVideo))
        {
            AwardAdvert(placementId, PlacementType.RewardVideo, callback, monitor: true);
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Stops the watchdog, and asks the game server for patience.</summary>
    public static void PauseMonitor()
    {
        ConnectionStatus.instance?.DisableMonitoring();
        GameModule.current?.SendAction((int)ActionType.NetworkTimeoutExtend, null);
    }

    public static void ResumeMonitor()
    {
        ConnectionStatus.instance?.EnableMonitoring();
        GameModule.current?.SendAction((int)ActionType.NetworkTimeoutReset, null);
    }

    /// <summary>The switch for this model or else for this system version; null when there is neither.</summary>
    private static bool? DeviceSwitch(string prefix) =>
        new[] { prefix + Host.Current.DeviceModel, prefix + NativeUtility.GetDeviceAPILevel() }.FirstOrDefault(
            Remote.HasKey
        )
            is { } key
            ? Remote.GetBool(key)
            : null;

    private static AnalyticAd_Type ReportedKind(PlacementType type) =>
        type switch
        {
            PlacementType.Interstitial => AnalyticAd_Type.Interstitial,
            PlacementType.RewardInterstitial => AnalyticAd_Type.RewardedInterstitial,
            _ => AnalyticAd_Type.RewardedVideo,
        };
}
