namespace Quobb.Client;

/// <inheritdoc/>
public sealed class EventDispatcher<TId> : IEventDispatcher<TId>
    where TId : notnull
{
    // Delegates never change, so a dispatch keeps the listeners that it began with.
    private readonly Dictionary<TId, EventListener?> m_eventListeners = [];

    public int NumEventListeners =>
        m_eventListeners.Values.Sum(listeners => listeners?.GetInvocationList().Length ?? 0);

    public void AddEventListener(TId eventID, EventListener listener) =>
        m_eventListeners[eventID] = ListenersOf(eventID) + listener;

    public void RemoveEventListener(TId eventID, EventListener listener) =>
        m_eventListeners[eventID] = ListenersOf(eventID) - listener;

    public bool HasEvent(TId eventID) => ListenersOf(eventID) is not null;

    public void DispatchEvent(TId eventID, params object?[] args) => ListenersOf(eventID)?.Invoke(args);

    private EventListener? ListenersOf(TId eventID) => m_eventListeners.GetValueOrDefault(eventID);
}
