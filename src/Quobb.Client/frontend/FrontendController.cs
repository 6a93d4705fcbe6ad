/*
 * Runs the menu screen from its creation until a change of scene ends it. OnCreated registers the
 * controller with the App, subscribes to the events and dresses the world behind the menus;
 * OnStarted starts the music. GoToBootloader and GoToInGame each build task lists for Leave, which
 * acts only while the menus are the current state. Each frame updates the currency button and the
 * countdown, and a return after a long absence starts RegainedFocus, which may lead back to the
 * bootloader.
 */
namespace Quobb.Client;

/// <summary>The screen of the menus: it runs their pages, answers their events and builds the ways out of them.</summary>
public sealed partial class FrontendController : UIController
{
    private const string kWorldScene = "frontend:FrontendWorld";
    private const string kMenuScene = "frontendui:Frontend";
    private const string kLostFocusKey = "LostFocusTime";
    /// <summary>
    /// A fixed code for a failed recheck, not a status received; it is a long because
    /// OnNetworkError reads one.
    /// </summary>
    private const long kRecheckErrorCode = 404;

    [Wired]
    internal string m_parentStateName = "Frontend";

    /// <summary>Neither drawn nor touched until the pages run.</summary>
    [Wired]
    internal UiRoot m_camera = null!;

    [Wired]
    internal string m_mobileDefaultState = "MAIN";

    [Wired]
    internal Node m_iapButton = null!;

    [Wired]
    internal LocaliseLabel m_claimableTimer = null!;

    [Wired]
    internal Node? m_debugPanel;

    /// <summary>After more seconds away than this, the version and the configuration are checked again.</summary>
    [Wired]
    internal int m_minMinimiseDuration = 300;

    /// <summary>
    /// Starts at the one-second threshold, so the first frame fills in the countdown without a
    /// wait.
    /// </summary>
    private float m_claimableUpdate = 1f;

    public UIFrontendIAPButton? iapButton => m_iapButton.Get<UIFrontendIAPButton>();

    private static GameDatabase database => App.instance.gameDB;

    /// <summary>False once a change of scene has begun, which a second must not interrupt.</summary>
    private bool isInMenus => App.instance.stateMachine.currentState.name == m_parentStateName;

    public override void RunStateMachine()
    {
        base.RunStateMachine();
        m_camera.Enabled = true;
    }

    /// <param name="why">For the log.</param>
    public void GoToBootloader(string why)
    {
        // Leave tests the same condition, so a reason is noted only when the return really
        // happens.
        if (isInMenus)
        {
            Bootloader.NoteReturn(why);
        }

        Leave(
            Bootloader.kName,
            DeviceMonitor.SceneNameHelper.Bootloader,
            "",
            [new SceneUnloadingTask(true, kWorldScene, kMenuScene), new ClearLevelLoadingTask(true)],
            [new BundleLoadingTask("frontend", false), new SceneLoadingTask(Bootloader.kName)]
        );
    }

    /// <summary>The world behind the menus is only put away, ready for the return.</summary>
    public void GoToInGame(string eventMode, ConnectToGameServer.ServerInfo? serverInfo) =>
        Leave(
            "InGame",
            DeviceMonitor.SceneNameHelper.Ingame,
            eventMode,
            [new SceneUnloadingTask(true, kMenuScene), new SceneUnloadingTask(false, kWorldScene)],
            [
                new BundleLoadingTask("ingame", true, "frontend", false),
                new SceneLoadingTask(0, "ingame:InGame", "ingameui:Hud"),
                new StateLoadingTask(
                    "ConnectToGameServer",
                    QuobbServer.instance.overrideGameURL,
                    eventMode,
                    serverInfo
                ),
            ]
        );

    public void UseLocalServer(Toggle toggle) => QuobbServer.instance.overrideGameURL = toggle.IsOn;

    public void UseLocalQuobbServer(Toggle toggle) => QuobbServer.instance.overrideURL = toggle.IsOn;

    protected override void OnCreated()
    {
        // Without an App nothing below can work, so the bootloader is loaded in place of this
        // scene and the set-up is skipped.
        if (!App.exists)
        {
            World.Current.Scenes.Load(Bootloader.kName, additive: false);
            return;
        }

        base.OnCreated();
        App.instance.stateMachine.State<ZKUIState>(m_parentStateName)?.SetUIController(this);
        App.instance.eventDispatcher = this;
        ListenToEvents();
        SetStage();
        m_debugPanel?.Active = false;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        StartRoutine(PlayMusic());
        // The pages may already be running by now; testing for the state machine keeps this line
        // from switching off what RunStateMachine switched on.
        m_camera.Enabled = m_stateMachine is not null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Without a popup the button shows on every page but the landing page. With one, it shows
        // only if the current element is a popup that asks for the currency.
        m_iapButton.Active =
            numActivePopups == 0
                ? currentElement is not UIFrontendLanding
                : currentElement is UIPopup { ShowCurrency: true };
        UpdateClaimable();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        base.OnFocusChanged(hasFocus);
        var (now, lostAt) = ((int)Clock.UnixSeconds, Preferences.GetInt(kLostFocusKey));
        // A stored 0 means that no absence is on record, so gaining focus then has nothing to
        // measure. Losing focus stores the time and regaining it writes 0, so one absence is
        // counted once.
        if (hasFocus && lostAt == 0)
        {
            return;
        }

        Preferences.SetInt(kLostFocusKey, hasFocus ? 0 : now);
        Preferences.Save();
        // The limit itself does not count: with 300, leaving at second 1000 and returning at 1300
        // checks nothing, while 1301 starts the check.
        if (hasFocus && now - lostAt > m_minMinimiseDuration)
        {
            StartRoutine(RegainedFocus());
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The App may be missing here, as when OnCreated returned early, hence the null test on
        // the field.
        App.ms_instance?.ReleaseEventDispatcher(this);
    }

    protected override void OnBackButton() => OnQuitPopup([]);

    private void SetStage()
    {
        // The menus also work without the world behind them; then there is no crab to dress and no
        // camera to place.
        if (FrontendWorld.instance is not { } world)
        {
            return;
        }

        var (crab, worn) = (database.currentCrabData, database.userData.currentCrab);
        SetStateChangeListener(world);
        world.SnapCameraPosition(m_mobileDefaultState);
        world.SpawnEditCrab(crab.prefab, crab.scale, worn.hat, worn.skin, worn.shoes, worn.pets, playParticles: false);
    }

    private void Leave(
        string nextState,
        DeviceMonitor.SceneNameHelper target,
        string eventType,
        List<LoadingTask> preFadeTasks,
        List<LoadingTask> tasks
    )
    {
        // The first change of scene wins. A later call returns before it starts a record, a
        // loading screen or a fade.
        if (!isInMenus)
        {
            return;
        }

        DeviceMonitor.instance.StartRecord(nameof(DeviceMonitor.SceneNameHelper.Frontend), $"{target}", eventType);
        LoadingScreen.SwitchTo(nextState, null, preFadeTasks, tasks);
        // Started, not waited for, so the music fades while the switch is already under way.
        StartRoutine(FadeOutMusic(kMusicFadeSeconds));
    }

    private void UpdateClaimable()
    {
        if (m_claimableUpdate >= 1f)
        {
            m_claimableUpdate = 0f;
            var ladder = database.userData.claimable;
            var remaining = ladder.resetTime - database.secondsSinceEpoch;
            // Shows only when the ladder is at its last level and its reset lies ahead. With 7
            // entries, level 7 and 90 seconds left it counts down; at level 6, or with 0 seconds
            // left, it is hidden.
            m_claimableTimer.Node.Active =
                ladder.level == database.gameData.claimableData.claimable.Length && remaining > 0;
            if (m_claimableTimer.Node.Active)
            {
                TimeUtil.TimeString(m_claimableTimer, TimeSpan.FromSeconds(remaining));
            }
        }

        m_claimableUpdate += Clock.Delta;
    }

    private IEnumerator<Wait> RegainedFocus()
    {
        // Paired with OnFinishLoadingAnimation at the end, which every branch below falls through
        // to; a new early exit would have to raise it too.
        this.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        var check = new VersionCheck();
        yield return check.StartDownload(StoragePaths.VersionFile);
        var result = check.Update(App.instance.version);
        check.Cleanup();

        if (result is VersionCheck.Result.NetworkError or VersionCheck.Result.HttpError)
        {
            ReportFailedRecheck();
        }
        else if (result == VersionCheck.Result.OutOfDate)
        {
            GoToBootloader("this version of the game is out of date");
        }
        else
        {
            var request = QuobbServer.instance.GetDatabaseRequest(database.version, database.Crc, OnRechecked);
            // The handle is also done after a request that failed, so the wait ends even when
            // OnRechecked is not called.
            yield return Wait.Until(() => request.isDone);
        }

        this.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
    }

    /// <summary>
    /// Success with no bytes means that the configuration in use still holds, and nothing happens.
    /// Any bytes only signal a change: they are not applied here, since the bootloader is run again
    /// instead.
    /// </summary>
    private void OnRechecked(bool success, byte[] newConfiguration)
    {
        if (!success)
        {
            ReportFailedRecheck();
        }
        else if (newConfiguration.Length > 0)
        {
            GoToBootloader("the game configuration has changed");
        }
    }

    /// <summary>
    /// Serves both a failed version download and a refused or unreadable configuration reply. The
    /// event leads to OnNetworkError, whose popup sends the player to the bootloader.
    /// </summary>
    private void ReportFailedRecheck()
    {
        Log.Warning("The version and the configuration could not be checked after a long absence.");
        this.DispatchEvent(ServerEvent.OnNetworkError, kRecheckErrorCode, STR_UI_VERSION_ERROR_DESC);
    }
}
