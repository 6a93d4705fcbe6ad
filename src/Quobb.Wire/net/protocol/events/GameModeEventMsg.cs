namespace Quobb.Client;

/// <summary>A named moment of the game's mode, such as "session_start".</summary>
public sealed class GameModeEventMsg : GameServerMsg
{
    public string id = "";

    public static byte FactoryKey() => (byte)Type.GameModeEvent;

    public override bool Parse(byte[] data)
    {
        id = BodyOf(data).ReadString();
        return true;
    }

    public override object?[] Args() => [id];
}
