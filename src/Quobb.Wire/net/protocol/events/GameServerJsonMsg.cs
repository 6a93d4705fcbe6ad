using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A message whose whole body is one BSON document.</summary>
public abstract class GameServerJsonMsg<TRecord> : GameServerMsg
    where TRecord : class
{
    public TRecord? data;

    public override bool Parse(byte[] data)
    {
        try
        {
            this.data = Documents.FromBson<TRecord>(data, offset: 1);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public override object?[] Args() => [data];
}

/// <summary>The local player's running statistics.</summary>
public sealed class PlayerInfoMsg : GameServerJsonMsg<PlayerInfoStats>
{
    public static byte FactoryKey() => (byte)Type.PlayerInfo;
}

/// <summary>The player's session starts, or starts again.</summary>
public sealed class PlayerStartSessionMsg : GameServerJsonMsg<SessionStartStats>
{
    public static byte FactoryKey() => (byte)Type.PlayerStartSession;
}

/// <summary>The player's session is over.</summary>
public sealed class PlayerEndSessionMsg : GameServerJsonMsg<SessionEndStats>
{
    public static byte FactoryKey() => (byte)Type.PlayerEndSession;
}
