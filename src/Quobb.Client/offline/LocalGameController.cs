using Newtonsoft.Json.Linq;

namespace Quobb.Client.LocalGameMode;

/// <summary>Runs a game without a server: it spawns the player and the crowd, and answers the arena's events.</summary>
public partial class LocalGameController : SceneController
{
    private const float kWakingSeconds = 1f;

    /// <summary>The player's crab when the profile names none that the data file has.</summary>
    [Wired]
    internal string m_defaultCrab = "Brown";

    [Wired]
    internal InputHandler m_inputHandler = null!;

    [Wired]
    internal TextFile? m_localDatabase;

    [Wired]
    internal CameraVaraint[] m_cameras = [];

    private LocalLevel m_level = new();
    private string m_spawnConfig = "";
    private IEnumerable<KeyValuePair<string, int>> m_spawnCount = [];
    private VFXLease<AmbientSoundEffect> m_ambeinceSfx;

    public Node? player
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Gives the game a layout, unless that is empty, and the size of the crowd by entity key.</summary>
    public void SetSpawnConfig(string spawnConfig, IEnumerable<KeyValuePair<string, int>> spawnCount) =>
        (m_spawnConfig, m_spawnCount) = (spawnConfig, spawnCount);

    public LocalLevel LoadLevel(string spawnConfig) => m_level = Documents.FromJson<LocalLevel>(spawnConfig);

    /// <summary>Tells the application which level is being played, and opens its archives.</summary>
    public void SetLevelScenes(string map, string bundle, string[] levelScenes)
    {
        var app = App.instance;
        BundleGroup.Remove("frontend", app.frontendMaterialBundle);
        (app.levelBundle, app.levelSceneNames, app.levelName) = (bundle, levelScenes, map);
        BundleGroup.Add(map, bundle, false);
        BundleGroup.Add(map, app.levelMaterialBundle, false);
        BundleGroup.Add("frontend", app.frontendMaterialBundle, false);
        BundleGroup.Load(map);
    }

    /// <summary>Starts the game, with the player's crab asleep in the sand until the first tap.</summary>
    public virtual void RunStateMachine()
    {
        PrepareLevel();
        var hud = StartHud();

        var chosen = App.instance.gameDB.userData.player.crab;
        var crab = SpawnPlayer(m_level.HasEntity(chosen) ? chosen : m_defaultCrab, spawnImmediately: false);
        crab.Require<LocalEntityInfo>().ShowOverlay(false);
        hud.TapToStart(WakePlayer);

        m_ambeinceSfx = new(
            VFXManager.instance?.Allocate<AmbientSoundEffect>("AmbientSfx", Vector3.Zero, autoFree: false)
        );
        m_ambeinceSfx.effect?.SetTarget(crab);
        SpawnCrowd();
    }

    public Node SpawnPlayer(string crabKey, bool spawnImmediately)
    {
        player?.Destroy();
        var crab =
            m_level.SpawnEntity(crabKey, respawnable: false, "Player")
            ?? throw new InvalidOperationException($"The offline data has no crab \"{crabKey}\".");
        player = crab;

        crab.Require<BasicAI>().DestroyNow();
        crab.Add<CrabController>();
        crab.Require<LocalEntityInfo>().isPlayer = true;
        m_inputHandler.SetPlayer(crab);
        if (!spawnImmediately)
        {
            CrabPoses.Hibernate(crab.GetBelow<Puppet>());
        }

        crab.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnSuccessfulAttack, OnSuccessfulAttack);
        return crab;
    }

    /// <summary>Adds the scenes to unload on leaving.</summary>
    public virtual void GetExitTaskParams(List<string> sceneParams) =>
        sceneParams.AddRange("ingame:LocalIngame", "ingameui:LocalHud");

    /// <summary>Leaves for the boot sequence.</summary>
    public virtual void OnQuit(object?[] args)
    {
        // The button can be pressed again while the screen fades.
        if (App.instance.stateMachine.currentState is LoadingScreen)
        {
            return;
        }

        Bootloader.NoteReturn("the offline game is over");
        var scenes = new List<string>();
        GetExitTaskParams(scenes);
        LoadingScreen.SwitchTo(
            Bootloader.kName,
            null,
            [new SceneUnloadingTask(true, [.. scenes]), new ClearLevelLoadingTask(force: true)],
            [new BundleLoadingTask("ingame", false), new SceneLoadingTask(Bootloader.kName)]
        );
    }

    protected override void OnCreated()
    {
        if (!App.exists)
        {
            World.Current.Scenes.Load(Bootloader.kName, additive: false);
            return;
        }

        base.OnCreated();
        App.instance.stateMachine.State<LocalGameState>(LocalGameState.kName)?.SetController(this);
        this.AddEventListener(UIEvent.OnQuit, OnQuit);
        this.AddEventListener(UIEvent.OnQualitySettingChanged, OnQualitySettingChanged);
        this.AddEventListener(LocalGameEvent.OnAttack, OnAttack);
        this.AddEventListener(LocalGameEvent.OnCreateEntity, OnCreateEntity);

        // Made as a child, so that it belongs to this scene whichever is the active one.
        var choice = Array.Find(m_cameras, camera => camera.variant == BundleVariant.GetVariantType()) ?? m_cameras[0];
        choice.camera.Spawn(Node).SetParent(null, keepWorldPose: true);
    }

    protected override void OnDestroyed()
    {
        m_ambeinceSfx.Free();
        base.OnDestroyed();
    }

    private void PrepareLevel()
    {
        // The level's walls are no targets, so searches need not look at them.
        foreach (var wall in World.Current.Scenes.FindAll<FlatShape>())
        {
            wall.Node.Layer = (int)Layers.IgnoreRaycast;
        }

        if (m_spawnConfig.Length > 0)
        {
            LoadLevel(m_spawnConfig);
        }

        if (m_localDatabase is not null)
        {
            m_level.SetDatabase(LocalDatabase.Load((JObject)Documents.ParseJson(m_localDatabase.Text)));
        }
    }

    private LocalHud StartHud()
    {
        var hud = World.Current.Scenes.Find<LocalHud>()!;
        hud.SetEventDispatcher(this);
        hud.RunStateMachine();
        hud.OnEnteredGame();
        m_inputHandler.onUpdateInputInfo += hud.OnInputInfo;
        m_inputHandler.onDPadTriggered += hud.OnShowDPad;
        return hud;
    }

    private void SpawnCrowd()
    {
        foreach (var (key, count) in m_spawnCount)
        {
            for (var i = 0; i < count; i++)
            {
                m_level.SpawnEntity(key, respawnable: true, spawner: "");
            }
        }
    }

    private void WakePlayer()
    {
        // The popup also closes when its scene is unloaded.
        if (this.IsAlive() && player is { } crab)
        {
            crab.Require<LocalEntityInfo>().ShowOverlay(true);
            CrabPoses.Emerge(crab.GetBelow<Puppet>());
            Delay(() => this.DispatchEvent(LocalGameEvent.OnPlayerSpawned, crab), kWakingSeconds);
        }
    }

    private void OnCreateEntity(object?[] args)
    {
        if (m_level.SpawnEntity(args.At(0, "")!, args.At<Vector3>(1)) is { } entity)
        {
            (entity.LocalRotation, entity.LocalScale) = (args.At<Quaternion>(2), args.At<Vector3>(3));
        }
    }

    private void OnAttack(object?[] args) =>
        Node.Require<DamageManager>()
            .Apply(args.At<Node>(0), args.At<Node>(1), args.At<float>(2), args.At<DamageType>(3), args.At<Vector2>(4));

    private void OnSuccessfulAttack(object?[] args)
    {
        if (args.At<Damage.Response>(0) == Damage.Response.Killed)
        {
            m_inputHandler.HaltAtBeatenTarget();
        }
    }

    private void OnQualitySettingChanged(object?[] args)
    {
        m_ambeinceSfx.effect?.RefreshVolume();
        SoundEffect.RefreshVolume();
    }

    /// <summary>The camera for devices of one archive variant.</summary>
    [Content]
    public sealed class CameraVaraint
    {
        public BundleVariant.Type variant;
        public Node camera = null!;
    }
}
