/*
 * Writes loginKey and then platform after what Begin starts, so whoever reads the message must
 * take them in that order.
 */
namespace Quobb.Client;

/// <summary>Tells the server who is playing.</summary>
public sealed class LoginMsg : GameServerMsg
{
    public string loginKey = "";
    public string platform = "";

    public static byte FactoryKey() => (byte)Type.Login;

    public override byte[] Encode()
    {
        var message = Begin(Type.Login);
        message.Write(loginKey);
        message.Write(platform);
        return message.buffer;
    }
}
