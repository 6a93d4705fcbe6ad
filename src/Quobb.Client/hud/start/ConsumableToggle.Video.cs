/*
 * Offers a boost that the player lacks in return for a video. CountVideos sets the allowance,
 * RefreshState shows the offer as ready, loading or counting down, and OnFrame moves it on about
 * once a second. RewardVideo starts the video, and either outcome ends in FinishVideo, which tells
 * the popup and the other toggles. Each toggle keeps its own count of the shared allowance, so
 * InformSiblings has to follow every video.
 */
namespace Quobb.Client;

// Earning the boost by a rewarded video.
public sealed partial class ConsumableToggle
{
    private const string CONSUMABLE_VIDEO_TRIGGER = "consumableVideo";
    private const string kPlacement = AdsData.INGAME_CONSUMABLE;
    private const string kVideoRecord = "AD_WATCH_VIDEO";

    [Wired]
    internal Node m_RewardReadyGroup = null!;

    [Wired]
    internal Node m_RewardLoadingGroup = null!;

    /// <summary>Its parent shows when no videos are left.</summary>
    [Wired]
    internal LocaliseLabel m_RewardCountdownGroup = null!;

    private int m_remainingVideos;
    private int m_refreshTimer;
    private float m_refreshDelay;
    /// <summary>
    /// True from the start of the video, so a second call of RewardVideo does nothing and isOnOffer
    /// stays false meanwhile; a failure clears it.
    /// </summary>
    private bool m_hasConsumed;
    private bool m_waitingForAd;
    private bool m_countdown;

    private static bool isVideoReady => AdManager.IsReady(PlacementType.RewardVideo);

    private bool isOnOffer => m_adsEnabled && m_consumeViaAd && !m_hasConsumed;

    public void RefreshState()
    {
        m_ValueLbl.Number = m_value;
        if (!isOnOffer)
        {
            return;
        }

        // Exactly one of the three comes out true. A toggle already waiting stays so, whatever its
        // count; otherwise two videos left with none loaded means waiting, and none left means the
        // countdown.
        var isReady = !m_waitingForAd && m_remainingVideos > 0 && isVideoReady;
        m_countdown = !m_waitingForAd && m_remainingVideos <= 0;
        m_waitingForAd = !isReady && !m_countdown;
        (isSwitchable, m_ValueLbl.Node.Active, m_RewardLoadingGroup.Active) = (isReady, false, m_waitingForAd);
        m_RewardCountdownGroup.Node.Parent!.Active = m_countdown;
        VideoIcon(isReady);
    }

    public void VideoIcon(bool visible) => m_RewardReadyGroup.Active = visible;

    public void RewardVideo()
    {
        if (m_hasConsumed)
        {
            return;
        }

        DeviceMonitor.instance.StartRecord(kVideoRecord);
        (isSwitchable, m_hasConsumed) = (false, true);
        VideoIcon(false);
        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        AdsHelper.AwardConsumableVideo(kPlacement, m_consumable, OnVideoEnded);
    }

    public void OnRewardVideoComplete(bool success) => NativeUtility.ExecuteInNextUpdate(() => FinishVideo(success));

    /// <summary>
    /// Reaches this toggle too. After a success its m_hasConsumed keeps WaitingForAd from acting on
    /// it; after a failure it waits for a video like the others.
    /// </summary>
    public void InformSiblings(bool success) =>
        m_consumableGrid?.Node.GetAllBelow<ConsumableToggle>().ForEach(toggle => toggle.WaitingForAd(success));

    public void WaitingForAd(bool success)
    {
        if (isOnOffer && m_remainingVideos > 0)
        {
            m_waitingForAd = true;
            m_remainingVideos -= success ? 1 : 0;
            RefreshState();
        }
    }

    protected override void OnFrame()
    {
        m_refreshDelay += Clock.Delta;
        if (!isOnOffer || m_refreshDelay < 1f)
        {
            return;
        }

        m_refreshDelay = 0f;
        // Nothing else ends the wait. After the last video the count is 0, so RefreshState then
        // turns to the countdown.
        if (m_waitingForAd && isVideoReady)
        {
            m_waitingForAd = false;
            RefreshState();
        }
        else if (m_countdown)
        {
            // With the timer at 2, the label shows 1 second and the countdown goes on; at 1, the
            // label is hidden and the countdown stops.
            m_RewardCountdownGroup.Node.Active = m_countdown = m_refreshTimer > 1;
            TimeUtil.TimeString(m_RewardCountdownGroup, TimeSpan.FromSeconds(Math.Max(--m_refreshTimer, 0)));
        }
    }

    private void CountVideos()
    {
        var database = App.instance.gameDB;
        m_refreshTimer = database.AdRewardTimeRemaining(kPlacement);
        if (m_adsEnabled && database.CanShowRewardAds(kPlacement, false))
        {
            // No record means none watched: a daily maximum of 5 leaves 5, and 3 after two videos.
            var watched = database.userData.ads.GetValueOrDefault(kPlacement)?.count ?? 0;
            m_remainingVideos = database.gameData.adsData.rewardData[kPlacement].dailyMax - watched;
        }
    }

    private void OnVideoEnded(bool success)
    {
        if (success)
        {
            // On the application, because the popup may close while the claim is on its way.
            App.instance.StartRoutine(Claim());
        }
        else
        {
            OnRewardVideoComplete(false);
        }
    }

    /// <summary>A request that fails on the network never calls back, so its handle is watched.</summary>
    private IEnumerator<Wait> Claim()
    {
        var isAnswered = false;
        AdsHelper.PauseMonitor();
        var request = QuobbServer.instance.AdsClaimReward(kPlacement, (_, _) => isAnswered = true);
        yield return Wait.Until(() => isAnswered || request.hasError);
        AdsHelper.ResumeMonitor();
        // An answer and a network error both lead here, so a watched video counts as a success
        // either way.
        OnRewardVideoComplete(true);
    }

    private void FinishVideo(bool success)
    {
        // Must be set before InformSiblings, whose calls read it through isOnOffer.
        m_hasConsumed = success;
        if (success)
        {
            HudGame.Trigger(CONSUMABLE_VIDEO_TRIGGER, (int)Crc32.Crc(m_consumable));
            Statistics.Event("AD_CONSUMABLE_REWARD", "placement", kPlacement, true, true);
        }
        else
        {
            // Quietly, or switching it off would start another video.
            (m_toggleValue, m_waitingForAd) = (false, true);
            m_toggle.SetQuietly(false);
        }

        InformSiblings(success);
        m_onToggleCB?.Invoke(m_consumable, success);
        App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        DeviceMonitor.instance.StopRecord(kVideoRecord);
    }
}
