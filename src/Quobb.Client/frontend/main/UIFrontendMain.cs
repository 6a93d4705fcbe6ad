/*
 * Runs the main page's life: it fills the buttons on entering and on each data refresh, repeats
 * the alert check on a timer, and keeps hints and the special offer out of the way of popups.
 * OnEnter ends with CheckAlerts, which may open something over the page. Quest refills run beside
 * this: UpdateQuestActivation sends one request at a time, and OnQuestsActivated unlocks the
 * button and sets the alert when the reply comes. m_pendingQuestRequest and m_destroyed tie those
 * two together.
 */
namespace Quobb.Client;

/// <summary>The main page: the player's name and rank, and the way to everything else.</summary>
public sealed partial class UIFrontendMain : UIPage
{
    /// <summary>Logged when the main page is first entered, for timing a launch from outside the process.</summary>
    public const string kFirstShown = "The main page is on the screen";

    private const string kLoadingPopup = "PF_Popup_Loading";
    private const string kLowMemoryKey = "app.lowmemory";
    private const float kAlertSeconds = 5f;

    [Wired]
    internal LocaliseLabel m_playerRank = null!;

    [Wired]
    internal Label m_playerName = null!;

    [Wired]
    internal UIFrontendRankButton m_rankButton = null!;

    [Wired]
    internal UIFrontendQuestButton m_questButton = null!;

    [Wired]
    internal Node m_friendInviteButton = null!;

    [Wired]
    internal Node m_newsButton = null!;

    [Wired]
    internal Node m_claimableButton = null!;

    [Wired]
    internal Node m_playModePopup = null!;

    /// <summary>
    /// Static, so the launch line is logged once per process even if the page is built again.
    /// </summary>
    private static bool s_hasBeenShown;

    private bool m_pendingQuestRequest;
    private bool m_destroyed;

    private static GameDatabase database => App.instance.gameDB;

    private static UserData profile => database.userData;

    public override bool AllowBack()
    {
        EndHint(true);
        return true;
    }

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Forced, so a new page asks the backend even when nothing is due by the local data.
        UpdateQuestActivation(true);
        m_playerName.Text = profile.player.name;
        m_claimableButton.Active = true;
    }

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        if (!s_hasBeenShown)
        {
            s_hasBeenShown = true;
            Log.Info(kFirstShown);
        }

        Statistics.ScreenVisited?.Invoke("OB_MAIN_SCREEN_LOADED", false, false);
        RefreshButtons(profile);
        StartCustomUpdate(0, UpdateAlert, kAlertSeconds, kForever, callImmediately: true);

        // A hint would hold a friend's link back until the next visit; offered when the link's popup closes, it waits.
        if (!(m_firstEnter && HasLaunchLink()))
        {
            TriggerHint();
        }

        ShowSpecialOffer(true);
        // The key is cleared before the restart is requested, so it asks once. Returning here also
        // skips CheckAlerts, which would otherwise spend one-time messages just before a restart.
        if (App.instance.HasSetSaveKey(kLowMemoryKey))
        {
            App.instance.ClearSaveKey(kLowMemoryKey);
            App.instance.DispatchEvent(ClientEvent.OnRequestRestart, "the device ran low on memory");
            return;
        }

        DeviceMonitor.instance.StopRecord("Frontend");
        CheckAlerts();
    }

    public override void OnExit()
    {
        EndHint(false);
        base.OnExit();
    }

    public override void OnPopupOpened(UIPopup? popup, int numActive)
    {
        // Only the first popup over the page hides the offer and ends the hint; further ones find
        // that done. A loading panel is passed over here and in OnPopupClosed, so the two stay in
        // step.
        if (numActive == 1 && !IsLoadingPanel(popup))
        {
            ShowSpecialOffer(false);
            EndHint(false);
        }
    }

    public override void OnPopupClosed(UIPopup popup, int numActive)
    {
        if (numActive == 0 && !IsLoadingPanel(popup))
        {
            ShowSpecialOffer(true);
            TriggerHint();
        }
    }

    public override void RefreshUIElements(UserData userData)
    {
        UpdateAlert();
        RefreshButtons(userData);
    }

    public void OnPlayMode() => this.ChoosePlayMode(m_playModePopup);

    public void OnFriendInvite() => ZKUtility.ShareFriend();

    public void ShowLatestNews() => NewsNotification.Process(0);

    /// <summary>Asks the backend to refill the quests that are finished or due.</summary>
    public void UpdateQuestActivation(bool force)
    {
        var (quests, now) = (profile.quest, database.secondsSinceEpoch);
        if (!database.gameData.questData.automaticQuestActivation || m_pendingQuestRequest)
        {
            return;
        }

        var superQuest = quests.info.ElementAtOrDefault(QuestData.kSuperQuestIndex);
        // The super quest counts here only while unfinished and CountComplete counts only finished
        // slots, so none is counted twice. Two finished quests and a due super quest make 3.
        var isSuperDue =
            superQuest is not null && superQuest.progress < superQuest.max && now >= superQuest.nextRefreshTime;
        var due = UIFrontendQuestButton.CountComplete(profile) + (isSuperDue ? 1 : 0);
        // Without force, a request needs both something due and the common refresh time reached.
        if (!force && (due == 0 || now < quests.nextRefreshTime))
        {
            return;
        }

        m_questButton.Node.Require<Button>().IsInteractive = false;
        m_pendingQuestRequest = true;
        // The count from before the request travels with the callback, because the profile may
        // have changed by the time of the reply.
        QuobbServer.instance.QuestActivate(-1, _ => OnQuestsActivated(due));
    }

    protected override void OnDestroyed() => m_destroyed = true;

    private static bool IsLoadingPanel(UIPopup? popup) =>
        popup?.Node.Name.Contains(kLoadingPopup, StringComparison.Ordinal) == true;

    private void RefreshButtons(UserData data)
    {
        m_playerName.Text = data.player.name;
        // Levels count from zero, so level 4 of 30 ranks is shown as 5/30.
        m_playerRank.SetArgs($"{data.rank.level + 1}/{database.gameData.rankData.Length}");
        m_rankButton.RefreshUIElements(data);
        m_questButton.RefreshUIElements(data);
        RefreshSeasonButton(data);
    }

    private void OnQuestsActivated(int due)
    {
        // The reply can arrive after the page is destroyed, when its nodes must no longer be
        // touched.
        if (m_destroyed)
        {
            return;
        }

        m_pendingQuestRequest = false;
        m_questButton.Node.Require<Button>().IsInteractive = true;
        m_questButton.Node.Require<Widget>().CatchesPointer = !IsOnboardingActive();
        // A changed count means that the quests moved on: with 2 finished before and 0 after, the
        // alert lights; with 2 before and after, it stays dark.
        m_questAlert.Active = UIFrontendQuestButton.CountComplete(profile) != due;
        RefreshQuestPopup();
    }
}
