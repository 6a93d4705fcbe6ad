namespace Quobb.Client;

/// <summary>The client's end of a named service of the game server.</summary>
public class ServerModule : Component
{
    public static ushort FactoryKey() => Crc16.Crc("ServerModule");

    public virtual void OnStartModuleMsg(DataBuffer buffer) { }

    public virtual void OnUpdateModuleMsg(DataBuffer buffer) { }
}
