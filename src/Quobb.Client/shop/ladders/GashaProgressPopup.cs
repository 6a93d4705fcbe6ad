/*
 * Builds the row of steps, lets the player collect the next one, and keeps the button and
 * countdown up to date. Setup comes first and fills the row; OnCollect then leads, directly or
 * through a video, to Collect, which asks the server either within a gasha sequence or for a plain
 * reward. A success redraws the row from the profile. Meanwhile OnFrame polls for an ad or for the
 * reset, depending on which of the two pending flags is set.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The day's ladder of gifts: the first is free, and each later one takes a video.</summary>
public sealed class GashaProgressPopup : UIPopup
{
    private const float kAdPollInterval = 0.5f;
    private const float kTickInterval = 1f;

    [Wired]
    internal Node m_Content = null!;

    [Wired]
    internal Node m_progressPrefab = null!;

    [Wired]
    internal GashaProgress m_endReward = null!;

    [Wired]
    internal ScrollView m_center = null!;

    [Wired]
    internal Button m_collectButton = null!;

    [Wired]
    internal Node m_waiting = null!;

    [Wired]
    internal Node m_ready = null!;

    [Wired]
    internal Node m_buttonVideo = null!;

    [Wired]
    internal Node m_buttonFree = null!;

    [Wired]
    internal LocaliseLabel m_timeRemaining = null!;

    [Wired]
    internal bool m_PopOnExit = true;

    /// <summary>
    /// In row order: the start marker, then the steps, so step n is at index n + 1.
    /// </summary>
    private readonly List<GashaProgress> m_elements = [];
    /// <summary>
    /// True from the press until the server answers or the video ends unearned. Each of those paths
    /// has to clear it, or the button stays dead.
    /// </summary>
    private bool m_InProgress;
    private bool m_Quitting;
    private bool m_PendingAds;
    private bool m_PendingSlot;
    private float m_Timer;

    private enum State
    {
        READY,
        NO_ADS,
        NO_SLOTS,
    }

    public UIFrontendRewardState RewardState => Node.Require<UIFrontendRewardState>();

    public UIFrontendMain? Frontend { get; private set; }

    public UIFrontendGasha? Gasha { get; private set; }

    private static int StepCount => Config.claimableData.claimable.Length;

    private static TimeSpan TimeToReset => TimeUntil(Profile.claimable.resetTime);

    private static bool IsAdReady =>
        AdManager.IsReady(PlacementType.RewardVideo) && Database.CanShowRewardAds(AdsData.GASHA_PROGRESS_VIDEO, false);

    public static bool HasFree() => IsAdReady && Profile.claimable.level == 0;

    public void Setup(UIFrontendMain frontend, UIFrontendGasha? gasha)
    {
        (Frontend, Gasha) = (frontend, gasha);
        // Only once for each popup, since it appends to the row without clearing it.
        Generate();
        RefreshElements();
        App.instance.SetSaveKey(SaveKey.OnboardingFrontendAds);
    }

    public void OnCollect()
    {
        // Fixed here and carried through the callbacks, so the request names the step that was
        // pressed even if the reset time passes during the video.
        var step = GashaProgress.NextStep;
        // The step equals the count once all are collected.
        if (m_InProgress || step >= StepCount)
        {
            return;
        }

        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        m_InProgress = true;
        if (step == 0)
        {
            Collect(step, isEarned: true);
        }
        else
        {
            var video = AdsData.GASHA_PROGRESS_VIDEO;
            AdsHelper.AwardAdvert(video, PlacementType.RewardVideo, completed => Collect(step, completed), false);
        }
    }

    /// <summary>
    /// Works on a tick, not each frame: every half second while an ad is awaited, otherwise every
    /// second.
    /// </summary>
    protected override void OnFrame()
    {
        if ((m_Timer += Clock.Delta) < (m_PendingAds ? kAdPollInterval : kTickInterval))
        {
            return;
        }

        m_Timer = 0f;
        // Once the reset time has passed the next step is 0 again, so the whole row has to be
        // redrawn, not just the button.
        if (m_PendingSlot && TimeToReset <= TimeSpan.Zero)
        {
            RefreshElements();
        }
        else if (m_PendingAds && IsAdReady)
        {
            SetState(State.READY);
        }

        UpdateRemainingTime();
    }

    /// <summary>
    /// Refuses to close while a gasha sequence is running.
    /// </summary>
    protected override bool OnClose() => !RewardState.gashaInProgress;

    protected override void OnQuitting() => m_Quitting = true;

    protected override void OnClosing()
    {
        if (m_PopOnExit && !m_Quitting)
        {
            if (Frontend.OrNull() is { } frontend)
            {
                UIFrontendBackdrop.Leave(frontend);
            }
        }
    }

    private void Generate()
    {
        for (var i = 0; i < StepCount; i++)
        {
            m_elements.Add(Ui.AddChild(m_Content, m_progressPrefab).Require<GashaProgress>());
        }

        m_elements.Add(m_endReward);
        // With 5 steps, 5 nodes are built and the end reward is the sixth. Setup gets -1 to 4, so
        // the first node is the start and the end reward is step 4.
        for (var i = 0; i < m_elements.Count; i++)
        {
            m_elements[i].Setup(i - 1);
            m_elements[i].Node.SiblingIndex = i;
        }
    }

    private void RefreshElements()
    {
        var step = GashaProgress.NextStep;
        m_elements.ForEach(slot => slot.Refresh());
        // Ad readiness decides the button's state for the free step too.
        var whileStepsLast = IsAdReady ? State.READY : State.NO_ADS;
        SetState(step < StepCount ? whileStepsLast : State.NO_SLOTS);
        (m_buttonVideo.Active, m_buttonFree.Active) = (step > 0, step == 0);
        UpdateRemainingTime();
        // Stops at the last but one: with 6 elements the index is at most 4, even when step + 1 is
        // 6. The inner Max keeps the range valid when the end reward is the only element.
        StartRoutine(CenterOn(m_elements[Math.Clamp(step + 1, 0, Math.Max(m_elements.Count - 2, 0))]));
    }

    private void SetState(State state)
    {
        (m_PendingAds, m_PendingSlot) = (state == State.NO_ADS, state == State.NO_SLOTS);
        (m_collectButton.IsInteractive, m_waiting.Active, m_ready.Active) = (
            state == State.READY,
            m_PendingAds,
            !m_PendingAds
        );
    }

    private void UpdateRemainingTime()
    {
        m_timeRemaining.Node.Active = TimeToReset > TimeSpan.Zero;
        if (m_PendingSlot)
        {
            TimeUtil.TimeString(m_timeRemaining, TimeToReset);
        }
        else
        {
            TimeUtil.TimeEndsIn(m_timeRemaining, TimeToReset);
        }
    }

    private IEnumerator<Wait> CenterOn(GashaProgress slot)
    {
        // The row has to be laid out first.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        m_center.CenterOn(slot.Node);
    }

    /// <summary>
    /// A video that was not completed only unlocks the button, with no request. Otherwise the
    /// reward's type decides the route, using the replacement if the player cannot receive the
    /// usual reward.
    /// </summary>
    private void Collect(int step, bool isEarned)
    {
        if (!isEarned)
        {
            EndRequest();
        }
        else if (RewardOf(GashaProgress.RewardAt(step).Id) is { } reward && reward.IsType(RewardData.Type.gasha))
        {
            StartGasha(step, reward.key);
        }
        else
        {
            Request_Reward(step);
        }
    }

    /// <summary>
    /// The sequence starts before the server answers, so the loading animation ends here while
    /// m_InProgress stays set until the reply. That is why EndRequest is not used on this route.
    /// </summary>
    private void StartGasha(int step, string gashaType)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        RewardState.StartGashaSequence(gashaType);
        RewardState.EnableDoubleUp(gashaType == GashaData.GashaPremiumKey ? "" : AdsData.GASHA_VIDEO);
        QuobbServer.instance.GetClaimable(
            step,
            (success, rewards) =>
            {
                m_InProgress = false;
                RewardState.EndGashaSequence(gashaType, success, rewards, _ => RefreshElements());
            }
        );
    }

    /// <summary>
    /// On failure the row is left as it is, and the same step can be pressed again.
    /// </summary>
    private void Request_Reward(int step) =>
        QuobbServer.instance.GetClaimable(
            step,
            (success, rewards) =>
            {
                EndRequest();
                if (success)
                {
                    RewardState.ShowPlainRewards(rewards);
                    RefreshElements();
                }
            }
        );

    /// <summary>
    /// Balances the flag and the loading animation that OnCollect started.
    /// </summary>
    private void EndRequest()
    {
        m_InProgress = false;
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
    }
}
