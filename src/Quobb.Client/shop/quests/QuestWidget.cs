/*
 * Shows one quest slot and switches between its looks: running, completed, and ready to be
 * activated. Setup takes over the slot's data and sets everything visible, and UpdateQuest then
 * moves the countdown and the buttons once a second. Both compare the current time with the stored
 * refresh and skip times. UpdateQuest reports when a button changed, and the popup answers by
 * setting up its cards again. Button taps go to callbacks given by the owner, which sends the
 * requests.
 */
namespace Quobb.Client;

/// <summary>The card of one quest slot: what it asks for, how far it is, what it pays, and when it is replaced.</summary>
public sealed partial class QuestWidget : Component
{
    [Wired]
    internal Button? m_skipButton;

    [Wired]
    internal Button m_activateButton = null!;

    [Wired]
    internal Node m_activeState = null!;

    /// <summary>The look of a finished quest that waits for the next.</summary>
    [Wired]
    internal Node? m_completedState;

    [Wired]
    internal Node m_completedBanner = null!;

    [Wired]
    internal Node? m_activeTimer;

    [Wired]
    internal Node? m_refreshTimer;

    [Wired]
    internal UIAdviewButton? m_refreshQuestAd;

    /// <summary>
    /// 0 until a Setup has found its quest in the configuration.
    /// </summary>
    private int m_questUID;
    private int m_questIndex;
    private int m_nextRefreshTime;
    private int m_nextSkipTime;
    /// <summary>
    /// Set once the video button has been refreshed for a ready video, so that this happens once
    /// per offer.
    /// </summary>
    private bool m_adsActive;
    private bool m_adsUse;

    public int questID => m_questUID;

    public int questIndex => m_questIndex;

    /// <summary>
    /// Reads the visible state, so it is valid only after ShowState has run. The id test keeps a
    /// card that was never set up from counting as complete through its banner.
    /// </summary>
    public bool isComplete => (m_questUID != 0 && m_completedBanner.Active) || m_completedState?.Active == true;

    private static GameDatabase Database => App.instance.gameDB;

    /// <summary>
    /// The button's visibility is itself the state; there is no separate field to keep in step.
    /// </summary>
    private bool OffersActivation
    {
        get => m_activateButton.Node.Active;
        set => m_activateButton.Node.Active = value;
    }

    /// <param name="index">The slot's place in the profile.</param>
    /// <param name="questInfo">The slot.</param>
    /// <param name="forceCompleteBanner">Shows it as just completed, as the results do.</param>
    /// <returns>False when the configuration lacks the quest.</returns>
    public bool Setup(int index, UserData.Quest.Info questInfo, bool forceCompleteBanner)
    {
        m_questIndex = index;
        m_seasonProgress = (UIController.current?.currentElement as QuestPopup)?.seasonProgress ?? m_seasonProgress;
        // With an unknown quest the card takes the new index but keeps its former quest id and
        // times, and offers activation.
        if (!Database.gameData.quests.TryGetValue(questInfo.uid, out var quest))
        {
            (OffersActivation, m_activeState.Active) = (true, false);
            m_completedState?.Active = false;
            return false;
        }

        (m_questUID, m_nextRefreshTime, m_nextSkipTime) = (
            questInfo.uid,
            questInfo.nextRefreshTime,
            questInfo.nextSkipTime
        );
        // A quest runs while its progress is below the maximum: 4 of 5 runs, 5 of 5 is finished.
        var (isRunning, now) = (questInfo.progress < questInfo.max, Database.secondsSinceEpoch);
        // Needs the times stored above. It must come before EnableSkip, which reads the looks it
        // sets.
        ShowState(isRunning, forceCompleteBanner, now);
        OfferVideo(!isRunning && !forceCompleteBanner);
        Describe(quest, questInfo, isRunning && !forceCompleteBanner ? questInfo.progress : questInfo.max);
        m_target.Clear();
        // A finished quest shows no target unless it is presented as just completed.
        if (isRunning || forceCompleteBanner)
        {
            m_target.DisplayTarget(quest.type, questInfo.target, questInfo.targetVariant, questInfo.max);
        }

        EnableSkip(MaySkip(now));
        return true;
    }

    /// <summary>One tick of the timers.</summary>
    /// <returns>Whether a button came or went.</returns>
    public bool UpdateQuest(int now)
    {
        // The active timer is preferred when it can be seen, and the refresh timer is used
        // otherwise.
        var timer = m_activeTimer?.IsActiveInTree == true ? m_activeTimer : m_refreshTimer;
        if (timer?.IsActiveInTree != true)
        {
            // With no visible timer, the skip button is all that can change.
            return EnableSkip(MaySkip(now));
        }

        ShowCountdown(timer, now);
        var wasOffered = OffersActivation;
        // With a refresh time of 1000, the button is hidden at 999 and appears at 1000. That tick
        // returns true, and the next one returns false.
        OffersActivation = now >= m_nextRefreshTime;
        m_activeState.Active = !OffersActivation && m_completedState?.Active != true;
        return wasOffered != OffersActivation;
    }

    /// <returns>Whether the skip button came or went.</returns>
    public bool EnableSkip(bool enable)
    {
        var wasShown = m_skipButton?.Node.Active;
        // Skipping is for a running quest, so a completed card or one offering activation hides
        // the button even when its time has come.
        m_skipButton?.Node.Active = enable && !isComplete && !OffersActivation;
        // Without a skip button both sides are null, which counts as no change.
        return wasShown != m_skipButton?.Node.Active;
    }

    /// <summary>Each callback gets the quest's id and this card.</summary>
    public void AddButtonCallbacks(
        Action<int, QuestWidget>? onSkip,
        Action<int, QuestWidget>? onRefresh,
        Action<int, QuestWidget>? onActivate
    )
    {
        // The id is read at the time of the click, so the callback follows later calls of Setup.
        Bind(m_skipButton, () => onSkip?.Invoke(m_questUID, this));
        Bind(m_refreshQuestAd?.button, () => onRefresh?.Invoke(m_questUID, this));
        m_activateButton.Clicked.Clear();
        if (!Database.gameData.questData.automaticQuestActivation)
        {
            // Must be added before the owner's callback: it notes the counters, and the owner then
            // sends the request that changes them. With automatic activation the button gets no
            // handler.
            m_activateButton.Clicked.Add(OnActivate);
            m_activateButton.Clicked.Add(() => onActivate?.Invoke(m_questUID, this));
        }
    }

    /// <summary>
    /// Called by the popup when it closes and before it destroys a replaced card, so that no
    /// particle outlives its card.
    /// </summary>
    public void OnClose()
    {
        m_crabAnchor.DestroyChildren();
        m_target.Clear();
        StopParticles();
    }

    protected override void OnLateFrame()
    {
        // Polls until a video is ready, then refreshes the button once. OfferVideo resets the
        // latch.
        if (m_adsUse && !m_adsActive && AdManager.IsReady(PlacementType.RewardVideo))
        {
            m_adsActive = true;
            m_refreshQuestAd?.RefreshUI();
        }
    }

    private static void Bind(Button? button, Action onClick)
    {
        // Cleared first, so that binding again replaces the handler instead of adding a second
        // one.
        button?.Clicked.Clear();
        button?.Clicked.Add(onClick);
    }

    /// <summary>
    /// A skip time of 0 means that the quest cannot be skipped.
    /// </summary>
    private bool MaySkip(int now) => m_nextSkipTime > 0 && now >= m_nextSkipTime;

    private void ShowState(bool isRunning, bool isForced, int now)
    {
        // The super quest is replaced when its time comes, finished or not.
        var isSuper = m_questIndex == QuestData.kSuperQuestIndex;
        // A finished super quest gets no banner; its completed state shows it instead.
        m_completedBanner.Active = isForced || (!isSuper && !isRunning);
        // A normal quest must be finished and its refresh time reached. A quest shown as just
        // completed never offers it.
        OffersActivation = !isForced && (isSuper || !isRunning) && now >= m_nextRefreshTime;
        // A card without a completed look keeps the active one after its quest is finished.
        // Offering activation hides both.
        m_activeState.Active = (isRunning || m_completedState is null) && !OffersActivation;
        m_completedState?.Active = !isRunning && !OffersActivation;
        m_refreshTimer?.Active = !isRunning && !isForced;
        ShowCountdown(m_activeTimer, now);
        ShowCountdown(m_refreshTimer, now);
    }

    private void OfferVideo(bool isWanted)
    {
        (m_adsUse, m_adsActive) = (
            isWanted && !DeviceUtil.IsLowMemoryDevice() && AdsHelper.IsKeyEnabled(AdsData.QUEST_VIDEO),
            false
        );
        m_refreshQuestAd?.Node.Active = m_adsUse;
        if (m_adsUse)
        {
            m_refreshQuestAd?.SetPlacement(AdsData.QUEST_VIDEO, PlacementType.RewardVideo);
        }
    }

    private void ShowCountdown(Node? timer, int now)
    {
        // Hidden labels are filled too, so that a timer is right from the moment it appears.
        if (timer?.GetBelow<LocaliseLabel>(includeInactive: true) is { } label)
        {
            // Never counts below zero: with a refresh time of 1000, a now of 990 shows 10 seconds
            // and 1010 shows 0.
            TimeUtil.TimeString(label, TimeSpan.FromSeconds(Math.Max(m_nextRefreshTime - now, 0)));
        }
    }
}
