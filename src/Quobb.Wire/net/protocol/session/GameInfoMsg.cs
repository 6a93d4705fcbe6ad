namespace Quobb.Client;

/// <summary>The level to load, and the archives that it needs. The first of them holds its scenes.</summary>
public sealed class GameInfoMsg : GameServerMsg
{
    public string m_levelName = "";
    public string m_variant = "";
    public List<Bundle> m_bundles = [];
    public uint clientID;

    public static byte FactoryKey() => (byte)Type.GameInfo;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        m_levelName = body.ReadString();
        m_variant = body.ReadString();
        m_bundles = [];
        while (body.ReadString() is { Length: > 0 } name)
        {
            m_bundles.Add(new Bundle(name, prefabs: body.ReadByte() != 0, persistent: body.ReadByte() != 0));
        }

        clientID = body.ReadUInt();
        return true;
    }

    public sealed record Bundle(string name, bool prefabs, bool persistent);
}
