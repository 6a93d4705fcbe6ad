namespace Quobb.Client;

/// <summary>The controller of a scene. While it is installed, the events sent through <see cref="App"/> are its own.</summary>
public abstract class SceneController : StateMachineController, IEventDispatcher<EventId>
{
    private readonly EventDispatcher<EventId> m_eventDispatcher = new();

    public void AddEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.AddEventListener(eventID, listener);

    public void RemoveEventListener(EventId eventID, EventListener listener) =>
        m_eventDispatcher.RemoveEventListener(eventID, listener);

    public bool HasEvent(EventId eventID) => m_eventDispatcher.HasEvent(eventID);

    public void DispatchEvent(EventId eventID, params object?[] args) => m_eventDispatcher.DispatchEvent(eventID, args);

    protected override void OnCreated() => App.ms_instance?.eventDispatcher = this;

    protected override void OnDestroyed() => App.ms_instance?.ReleaseEventDispatcher(this);
}
