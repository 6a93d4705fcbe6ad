namespace Quobb.Client;

/// <inheritdoc/>
public sealed class EventDispatcher<TId> : IEventDispatcher<TId>
    where TId : notnull
{
    private readonly Dictionary<TId, Listeners> m_eventListeners = [];

    public int NumEventListeners
    {
        get
        {
            var count = 0;
            foreach (var listeners in m_eventListeners.Values)
            {
                count += listeners.Count;
            }

            return count;
        }
    }

    public void AddEventListener(TId eventID, EventListener listener)
    {
        if (!m_eventListeners.TryGetValue(eventID, out var listeners))
        {
            listeners = new Listeners(eventID);
            m_eventListeners[eventID] = listeners;
        }

        listeners.Add(listener);
    }

    public void RemoveEventListener(TId eventID, EventListener listener) =>
        m_eventListeners.GetValueOrDefault(eventID)?.Remove(listener);

    public bool HasEvent(TId eventID) => m_eventListeners.GetValueOrDefault(eventID) is { Count: > 0 };

    public void DispatchEvent(TId eventID, params object?[] args) =>
        m_eventListeners.GetValueOrDefault(eventID)?.Call(args);

    /// <summary>
    /// One id's listeners. A dispatch calls the list that it began with, so a change made while one runs goes to a
    /// copy; any other change is made in place, so that objects which come and go by the thousand, each listening for
    /// a while, allocate nothing for it.
    /// </summary>
    private sealed class Listeners(TId eventID)
    {
        private List<EventListener> m_list = [];
        private int m_dispatches;

        /// <summary>Whether <see cref="m_list"/> is a copy that no running dispatch is calling.</summary>
        private bool m_isCopy;

        public int Count => m_list.Count;

        public void Add(EventListener listener) => ListToChange().Add(listener);

        public void Remove(EventListener listener)
        {
            var index = m_list.LastIndexOf(listener);
            if (index >= 0)
            {
                ListToChange().RemoveAt(index);
            }
        }

        public void Call(object?[] args)
        {
            var list = m_list;
            m_isCopy = false;
            m_dispatches++;
            var reading = Arguments.BeginReading(this);
            try
            {
                foreach (var listener in list)
                {
                    listener(args);
                }
            }
            finally
            {
                Arguments.EndReading(reading);
                m_dispatches--;
            }
        }

        public override string ToString() => $"The event {eventID}";

        private List<EventListener> ListToChange()
        {
            if (m_dispatches > 0 && !m_isCopy)
            {
                m_list = [.. m_list];
                m_isCopy = true;
            }

            return m_list;
        }
    }
}
