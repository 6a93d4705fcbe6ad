namespace Quobb.Client;

/// <summary>
/// The one application object. It outlives every scene, owns the application's states and data, and relays events to
/// whichever scene controller is current.
/// </summary>
public sealed partial class App : Component, IEventDispatcher<EventId>
{
    internal static App? ms_instance;

    internal Version m_version = new(0, 0, 0, 0);
    internal string m_quobbServerVersion = "quobb";
    internal string m_TDCServerVersion = "tdc";
    internal string m_country = "GB";
    internal string m_region = "europe";
    internal Vector2 m_location = DefaultLocation;

    [Wired]
    internal bool m_doOverrideLocation;

    [Wired]
    internal Vector2 m_overrideLocation = DefaultLocation;

    [Wired]
    internal bool m_enableZKCP = true;

    [Wired]
    internal string m_startState = "Bootloader";

    [Wired]
    internal string m_gameDBFileName = "db.dat";

    [Wired]
    internal string m_androidStoreURL = "";

    [Wired]
    internal bool m_enableDesktopStore;

    internal GameDatabase m_gameDatabase = new();

    private readonly StateMachine m_stateMachine = new();
    private bool m_dispatchUserUpdate = true;
    private IEventDispatcher<EventId>? m_eventDispatcher;

    /// <summary>Code that can run without an application asks <see cref="exists"/> first.</summary>
    public static App instance => ms_instance!;

    public static bool exists => ms_instance.IsAlive();

    public Version version => m_version;

    public string gameDBFileName => m_gameDBFileName;

    public StateMachine stateMachine => m_stateMachine;

    public GameDatabase gameDB => m_gameDatabase;

    public string StoreURL => m_androidStoreURL;

    public bool DesktopStoreEnabled => m_enableDesktopStore;

    /// <summary>The backend's protocol version, as it stands in addresses.</summary>
    public string quobbServerVersion
    {
        get => m_quobbServerVersion;
        set => m_quobbServerVersion = value;
    }

    /// <summary>The game servers' protocol version, as it stands in addresses.</summary>
    public string TDCServerVersion
    {
        get => m_TDCServerVersion;
        set => m_TDCServerVersion = value;
    }

    public string country
    {
        get => m_country;
        set => m_country = value;
    }

    public string region
    {
        get => m_region;
        set => m_region = value;
    }

    /// <summary>The player's coarse latitude (X) and longitude (Y).</summary>
    public Vector2 location
    {
        get => m_doOverrideLocation ? m_overrideLocation : m_location;
        set => m_location = value;
    }

    public bool doOverrideLocation
    {
        get => m_doOverrideLocation;
        set => m_doOverrideLocation = value;
    }

    public Vector2 overrideLocation
    {
        get => m_overrideLocation;
        set => m_overrideLocation = value;
    }

    /// <summary>Whether a game's connection may move to reliable UDP.</summary>
    public bool enableZKCP
    {
        get => m_enableZKCP;
        set => m_enableZKCP = value;
    }

    public string levelBundle { get; set; } = "";

    /// <summary>The scenes of the level being played, each as "archive:scene".</summary>
    public string[]? levelSceneNames { get; set; }

    /// <summary>The level being played, which also names its archive group.</summary>
    public string levelName { get; set; } = "";

    /// <summary>Off, patches are applied but not announced, then or later.</summary>
    public bool dispatchUserUpdate
    {
        set => m_dispatchUserUpdate = value;
    }

    /// <summary>The current scene's controller.</summary>
    public IEventDispatcher<EventId>? eventDispatcher
    {
        get => m_eventDispatcher;
        set => m_eventDispatcher = value;
    }

    private static Vector2 DefaultLocation => new(50.4f, -5.1f);

    public void AddEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher?.AddEventListener(eventID, listener);

    public void RemoveEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher?.RemoveEventListener(eventID, listener);

    public bool HasEvent(EventId eventID) => m_eventDispatcher?.HasEvent(eventID) ?? false;

    public void DispatchEvent(EventId eventID, params object?[] args) =>
        m_eventDispatcher?.DispatchEvent(eventID, args);

    /// <summary>Uninstalls a controller, unless another has taken its place.</summary>
    public void ReleaseEventDispatcher(IEventDispatcher<EventId> controller)
    {
        if (m_eventDispatcher == controller)
        {
            m_eventDispatcher = null;
        }
    }

    public bool HasFeature(string feature) => m_gameDatabase.userData.features.ContainsKey(feature);

    /// <summary>Forgets the level being played.</summary>
    public void ClearLevel()
    {
        levelBundle = "";
        levelName = "";
        levelSceneNames = null;
    }

    internal void OnUserDataUpdated(JsonTokenUpdate modifications)
    {
        var profile = m_gameDatabase.UpdateUserData(modifications);
        if (m_dispatchUserUpdate)
        {
            this.DispatchEvent(ServerEvent.OnUserDataUpdated, profile);
        }
    }
}
