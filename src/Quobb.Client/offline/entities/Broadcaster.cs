/*
 * Gives an entity its own event channel by forwarding every call to a private dispatcher. A
 * listener added here hears only what is dispatched through this component, which is how looting,
 * attacks and destruction reach the entity's own health and overlay.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>The events of one entity.</summary>
public sealed class Broadcaster : Component, IEventDispatcher<LocalGameEvent>
{
    private readonly EventDispatcher<LocalGameEvent> m_eventDispatcher = new();

    public void AddEventListener(LocalGameEvent eventID, EventListener listener) =>
        m_eventDispatcher.AddEventListener(eventID, listener);

    public void RemoveEventListener(LocalGameEvent eventID, EventListener listener) =>
        m_eventDispatcher.RemoveEventListener(eventID, listener);

    public bool HasEvent(LocalGameEvent eventID) => m_eventDispatcher.HasEvent(eventID);

    public void DispatchEvent(LocalGameEvent eventID, params object?[] args) =>
        m_eventDispatcher.DispatchEvent(eventID, args);
}
