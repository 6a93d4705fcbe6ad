/*
 * Carries one Command in both directions, written by Encode and read by Parse as a single uint.
 */
namespace Quobb.Client;

/// <summary>One step of choosing the transport.</summary>
public sealed class ProtocolSelectMsg : GameServerMsg
{
    public Command command;

    public enum Command : uint
    {
        UpgradeToZKCP = 1,
        ZKCPHello = 2,
        ZKCPConfirmed = 3,
        WebsocketsSelected = 10,
        ZKCPSelected = 11,
    }

    public static byte FactoryKey() => (byte)Type.ProtocolSelect;

    public override bool Parse(byte[] data)
    {
        // The cast checks no range, so command can hold a number that Command does not name.
        command = (Command)BodyOf(data).ReadUInt();
        return true;
    }

    public override byte[] Encode()
    {
        var message = Begin(Type.ProtocolSelect);
        message.Write((uint)command);
        return message.buffer;
    }
}
