/*
 * Fills a boss notice from its document, looking the player's name up once, while parsing.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A notice about a boss, and perhaps the player who beat it.</summary>
public sealed class NotifyBossEvent : NotifyBase
{
    [JsonProperty]
    public uint id1;

    [JsonProperty]
    public string message = "";

    private string m_name1 = "";

    public override uint PlayerID1 => id1;

    public override string PlayerName1 => m_name1;

    public override string TextMessage => message;

    public static byte FactoryKey() => (byte)Type.Boss;

    public override bool Parse(byte[] document)
    {
        // A document that cannot be read leaves the fields as they were, and the result is still
        // true.
        if (ParseBson<NotifyBossEvent>(document) is { } read)
        {
            (id1, m_name1, message) = (read.id1, NameOf(read.id1), read.message);
        }

        return true;
    }
}
