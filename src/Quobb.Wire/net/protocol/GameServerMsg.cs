namespace Quobb.Client;

/// <summary>A message between the client and a game server: one byte for its type, then its body.</summary>
public class GameServerMsg
{
    /// <summary>Also the ids under which received messages are raised on the game server's bus.</summary>
    public enum Type : byte
    {
        Unknown = 0,
        Heartbeat = 32,
        Ping = 33,
        Pong = 34,
        Login = 100,
        GameInfo = 101,
        Ready = 102,
        Welcome = 103,
        ProtocolSelect = 104,
        Quit = 108,
        QuitConfirm = 109,
        Frame = 110,
        PlayerInfo = 120,
        PlayerGlobalNotify = 121,
        PlayerQuestUpdate = 122,
        PlayerStartSession = 123,
        PlayerEndSession = 124,
        SpectatorInfo = 125,
        PlayerSpecialTriggered = 126,
        PlayerLetters = 127,
        AnalyticEvent = 128,
        GameModeEvent = 129,
        GameLobbyEvent = 130,
        Input = 132,
        Trigger = 134,
        DebugMsg = 160,
        ModuleStart = 180,
        ModuleUpdate = 181,
        PlayerState = 200,
        Action = 220,
    }

    /// <summary>Reads a whole received message. Fields that are cut short read as 0 or "".</summary>
    /// <returns>False when the message cannot be completed, and must be dropped.</returns>
    public virtual bool Parse(byte[] data) => true;

    /// <summary>The bytes to send, with the zeros that pad them. Null for a message that is only received.</summary>
    public virtual byte[]? Encode() => null;

    /// <summary>The arguments of the message's event.</summary>
    public virtual object?[] Args() => [];

    /// <summary>A buffer that stands just behind the type byte.</summary>
    protected static DataBuffer BodyOf(byte[] data) => new(data) { position = 1 };

    /// <summary>A fresh buffer that holds the type byte.</summary>
    protected static DataBuffer Begin(Type type)
    {
        var message = new DataBuffer();
        message.Write((byte)type);
        return message;
    }
}
