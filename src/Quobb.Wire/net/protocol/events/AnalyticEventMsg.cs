/*
 * Reads an event's name, its two repeat flags and a table of parameters sent as text, which Typed
 * turns into numbers where it can.
 */
using System.Globalization;

namespace Quobb.Client;

/// <summary>Something that the server wants counted by the client's analytics.</summary>
public sealed class AnalyticEventMsg : GameServerMsg
{
    public string eventID = "";
    public bool allowMultipleEventsLifetime = true;
    public bool allowMultiplePerSession = true;
    public Dictionary<string, object?> keys = [];

    public static byte FactoryKey() => (byte)Type.AnalyticEvent;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        eventID = body.ReadString();
        allowMultipleEventsLifetime = body.ReadByte() != 0;
        allowMultiplePerSession = body.ReadByte() != 0;
        // Counts strings, not pairs: 4 means two keys with their values. A repeated key drops the
        // message, which also ends an overlong count, since reads past the end give "" again.
        for (var stringsLeft = body.ReadInt(); stringsLeft > 0; stringsLeft -= 2)
        {
            if (!keys.TryAdd(body.ReadString(), Typed(body.ReadString())))
            {
                return false;
            }
        }

        return true;
    }

    public override object?[] Args() => [eventID, keys, allowMultipleEventsLifetime, allowMultiplePerSession];

    private static object Typed(string text)
    {
        // The int is tried first: "3" gives an int, "3.5" a float, and "abc" stays text. A whole
        // number too big for int becomes a float.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : text;
    }
}
