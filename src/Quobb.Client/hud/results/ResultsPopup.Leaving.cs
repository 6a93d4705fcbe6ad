/*
 * Takes the player out of the results, either home or into another game. Home and Retry check
 * whether an interstitial can show; if so, ShowPlacement plays it and ContinueFromAd finishes the
 * exit, and otherwise QuitAction or RetryAction runs at once. Those two raise OnQuit and OnRetry.
 * The pending flags keep repeated presses from starting an exit twice, and m_idling is cleared
 * during adverts so that the idle timeout in OnFrame does not call Home meanwhile.
 */
namespace Quobb.Client;

// The ways out, each of which may lead through an advert.
public sealed partial class ResultsPopup
{
    private const float kMusicFadeSeconds = 1f;

    [Wired]
    internal Node m_promoPopupPrefab = null!;

    private bool m_pendingQuit;
    private bool m_pendingRetry;

    public void Home()
    {
        if (m_pendingQuit)
        {
            return;
        }

        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        Hide3DPrefabs();
        (m_idling, m_pendingQuit) = (false, true);
        if (CanShowInterstitial())
        {
            ShowPlacement(PlacementType.Interstitial, retry: false);
        }
        else
        {
            QuitAction();
        }
    }

    public void Retry()
    {
        // A chosen exit home also blocks a retry. RetryAction clears the retry flag again, whereas
        // the quit flag stays set.
        if (m_pendingRetry || m_pendingQuit)
        {
            return;
        }

        m_pendingRetry = true;
        if (!CanShowInterstitial())
        {
            RetryAction();
            return;
        }

        m_idling = false;
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        Hide3DPrefabs();
        ShowPlacement(PlacementType.Interstitial, retry: true);
    }

    public void RetryAction()
    {
        OnRetry?.Invoke();
        Close();
        m_pendingRetry = false;
    }

    /// <summary>Offers a video's reward, and then goes home.</summary>
    public void ShowPromos()
    {
        Hide3DPrefabs();
        PauseMonitor();
        // The callback calls QuitAction rather than Home, so no interstitial follows the video
        // offer.
        AddPopup<PromoPopup>(m_promoPopupPrefab)
            ?.SetupAds(() =>
            {
                Show3DPrefabs();
                ResumeMonitor();
                QuitAction();
            });
    }

    public void OnDisconnected()
    {
        Hide3DPrefabs();
        // Home started the loading animation, so it is ended here when the connection goes during
        // that exit.
        if (m_pendingQuit)
        {
            DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        }
    }

    public override bool AllowBack()
    {
        // The back command gets the same advert check and guard against repeats as the home
        // button.
        Home();
        return false;
    }

    private static bool CanShowInterstitial() =>
        App.instance.CanShowInterstitialAds() && IsAvailable(PlacementType.Interstitial);

    private static bool CanOfferVideo() =>
        App.instance.gameDB.IsRewardVideoPending(resultsScreen: true) && IsAvailable(PlacementType.RewardVideo);

    private static bool IsAvailable(PlacementType type) =>
        AdsHelper.IsPlatformEnabled() && AdsHelper.IsPlacementEnabled(type) && AdManager.IsReady(type);

    /// <summary>
    /// Starting and stopping a record both build the name here, so the two match.
    /// </summary>
    private static string RecordOf(PlacementType type) =>
        "AD_WATCH_" + (type == PlacementType.RewardVideo ? "VIDEO" : "INT");

    private void PauseMonitor()
    {
        AdsHelper.PauseMonitor();
        m_idling = false;
    }

    private void ResumeMonitor()
    {
        AdsHelper.ResumeMonitor();
        m_idling = true;
    }

    private void ShowPlacement(PlacementType type, bool retry)
    {
        DeviceMonitor.instance.StartRecord(RecordOf(type));
        AdsHelper.AwardAdvert(
            "Results",
            type,
            _ => App.instance.StartRoutine(ContinueFromAd(type, retry)),
            monitor: true
        );
    }

    /// <summary>Runs on the application, because the popup may go while the advert plays.</summary>
    private IEnumerator<Wait> ContinueFromAd(PlacementType type, bool retry)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        yield return Wait.EndOfFrame;
        DeviceMonitor.instance.StopRecord(RecordOf(type));
        // If the popup has gone, there is nothing left to show, and neither OnQuit nor OnRetry is
        // raised.
        if (!this.IsAlive())
        {
            yield break;
        }

        Show3DPrefabs();
        if (retry)
        {
            RetryAction();
        }
        else
        {
            QuitAction();
        }
    }

    private void QuitAction()
    {
        // The fade only starts here; OnQuit is raised at once, without waiting for it.
        StartRoutine(FadeOutMusic(kMusicFadeSeconds));
        OnQuit?.Invoke();
    }

    private IEnumerator<Wait> FadeOutMusic(float duration)
    {
        var volume = m_musicSource.Volume;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            // Falls in a straight line from the starting volume: from 0.8 over one second, it
            // stands at 0.6 after a quarter.
            m_musicSource.Volume = volume * (1f - (elapsed / duration));
            yield return Wait.Frame;
        }

        // The last frame of the loop stops short of the full duration, so silence is set
        // explicitly.
        m_musicSource.Volume = 0f;
    }
}
