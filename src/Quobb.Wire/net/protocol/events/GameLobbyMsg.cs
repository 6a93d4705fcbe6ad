/*
 * Reads two shorts in wire order, the players present and then the maximum; a body cut short gives
 * 0 and is still accepted.
 */
namespace Quobb.Client;

/// <summary>How full the lobby is.</summary>
public sealed class GameLobbyMsg : GameServerMsg
{
    public short playerCount;
    public short maxPlayerCount;

    public static byte FactoryKey() => (byte)Type.GameLobbyEvent;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        playerCount = body.ReadShort();
        maxPlayerCount = body.ReadShort();
        return true;
    }

    public override object?[] Args() => [playerCount, maxPlayerCount];
}
