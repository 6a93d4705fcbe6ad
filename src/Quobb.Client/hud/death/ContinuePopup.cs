/*
 * Turns the terms of a continue into one answer. Setup picks which offers to show and starts the
 * base popup; after FadedIn, OnFrame counts down to the deadline and then swaps the offer for the
 * death panel. OnContinue answers at once, while OnRewardVideo answers only through OnVideoEnded,
 * ReturnFromVideo and FinishVideo, spread over later updates. CloseWith stores the answer and
 * destroys the node, and OnClosing hands it to the callback. m_watchingAd spans the whole video
 * path and holds back both the countdown and OnContinue.
 */
namespace Quobb.Client;

/// <summary>Offers, for a few seconds, to go on for extra lives or after a video.</summary>
public sealed class ContinuePopup : EndDeathPopup
{
    private const string kVideoRecord = "AD_WATCH_VIDEO";

    /// <summary>The offer closes this long before the server's, so that an answer arrives in time.</summary>
    private const double kSafetySeconds = 2.0;

    [Wired]
    internal Node m_freeContinueMessage = null!;

    [Wired]
    internal Node m_numLivesObject = null!;

    [Wired]
    internal Label m_numLivesLabel = null!;

    [Wired]
    internal Node m_mobileContinue = null!;

    [Wired]
    internal Node m_mobileContinueButton = null!;

    [Wired]
    internal Label m_mobileContinueCost = null!;

    [Wired]
    internal Label m_mobileContinueFree = null!;

    [Wired]
    internal Label m_mobileTimeOutLabel = null!;

    [Wired]
    internal UIAdviewButton m_rewardButton = null!;

    [Wired]
    internal HUDLetter[] m_letters = [];

    private bool m_watchingAd;
    private int m_letterProgress;
    private double m_currentTimeout;
    /// <summary>
    /// A clamped count is never -1, so the first ShowTimeLeft writes the label.
    /// </summary>
    private int m_shownSeconds = -1;

    private double secondsLeft => m_currentTimeout - HudGame.serverTime - kSafetySeconds;

    public override void Setup(
        bool canContinue,
        bool canReward,
        int continueCount,
        int continueCost,
        int maxCostForAds,
        double continueTimeout,
        int numLives,
        int letterProgress,
        int position,
        Action<ContinueResponse> onResult
    )
    {
        (m_currentTimeout, m_letterProgress) = (continueTimeout, letterProgress);
        (m_numLivesObject.Active, m_numLivesLabel.Text) = (canContinue && continueCost > 0, $"{numLives}");
        m_freeContinueMessage.Active = canContinue && continueCost == 0;
        m_mobileContinueCost.Node.Active = continueCost > 0;
        m_mobileContinueCost.Number = continueCost;
        m_mobileContinueFree.Node.Active = continueCost == 0;

        // The button gets its placement and quota first, because WillShowAds and IsVideoReady are
        // read from it just below.
        SetupRewardButton(continueCount, isAffordable: continueCost <= maxCostForAds);
        var offersVideo = canReward && continueCost > 0 && continueCost <= maxCostForAds && m_rewardButton.WillShowAds;
        // A video that is offered but not ready hides only its button; the offer and its countdown
        // still stand. With a cost of 3 and a limit of 2 there is no video, and if the player
        // cannot continue either, the death panel opens at once.
        m_rewardButton.Node.Active = offersVideo && m_rewardButton.IsVideoReady;
        (m_mobileContinue.Active, m_mobileContinueButton.Active) = (canContinue || offersVideo, canContinue);
        if (!m_mobileContinue.Active)
        {
            ShowDeathPanel();
        }

        ShowTimeLeft();
        HideLetters();
        Begin("CONTINUE_POPUP", onResult);
    }

    public override void IsSpectator(bool spectator) { }

    public override void EndGame() => EndGame_Close();

    public override void FadedIn()
    {
        base.FadedIn();
        // Bit i belongs to letter i: a progress of 5, binary 101, passes true for letters 0 and 2
        // and false for letter 1. With no progress, or with the death panel up, the row stays
        // hidden.
        for (var i = 0; i < m_letters.Length && m_letterProgress != 0 && !m_deathPanel.Active; i++)
        {
            m_letters[i].Node.Active = true;
            m_letters[i].Show((m_letterProgress & (1 << i)) != 0);
        }
    }

    /// <summary>The gamepad calls this too, whatever is shown, so it checks that the offer stands.</summary>
    public void OnContinue()
    {
        if (m_mobileContinueButton.IsActiveInTree && m_fadedIn && !m_watchingAd && !m_endGame)
        {
            Spectate("spectate_end");
            CloseWith(ContinueResponse.Resurrect);
        }
    }

    public void OnRewardVideo()
    {
        // Both must exist before anything starts: the watchdog is paused and the server is asked
        // to extend its timeout for the video, and ReturnFromVideo undoes the two.
        if (m_watchingAd || ConnectionStatus.instance is not { } watchdog || HudGame.module is not { } module)
        {
            return;
        }

        DeviceMonitor.instance.StartRecord(kVideoRecord);
        m_watchingAd = true;
        watchdog.DisableMonitoring();
        module.SendAction((int)ActionType.NetworkTimeoutExtend, null);
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        AdsHelper.AwardAdvert(AdsData.CONTINUE_VIDEO, PlacementType.RewardVideo, OnVideoEnded, false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_watchingAd)
        {
            // Moves the deadline along with the clock, so that time spent on a video is not taken
            // from the offer if it goes on.
            m_currentTimeout += Clock.Delta;
        }
        else if (m_fadedIn && m_mobileContinue.Active)
        {
            ShowTimeLeft();
            // Runs once, because it turns off m_mobileContinue, which this branch requires. The
            // popup itself stays open.
            if (secondsLeft <= 0.0)
            {
                (m_mobileContinue.Active, m_numLivesObject.Active) = (false, false);
                HideLetters();
                ShowDeathPanel();
            }
        }
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        // A popup destroyed without an answer stays silent here, whereas SpectatePopup reports
        // None as well.
        if (m_result != ContinueResponse.None)
        {
            m_callback?.Invoke(m_result);
        }
    }

    private void SetupRewardButton(int videosWatched, bool isAffordable)
    {
        var database = App.instance.gameDB;
        var dailyMax = database.gameData.adsData.rewardData.GetValueOrDefault(AdsData.CONTINUE_VIDEO)?.dailyMax ?? 0;
        m_rewardButton.SetPlacement(AdsData.CONTINUE_VIDEO, PlacementType.RewardVideo);
        // The quota left: a maximum of 5 with 2 watched gives 3. Missing reward data counts as a
        // maximum of 0.
        m_rewardButton.OverrideUsercount(dailyMax - videosWatched);
        m_rewardButton.OverrideOnReadyMsg("STR_UI_MORE_TOMORROW");
        m_rewardButton.Visible(database.userData.player.sessionsStarted > 0 && isAffordable);
        m_rewardButton.RefreshUI();
    }

    private void ShowTimeLeft()
    {
        // The fraction is dropped: a deadline of 100 at server time 90.5 leaves 7.5 after the
        // safety margin, shown as 7. The clamp shows a passed deadline as 0 and keeps the cast in
        // range.
        var seconds = (int)Math.Clamp(secondsLeft, 0.0, int.MaxValue);
        if (seconds != m_shownSeconds)
        {
            (m_shownSeconds, m_mobileTimeOutLabel.Text) = (seconds, $"{seconds}");
        }
    }

    private void HideLetters() => Array.ForEach(m_letters, letter => letter.Node.Active = false);

    private void OnVideoEnded(bool wasWatched) => NativeUtility.ExecuteInNextUpdate(() => ReturnFromVideo(wasWatched));

    private void ReturnFromVideo(bool wasWatched)
    {
        if (wasWatched)
        {
            Spectate("spectate_end");
            m_rewardButton.Visible(false);
        }

        ConnectionStatus.instance?.EnableMonitoring();
        HudGame.module?.SendAction((int)ActionType.NetworkTimeoutReset, null);
        NativeUtility.ExecuteInNextUpdate(() => FinishVideo(wasWatched));
    }

    /// <summary>A video that was not watched earns nothing, and the offer goes on.</summary>
    private void FinishVideo(bool wasWatched)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        m_watchingAd = false;
        DeviceMonitor.instance.StopRecord(kVideoRecord);
        // Has no effect if another answer closed the popup during the video, since CloseWith keeps
        // the first.
        if (wasWatched)
        {
            CloseWith(ContinueResponse.Video);
        }
    }
}
