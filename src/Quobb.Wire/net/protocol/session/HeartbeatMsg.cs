namespace Quobb.Client;

/// <summary>Shows that the server is there. The time that it carries is not used.</summary>
public sealed class HeartbeatMsg : GameServerMsg
{
    public static byte FactoryKey() => (byte)Type.Heartbeat;
}
