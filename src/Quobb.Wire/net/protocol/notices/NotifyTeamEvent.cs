/*
 * Fills a team game's state, time, text and two scores from one document, and exposes them through
 * read-only properties.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The state and the scores of a team game.</summary>
public sealed class NotifyTeamEvent : NotifyBase
{
    /// <summary>
    /// The base class opts in, so a field without JsonProperty would not be read from the document.
    /// </summary>
    [JsonProperty]
    public int state;

    [JsonProperty]
    public double timestamp;

    [JsonProperty]
    public string message = "";

    [JsonProperty]
    public uint redscore;

    [JsonProperty]
    public uint bluescore;

    public int State => state;

    public double Timestamp => timestamp;

    public string Message => message;

    public uint RedScore => redscore;

    public uint BlueScore => bluescore;

    public static byte FactoryKey() => (byte)Type.TeamEvent;

    public override bool Parse(byte[] document)
    {
        // The five fields change together or not at all, since ParseBson fills a separate object
        // and gives null when reading fails.
        if (ParseBson<NotifyTeamEvent>(document) is { } read)
        {
            (state, timestamp, message) = (read.state, read.timestamp, read.message);
            (redscore, bluescore) = (read.redscore, read.bluescore);
        }

        return true;
    }
}
