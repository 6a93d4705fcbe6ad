using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>What a notice says. Each kind fills some of the answers.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class NotifyBase
{
    private static readonly Factory<byte, NotifyBase> ms_factory = new();

    [JsonProperty]
    public byte type;

    [JsonProperty]
    public byte code;

    protected byte[] m_data = [];

    public enum Type : byte
    {
        Unknown = 0,
        Generic = 16,
        Player = 17,
        Boss = 18,
        TextVFX = 19,
        TeamEvent = 20,
    }

    public byte Code => code;

    public virtual uint PlayerID1 => 0;

    public virtual string PlayerName1 => "";

    public virtual uint PlayerID2 => 0;

    public virtual string PlayerName2 => "";

    public virtual string TextMessage => "";

    public static NotifyBase? Create(byte kind) => ms_factory.Create(kind);

    /// <summary>A document that cannot be read leaves the notice blank.</summary>
    public virtual bool Parse(byte[] document) => true;

    public virtual byte[]? Encode() => null;

    /// <summary>A player's name by network id. The client's notification module knows them.</summary>
    public static Func<uint, string> PlayerNames { get; set; } = static _ => "UnknownPlayer";

    protected static string NameOf(uint id) => id == 0 ? "" : PlayerNames(id);

    /// <summary>Reads into a new notice, so that half a document changes nothing here.</summary>
    protected T? ParseBson<T>(byte[] document)
        where T : NotifyBase
    {
        m_data = document;
        try
        {
            var read = Documents.FromBson<T>(m_data);
            (type, code) = (read.type, read.code);
            return read;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
