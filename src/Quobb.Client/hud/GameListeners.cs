namespace Quobb.Client;

/// <summary>What one widget listens to on the live game's bus, so that it can all be taken off again.</summary>
internal sealed class GameListeners
{
    private readonly List<(EventId Id, EventListener Listener)> m_added = [];

    /// <summary>Does nothing outside a live game.</summary>
    public void Add<TEnum>(TEnum id, EventListener listener)
        where TEnum : struct, Enum
    {
        if (GameServer.instance is { } server)
        {
            server.AddEventListener(id, listener);
            m_added.Add((EventId.Of(id), listener));
        }
    }

    public void RemoveAll()
    {
        foreach (var (id, listener) in m_added)
        {
            GameServer.instance?.RemoveEventListener(id, listener);
        }

        m_added.Clear();
    }
}
