namespace Quobb.Client;

/// <summary>A step of the connection to a game server. As it stands, it does nothing.</summary>
public class GameServerState(GameServer owner) : State
{
    public GameServer server => owner;

    public virtual void OnOpen() { }

    /// <summary>Both transports are gone.</summary>
    public virtual void OnClose() { }

    public virtual void OnError(string error) { }

    /// <summary>Gets the messages that the client does not handle itself.</summary>
    public virtual void OnMessage(byte[] data) { }
}
