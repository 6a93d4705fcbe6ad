/*
 * Leads the player from a reward offer through an advert to the owner's callback. SetupAds picks
 * the reward and has to come first, since it supplies the key and the callback that later steps
 * use. Accept and Dismiss both go through Quit, which chooses a reward video, an interstitial or
 * neither. A finished video is claimed from the server, and OnClaimed either hands over to a
 * reward popup or ends in Finish, like the remaining paths.
 */
namespace Quobb.Client;

/// <summary>Offers one reward for a video after a game. Turning it down may bring an interstitial instead.</summary>
public sealed class PromoPopup : UIPopup
{
    private const float kRevealSeconds = 14f;
    private const string kVideoRecord = "AD_WATCH_VIDEO";

    [Wired]
    internal Node m_acceptAdviewBtn = null!;

    [Wired]
    internal Node m_grid = null!;

    [Wired]
    internal Node m_rewardPrefab = null!;

    [Wired]
    internal Node m_rewardSummaryPopup = null!;

    /// <summary>
    /// Set for players with at least one purchase, who then get no interstitial.
    /// </summary>
    private bool m_byPassInterstitial;
    private string m_popupKey = "";
    private Action? m_onClosed;
    private bool m_isLeaving;

    /// <param name="onClosed">Runs once, when all is over.</param>
    public void SetupAds(Action? onClosed)
    {
        var (database, offer) = (App.instance.gameDB, new DynamicRewardHandler());
        (m_onClosed, m_byPassInterstitial, m_acceptAdviewBtn.Active) = (
            onClosed,
            database.userData.stats.numIAPPurchases > 0,
            true
        );
        offer.Load(
            "ResultsScreen",
            database.gameData.adsData.rewardData.Keys.Where(key => database.CanShowRewardAds(key, checkResults: true))
        );
        m_popupKey = offer.RewardKey;
        // With no key allowed by the database there is nothing to offer, so the popup closes at
        // once and the callback still follows.
        if (m_popupKey.Length == 0)
        {
            Finish();
            return;
        }

        Ui.AddChild(m_grid, m_rewardPrefab)
            .Require<RewardWidget>()
            .RecievedReward(offer.CurrentData.rewardType, offer.CurrentData.AmountFor(database.userData), 0, null);
    }

    public void Accept() => Quit(dismiss: false);

    public void Dismiss() => Quit(dismiss: true);

    /// <summary>
    /// Returns false because Dismiss already handles the way out, which may lead through an
    /// interstitial first.
    /// </summary>
    public override bool AllowBack()
    {
        Dismiss();
        return false;
    }

    private static void ShowLoading(bool show) =>
        App.instance.DispatchEvent(show ? UIEvent.OnStartLoadingAnimation : UIEvent.OnFinishLoadingAnimation);

    private void Quit(bool dismiss)
    {
        // Adverts take time, so a second press or a back command must not start another. The flag
        // is not reset.
        if (m_isLeaving)
        {
            return;
        }

        m_isLeaving = true;
        // Accepting without a ready video falls through to the same choice as dismissing.
        if (!dismiss && AdManager.IsReady(PlacementType.RewardVideo))
        {
            ShowRewardVideo();
        }
        else if (
            !m_byPassInterstitial
            && App.instance.CanShowInterstitialAds()
            && AdManager.IsReady(PlacementType.Interstitial)
        )
        {
            ShowInterstitial();
        }
        else
        {
            Finish();
        }
    }

    private void ShowRewardVideo()
    {
        // The record and the loading animation started here both end in OnClaimed, so each outcome
        // of the video has to arrive there.
        DeviceMonitor.instance.StartRecord(kVideoRecord);
        ShowLoading(true);
        AdsHelper.AwardAdvert(m_popupKey, PlacementType.RewardVideo, OnVideoEnded, monitor: true);
    }

    private void OnVideoEnded(bool completed)
    {
        if (completed)
        {
            // Only a completed video is claimed; a broken-off one goes straight to OnClaimed as a
            // failure.
            App.instance.StartRoutine(Claim());
        }
        else
        {
            OnClaimed(false, null);
        }
    }

    /// <summary>A claim that fails on the network never calls back, so its handle is watched.</summary>
    private IEnumerator<Wait> Claim()
    {
        var request = QuobbServer.instance.AdsClaimReward(m_popupKey, OnClaimed);
        yield return Wait.Until(() => request.isDone);
        if (request.hasError)
        {
            OnClaimed(false, null);
        }
    }

    private void OnClaimed(bool success, List<RewardPair>? rewards)
    {
        // Comes before any return, so that the animation and the record stop on failure as well.
        ShowLoading(false);
        DeviceMonitor.instance.StopRecord(kVideoRecord);
        if (!success || !this.IsAlive() || AddPopup<RewardPopup>(m_rewardSummaryPopup) is not { } reveal)
        {
            Finish();
            return;
        }

        reveal.SetRewards(rewards);
        reveal.EnableCountdown(kRevealSeconds);
        // The reward popup takes over the callback. That is why this path calls Close and not
        // Finish, which would run m_onClosed a second time.
        reveal.OnRewardsAccepted += _ => m_onClosed?.Invoke();
        Close();
    }

    private void ShowInterstitial()
    {
        ShowLoading(true);
        AdsHelper.AwardAdvert(
            m_popupKey,
            PlacementType.Interstitial,
            _ =>
            {
                ShowLoading(false);
                // An interstitial earns nothing, so its result is ignored, and Finish waits for
                // the next update instead of running inside the advert's callback.
                NativeUtility.ExecuteInNextUpdate(Finish);
            },
            monitor: true
        );
    }

    /// <summary>A claim that failed has put up a notice; the way home waits until the player has read it.</summary>
    private void Finish()
    {
        // A popup that is already gone neither closes again nor runs the callback from here.
        if (!this.IsAlive())
        {
            return;
        }

        Close();
        if (UIController.current?.GetCurrentPopup<PopupMessage>() is { } notice)
        {
            // This popup has just been closed, so the wait runs on App.instance instead.
            App.instance.StartRoutine(AfterNotice(notice));
        }
        else
        {
            m_onClosed?.Invoke();
        }
    }

    private IEnumerator<Wait> AfterNotice(PopupMessage notice)
    {
        yield return Wait.Until(() => !notice.IsAlive());
        m_onClosed?.Invoke();
    }
}
