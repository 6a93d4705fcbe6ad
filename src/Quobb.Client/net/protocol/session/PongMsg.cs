namespace Quobb.Client;

/// <summary>Answers a <see cref="PingMsg"/> with the server's time.</summary>
public sealed class PongMsg : GameServerMsg
{
    public double serverTime;

    /// <summary>The round trip, in seconds.</summary>
    public float ping;

    public static byte FactoryKey() => (byte)Type.Pong;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        var sentAt = body.ReadDouble();
        serverTime = body.ReadDouble();
        ping = (float)((GameServer.instance?.clock.localTime ?? 0) - sentAt);
        return double.IsFinite(serverTime + ping);
    }
}
