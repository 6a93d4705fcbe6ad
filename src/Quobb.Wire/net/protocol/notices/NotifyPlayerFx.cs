/*
 * Uses the same id1 and id2 fields as a player notice, but for an effect's id and flags, so no
 * player name is looked up.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A notice that plays a text effect.</summary>
public sealed class NotifyPlayerFx : NotifyBase
{
    [JsonProperty]
    public uint id1;

    [JsonProperty]
    public uint id2;

    [JsonProperty]
    public string message = "";

    /// <summary>The effect's id.</summary>
    public uint Crc => id1;

    public uint Flags => id2;

    public override string TextMessage => message;

    public static byte FactoryKey() => (byte)Type.TextVFX;

    public override bool Parse(byte[] document)
    {
        // ParseBson has already set type and code on this object; the remaining fields are copied
        // here.
        if (ParseBson<NotifyPlayerFx>(document) is { } read)
        {
            (id1, id2, message) = (read.id1, read.id2, read.message);
        }

        return true;
    }
}
