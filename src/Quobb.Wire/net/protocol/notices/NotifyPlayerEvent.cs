/*
 * Fills a notice that refers to up to two players by network id, and resolves both names while
 * parsing, so later reads need no lookup.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A notice about one or two players.</summary>
public sealed class NotifyPlayerEvent : NotifyBase
{
    [JsonProperty]
    public uint id1;

    [JsonProperty]
    public uint id2;

    /// <summary>
    /// Both names stay empty for an id of 0, which refers to nobody.
    /// </summary>
    private string m_name1 = "";
    private string m_name2 = "";

    public override uint PlayerID1 => id1;

    public override string PlayerName1 => m_name1;

    public override uint PlayerID2 => id2;

    public override string PlayerName2 => m_name2;

    public static byte FactoryKey() => (byte)Type.Player;

    public override bool Parse(byte[] document)
    {
        if (ParseBson<NotifyPlayerEvent>(document) is { } read)
        {
            (id1, m_name1) = (read.id1, NameOf(read.id1));
            (id2, m_name2) = (read.id2, NameOf(read.id2));
        }

        return true;
    }
}
