namespace Quobb.Client;

/// <summary>The level is loaded, and the client takes part.</summary>
public sealed class ReadyMsg : GameServerMsg
{
    public static byte FactoryKey() => (byte)Type.Ready;

    public override byte[] Encode() => Begin(Type.Ready).buffer;
}
