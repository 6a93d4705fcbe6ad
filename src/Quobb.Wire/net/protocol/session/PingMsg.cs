/*
 * Writes localTime after what Begin starts and returns the message's buffer, without an override
 * of Parse here.
 */
namespace Quobb.Client;

/// <summary>Asks for the server's time.</summary>
public sealed class PingMsg : GameServerMsg
{
    public double localTime;

    public static byte FactoryKey() => (byte)Type.Ping;

    public override byte[] Encode()
    {
        var message = Begin(Type.Ping);
        message.Write(localTime);
        return message.buffer;
    }
}
