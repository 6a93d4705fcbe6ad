/*
 * Carries the one lasting App object from creation to destruction. OnCreated claims the shared
 * instance and registers the states and analytics providers; OnStarted then loads the game
 * database, listens to the backend and enters the tutorial or the start state. After that the
 * engine's callbacks are handed to the state machine, and late frames also move the start of
 * analytics along. OnDestroyed takes back the subscriptions, but only for the instance that holds
 * the claim.
 */
using System.Globalization;
using Quobb.Client.LocalGameMode;

namespace Quobb.Client;

public sealed partial class App
{
    /// <summary>Opens what every screen needs: the shared archive, the texts and the fonts. False when it cannot.</summary>
    public static bool LoadGlobalContent()
    {
        var texts = Localise.instance!;
        // The fonts further down are loaded from this archive, so it comes first. A failure shows
        // a notice naming what is missing and skips the rest.
        if (!BundleManager.LoadBundle("global"))
        {
            MissingContentNotice.Show("global");
            return false;
        }

        if (!texts.LoadBundle("localisation"))
        {
            MissingContentNotice.Show("localisation");
            return false;
        }

        var fonts = texts.Node.Require<LocaliseFonts>();
        fonts.LoadFontFromBundle("global");
        fonts.SetLanguage(texts.currentLanguage);
        return true;
    }

    /// <summary>
    /// Both must hold: an empty account id and an OnboardingFirstTime key that is not set. It reads
    /// the game database, so it can only be asked once that is loaded.
    /// </summary>
    internal bool needsTutorial => m_gameDatabase.userID.Length == 0 && !HasSetSaveKey(SaveKey.OnboardingFirstTime);

    /// <summary>The live event that the game was launched into, once; empty when there is none.</summary>
    public string DeepLinkEvent()
    {
        // The name must have at least two characters. When this test fails the launch parameters
        // are left alone, so an event that arrives before OnboardingFirstTime is set can still be
        // returned later.
        if (
            !HasSetSaveKey(SaveKey.OnboardingFirstTime)
            || NativeUtility.GetLaunchParam("event") is not { Length: > 1 } name
        )
        {
            return "";
        }

        // Clearing the parameters is what makes the event count only once; the name has already
        // been taken.
        NativeUtility.ClearLaunchParams();
        return name;
    }

    internal static void LaunchTutorial()
    {
        DeviceMonitor.instance.SetKey("IsNewUser", "True");
        DeviceMonitor.instance.StartRecord("Bootloader", "Onboardingingame", "");
        LoadingScreen.SwitchTo(
            "LocalIngame",
            null,
            [new SceneUnloadingTask("Bootloader")],
            [
                new BundleLoadingTask("shared", true, "ingame", true),
                new SceneLoadingTask(0, "ingame:OnboardingIngame", "ingameui:OnboardingHud"),
                new StateLoadingTask("LoadLocalGame", "maps", "Onboarding", "map"),
            ]
        );
    }

    protected override void OnCreated()
    {
        // A second App, such as one in a scene that is loaded again, removes itself before it can
        // register anything or count another launch.
        if (exists)
        {
            Node.DestroyNow();
            return;
        }

        ms_instance = this;
        Node.MakeLasting();
        m_version = Version.Parse(ClientSettings.Current.Version);

        // Filtering is off until the player asks for it, as the options show.
        World.Current.Graphics.Settings = GraphicsSettings.Presets[m_quality] with
        {
            Filtering = 0,
        };
        m_Settings = new QuobbQualitySettings();
        m_location = m_overrideLocation;

        // States are found by these names, so they must match those used for switching, such as
        // LocalIngame in LaunchTutorial.
        m_stateMachine.RegisterState(Bootloader.kName, new Bootloader());
        m_stateMachine.RegisterState(LoadingScreen.kName, new LoadingScreen());
        m_stateMachine.RegisterState("Frontend", new ZKUIState());
        m_stateMachine.RegisterState("InGame", new InGame());
        m_stateMachine.RegisterState("LocalIngame", new LocalGameState());

        RegisterAnalytics();
        CountLaunch();
        NativeUtility.DisableNativeCrashReporting();
    }

    protected override void OnStarted()
    {
        BundleManager.instance.manualDependancyLoading = true;
        BundleVariant.SetType(BundleVariant.Type.SD);
        ApplyStoredSettings();
        // Must come before ListenToBackend and needsTutorial, which both read the user id from the
        // database.
        m_gameDatabase = GameDatabase.Load(m_gameDBFileName);
        ListenToBackend();
        AppAnalyticsPlatform.CheckAvailable(OnCloudChecked);

        // When the tutorial is due but its shared content cannot be opened, no state is entered
        // and the notice from LoadGlobalContent stays as the answer.
        if (!needsTutorial)
        {
            m_stateMachine.SwitchState(m_startState);
        }
        else if (LoadGlobalContent())
        {
            LaunchTutorial();
        }
    }

    protected override void OnFrame() => m_stateMachine.Update();

    protected override void OnPhysicsStep() => m_stateMachine.PhysicsStep();

    protected override void OnLateFrame()
    {
        // The states go first, so analytics can start only after the current state has had its
        // late frame.
        m_stateMachine.LateFrame();
        StartAnalyticsWhenDue();
    }

    protected override void OnGuiPass() => m_stateMachine.OnGuiPass();

    protected override void OnQuitting() => WebSocket.CloseAllConnections();

    protected override void OnDestroyed()
    {
        // A duplicate that was destroyed in OnCreated never subscribed, and must not stop the
        // monitor that the real instance uses.
        if (ms_instance != this)
        {
            return;
        }

        // The backend may already be gone at this point, in which case there is nothing to
        // unsubscribe from.
        if (QuobbServer.instance is { } backend)
        {
            backend.OnNetworkError -= OnNetworkError;
            backend.OnInternalServerError -= OnInternalServerError;
            backend.OnUserDataUpdated -= OnUserDataUpdated;
            backend.OnAccountChanged -= OnAccountChanged;
        }

        if (DeviceMonitor.exists)
        {
            DeviceMonitor.instance.StopPerformer();
        }
    }

    private static void CountLaunch()
    {
        CountUp("app.launches");
        Preferences.SetInt("app.boot", 1);
        // Takes the first 8 of the 16 bytes of a new GUID as a signed number, so the id may be
        // negative. The invariant culture keeps its text the same in every locale.
        var sessionId = BitConverter.ToInt64(Guid.NewGuid().ToByteArray());
        Preferences.SetString("app.sessionId", sessionId.ToString(CultureInfo.InvariantCulture));
        Preferences.SetString("qr.hash", "");
        Preferences.Save();
    }

    private void ListenToBackend()
    {
        // The handlers are named methods, not lambdas, so that OnDestroyed can remove the same
        // ones. An event added here needs its removal there.
        var backend = QuobbServer.instance;
        backend.SetUserID(m_gameDatabase.userID);
        backend.OnNetworkError += OnNetworkError;
        backend.OnInternalServerError += OnInternalServerError;
        backend.OnUserDataUpdated += OnUserDataUpdated;
        backend.OnAccountChanged += OnAccountChanged;
    }

    private void OnNetworkError(long code, string errorMessage) =>
        this.DispatchEvent(ServerEvent.OnNetworkError, code, errorMessage);

    private void OnInternalServerError(long code, string errorMessage) =>
        this.DispatchEvent(ServerEvent.OnInternalServerError, code, errorMessage);

    private void OnAccountChanged() => m_gameDatabase.ResetUserData();
}
