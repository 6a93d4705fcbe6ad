namespace Quobb.Client;

/// <summary>The server's first word, which tells the client how to reach it over UDP.</summary>
public sealed class WelcomeMsg : GameServerMsg
{
    public string serverVersion = "";
    public ushort ZKCPPort;
    public uint clientID;

    public static byte FactoryKey() => (byte)Type.Welcome;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        serverVersion = body.ReadString();
        ZKCPPort = body.ReadUShort();
        clientID = body.ReadUInt();
        return true;
    }
}
