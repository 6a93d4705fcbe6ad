namespace Quobb.Client;

/// <summary>Passes on a player's kills, deaths and emotes.</summary>
public sealed class Broadcaster : Component
{
    /// <summary>The kinds of record, and the ids of their events on the game server's bus.</summary>
    public enum Type
    {
        None = 0,

        /// <summary>With the killer's id and the victim's.</summary>
        OnPlayerKilled = 16,

        /// <summary>With the player's id.</summary>
        OnPlayerDied = 17,
        OnPlayerEmote = 18,
    }

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        var (id, name) = (buffer.ReadUInt(), buffer.ReadString());
        if (id != 0)
        {
            NotificationModule.RegisterPlayer(id, name);
        }
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var left = buffer.ReadInt();
        while (left > 0 && ReadRecord(buffer))
        {
            left--;
        }
    }

    /// <summary>Reads an id and the player record behind it, which only brings a name.</summary>
    private static uint ReadPlayer(DataBuffer buffer)
    {
        var id = buffer.ReadUInt();
        if (buffer.ReadUInt() is not 0 and var namedId)
        {
            NotificationModule.RegisterPlayer(namedId, buffer.ReadString());
        }

        return id;
    }

    /// <returns>False at the end of the message, and at a kind whose length is unknown.</returns>
    private bool ReadRecord(DataBuffer buffer)
    {
        switch ((Type)buffer.ReadByte())
        {
            case Type.OnPlayerEmote:
                var emote = buffer.ReadUInt();
                buffer.ReadUInt();
                Node.Get<EntityInfo>()?.entityOverlay?.Emote(emote);
                return true;
            case Type.OnPlayerDied:
                var player = ReadPlayer(buffer);
                GameServer.instance?.DispatchEvent(Type.OnPlayerDied, player);
                return true;
            case Type.OnPlayerKilled:
                var (killer, victim) = (ReadPlayer(buffer), ReadPlayer(buffer));
                GameServer.instance?.DispatchEvent(Type.OnPlayerKilled, killer, victim);
                return true;
            default:
                return false;
        }
    }
}
