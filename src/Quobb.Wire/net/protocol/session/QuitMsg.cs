namespace Quobb.Client;

/// <summary>The player asks to leave, or the server says that they have.</summary>
public sealed class QuitMsg : GameServerMsg
{
    public static byte FactoryKey() => (byte)Type.Quit;

    public override byte[] Encode() => Begin(Type.Quit).buffer;
}
