namespace Quobb.Client;

/// <summary>Starts one of the server's modules.</summary>
public sealed class ModuleStartMsg : GameServerMsg
{
    public static byte FactoryKey() => (byte)Type.ModuleStart;

    public override bool Parse(byte[] data)
    {
        GameServer.serverModuleManager?.ParseModuleAddMsg(BodyOf(data));
        return true;
    }
}

/// <summary>Brings one of the server's modules up to date.</summary>
public sealed class ModuleUpdateMsg : GameServerMsg
{
    public static byte FactoryKey() => (byte)Type.ModuleUpdate;

    public override bool Parse(byte[] data)
    {
        GameServer.serverModuleManager?.ParseModuleUpdateMsg(BodyOf(data));
        return true;
    }
}
