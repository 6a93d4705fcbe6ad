namespace Quobb.Client;

/// <summary>Hears an event. The layout of the arguments is fixed for each event.</summary>
public delegate void EventListener(object?[] args);

/// <summary>Calls the listeners of an event, in the order in which they were added.</summary>
/// <typeparam name="TId">One enumeration, or <see cref="EventId"/> for a bus that carries several.</typeparam>
public interface IEventDispatcher<in TId>
{
    void AddEventListener(TId eventID, EventListener listener);

    void RemoveEventListener(TId eventID, EventListener listener);

    bool HasEvent(TId eventID);

    void DispatchEvent(TId eventID, params object?[] args);
}
