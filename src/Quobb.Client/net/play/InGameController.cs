using System.Globalization;

namespace Quobb.Client;

/// <summary>The controller of an online game's scene: its camera, its ambience, and the ways out of it.</summary>
public sealed class InGameController : SceneController, IHasWaterHeight
{
    private const float kExitTime = 1f;
    private const float kFadeBackTime = 0.05f;

    /// <summary>How long a leave waits for the server to agree, on the game's clock, before it leaves without it.</summary>
    private const float kQuitAnswerTime = 3f;

    [Wired]
    internal GameServer m_server = null!;

    [Wired]
    internal float m_defaultWaterHeight;

    [Wired]
    internal CameraVaraint[] m_cameras = [];

    [Wired]
    internal MapConfig[] m_mapConfig = [];

    private float m_waterHeight;
    private bool m_quitting;
    private bool m_isExiting;
    private bool m_isEndLogged;
    private VFXLease<AmbientSoundEffect> m_ambeinceSfx;

    public GameServer server => m_server;

    public float waterHeight => m_waterHeight;

    /// <summary>Starts play, or reports that there is no connection to play on.</summary>
    public void RunStateMachine()
    {
        OnPlayerSpawned([]);
        m_server.onDisconnected += OnDisconnected;
        if (!m_server.IsConnected)
        {
            // A server may have been joined and lost again while the loading screen finished.
            ShowDisconnected(m_server.howItEnded);
            return;
        }

        UIController.current?.SetEventDispatcher(this);
        UIController.current?.RunStateMachine();
        m_server.DispatchEvent(InGameEvent.OnEnteredGame, (EventListener)OnQuit);
        Statistics.GameSessionStart?.Invoke(
            App.instance.gameDB.userData.player.crab,
            App.instance.levelName,
            GameMode.instance.mode.ToString(),
            GameMode.instance.eventType
        );
    }

    /// <summary>The player asks to leave. The exit follows when the server agrees, or after a short wait without it.</summary>
    public void OnQuit(object?[] args)
    {
        if (!m_quitting)
        {
            AutoFader.StartFadeOut(Color.Black, kExitTime);
            m_quitting = true;
            m_server.Send(new QuitMsg().Encode());
            StartRoutine(LeaveUnanswered());
        }
    }

    protected override void OnCreated()
    {
        if (!App.exists)
        {
            World.Current.Scenes.Load(Bootloader.kName, false);
            return;
        }

        base.OnCreated();
        (App.instance.stateMachine.State(InGame.kName) as InGame)?.SetInGameController(this);
        m_server.AddEventListener(GameServerMsg.Type.Quit, OnQuitResponse);
        m_server.AddEventListener(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
        var variant = BundleVariant.GetVariantType();
        (Array.Find(m_cameras, each => each.variant == variant) ?? m_cameras[0])
            .camera.Spawn(Node)
            .SetParent(null, keepWorldPose: true);
        m_waterHeight = m_defaultWaterHeight;
        this.AddEventListener(InGameEvent.OnMapObtained, OnMapObtained);
        this.AddEventListener(UIEvent.OnQualitySettingChanged, OnQualitySettingChanged);
    }

    protected override void OnDestroyed()
    {
        m_ambeinceSfx.Free();
        m_server.onDisconnected -= OnDisconnected;
        base.OnDestroyed();
    }

    private void OnMapObtained(object?[] args)
    {
        var config = Array.Find(m_mapConfig, each => each.map == args.At<string>(0));
        if (config is not null)
        {
            m_waterHeight = config.waterHight;
            var camera = Camera.Main?.Node.Get<GameCamera>();
            camera?.SetHeightLimit(-config.waterHight, -config.cameraCeiling);
            if (config.minFarClippingPlaneOverride != 0f)
            {
                camera?.m_minFarClippingPlane = config.minFarClippingPlaneOverride;
            }
        }

        // An earlier attempt to connect may have got this far.
        m_ambeinceSfx.Free();
        var track = config?.ambientTrack ?? "AmbientSfx";
        m_ambeinceSfx = new(VFXManager.instance?.Allocate<AmbientSoundEffect>(track, Vector3.Zero, autoFree: false));
    }

    private void OnPlayerSpawned(object?[] args)
    {
        if (GameModule.current?.player is { } player)
        {
            m_ambeinceSfx.effect?.SetTarget(player);
        }
    }

    private void OnQualitySettingChanged(object?[] args)
    {
        m_ambeinceSfx.effect?.RefreshVolume();
        SoundEffect.RefreshVolume();
    }

    private void OnQuitResponse(object?[] args)
    {
        m_server.Send(new QuitConfirmMsg().Encode());
        if (!m_isExiting)
        {
            m_isExiting = true;
            StartRoutine(ExitInGame(kExitTime));
        }
    }

    /// <summary>A server that goes on playing but never agrees to the leave is left as a silent one is.</summary>
    private IEnumerator<Wait> LeaveUnanswered()
    {
        yield return Wait.RealSeconds(kQuitAnswerTime);
        if (!m_isExiting)
        {
            LogEnd(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"the server did not answer the leave within {kQuitAnswerTime:0.#} seconds, so the game left without it"
                )
            );
            m_server.DispatchEvent(GameServerMsg.Type.Quit);
        }
    }

    private IEnumerator<Wait> ExitInGame(float delay)
    {
        yield return Wait.Seconds(delay);
        m_quitting = false;
        DeviceMonitor.instance.StartRecord("Ingame", "Frontend", GameMode.instance.eventType);
        m_server.Quitting();

        // The server hears the goodbye before the game goes; the connection bounds how long that takes, and the
        // watchdog has nothing to say of a server that is no longer heard.
        ConnectionStatus.instance?.DisableMonitoring();
        yield return Wait.Until(() => !m_server.isLeaving);
        LoadingScreen.SwitchTo(
            "Frontend",
            ["MAIN"],
            [new SceneUnloadingTask(true, "ingameui:Hud", "ingame:InGame"), new ClearLevelLoadingTask(force: false)],
            [
                new StateLoadingTask("VersionCheck"),
                new StateLoadingTask("DownloadDatabase"),
                new StateLoadingTask("DownloadUserData"),
                new BundleLoadingTask("frontend", true, "ingame", false),
                new SceneLoadingTask(1, "frontend:FrontendWorld", "frontendui:Frontend"),
            ]
        );
    }

    private void OnDisconnected() => ShowDisconnected(m_server.howItEnded);

    /// <summary>Raises the panel that says the game is over, and tells the log how it ended.</summary>
    private void ShowDisconnected(string how)
    {
        LogEnd(how);
        m_server.DispatchEvent(InGameEvent.OnDisconnected);
        if (m_quitting)
        {
            AutoFader.StartFadeIn(kFadeBackTime);
        }

        DeviceMonitor.instance.LogRecordingError("Ingame");
    }

    /// <summary>Tells the log how the game ended, once.</summary>
    private void LogEnd(string how)
    {
        if (!m_isEndLogged)
        {
            m_isEndLogged = true;
            Log.Info($"The game ended: {how}.");
        }
    }

    /// <summary>The camera for one variant of the archives.</summary>
    [Content]
    public sealed class CameraVaraint
    {
        public BundleVariant.Type variant;
        public Node camera = null!;
    }

    /// <summary>The settings of one level.</summary>
    [Content]
    public sealed class MapConfig
    {
        public string map = "";

        [RefersTo(NameKind.Effect)]
        public string ambientTrack = "";
        public float cameraCeiling;
        public float waterHight;

        /// <summary>0 keeps the camera's own.</summary>
        public float minFarClippingPlaneOverride;
    }
}
