/*
 * Wraps the enumeration value in an EventId, which keeps the type beside the number, and calls the
 * bus's own method of the same name, so that value 1 of two enumerations stays two events.
 */
namespace Quobb.Client;

/// <summary>Lets a bus for any enumeration be called with a plain enumeration value.</summary>
public static class EventBusExtensions
{
    public static void AddEventListener<TEnum>(this IEventDispatcher<EventId> bus, TEnum id, EventListener listener)
        where TEnum : struct, Enum => bus.AddEventListener(EventId.Of(id), listener);

    public static void RemoveEventListener<TEnum>(this IEventDispatcher<EventId> bus, TEnum id, EventListener listener)
        where TEnum : struct, Enum => bus.RemoveEventListener(EventId.Of(id), listener);

    public static bool HasEvent<TEnum>(this IEventDispatcher<EventId> bus, TEnum id)
        where TEnum : struct, Enum => bus.HasEvent(EventId.Of(id));

    /// <summary>
    /// An array given as the arguments is passed on as it is, not nested in another.
    /// </summary>
    public static void DispatchEvent<TEnum>(this IEventDispatcher<EventId> bus, TEnum id, params object?[] args)
        where TEnum : struct, Enum => bus.DispatchEvent(EventId.Of(id), args);
}
