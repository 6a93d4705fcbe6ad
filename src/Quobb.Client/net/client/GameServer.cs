namespace Quobb.Client;

/// <summary>The client of a live game, and the bus on which that game's events travel.</summary>
public sealed partial class GameServer : Component, IEventDispatcher<EventId>
{
    private static GameServer? ms_instance;

    private readonly EventDispatcher<EventId> m_eventDispatcher = new();
    private readonly ServerClock m_clock = new();
    private ServerModuleManager? m_serverModuleManager;

    /// <summary>Null outside a live game.</summary>
    public static GameServer? instance => ms_instance.OrNull();

    public static ServerModuleManager? serverModuleManager => instance?.m_serverModuleManager;

    public ServerClock clock => m_clock;

    public void AddEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.AddEventListener(eventID, listener);

    public void RemoveEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.RemoveEventListener(eventID, listener);

    public bool HasEvent(EventId eventID) => m_eventDispatcher.HasEvent(eventID);

    public void DispatchEvent(EventId eventID, params object?[] args) => m_eventDispatcher.DispatchEvent(eventID, args);

    protected override void OnCreated() =>
        (ms_instance, m_serverModuleManager) = (this, Node.GetBelow<ServerModuleManager>());
}
