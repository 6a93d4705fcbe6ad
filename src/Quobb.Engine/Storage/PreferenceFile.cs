using System.Buffers;
using System.Text.Json;

namespace Quobb.Engine;

/// <summary>The preferences on disk: a JSON object with one table for each kind of value.</summary>
public static class PreferenceFile
{
    public const string Name = "preferences.json";

    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Strings = "strings";

    /// <summary>
    /// The game writes a few kilobytes here: settings, a counter for each analytics event, the key bindings. A file
    /// this large was written by something else, and reading it whole would cost the memory of a far bigger file.
    /// </summary>
    public const long LargestFile = 1024 * 1024;

    /// <summary>Reads what it can. A damaged file must never keep the game from starting.</summary>
    public static Dictionary<string, object> Read(string path)
    {
        var values = new Dictionary<string, object>();
        if (!File.Exists(path))
        {
            return values;
        }

        try
        {
            using var document = JsonDocument.Parse(ReadBounded(path));
            foreach (var table in document.RootElement.EnumerateObject())
            {
                ReadTable(table, values);
            }
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || AtomicFile.IsDiskFailure(exception))
        {
            Log.Warning($"The preferences are unreadable, so defaults are used: {exception.Message}");
        }

        return values;
    }

    /// <param name="path">The file to replace.</param>
    /// <param name="values">Each an int, a float or a string.</param>
    public static void Write(string path, IReadOnlyDictionary<string, object> values)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            // JSON has no way to write a float that is not finite.
            var entries = values.Where(entry => entry.Value is not float number || float.IsFinite(number)).ToList();
            json.WriteStartObject();
            WriteTable<int>(json, Integers, entries, json.WriteNumber);
            WriteTable<float>(json, Floats, entries, json.WriteNumber);
            WriteTable<string>(json, Strings, entries, json.WriteString);
            json.WriteEndObject();
        }

        AtomicFile.Write(path, bytes.WrittenSpan);
    }

    /// <exception cref="InvalidOperationException">The file is far larger than the game ever writes.</exception>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
        if (stream.Length > LargestFile)
        {
            throw new InvalidOperationException($"It holds {stream.Length} bytes, far more than the game writes.");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void ReadTable(JsonProperty table, Dictionary<string, object> values)
    {
        foreach (var entry in table.Value.EnumerateObject())
        {
            object? value = (table.Name, entry.Value.ValueKind) switch
            {
                (Integers, JsonValueKind.Number) when entry.Value.TryGetInt32(out var integer) => integer,
                (Floats, JsonValueKind.Number) when entry.Value.GetSingle() is var real && float.IsFinite(real) => real,
                (Strings, JsonValueKind.String) => entry.Value.GetString(),
                _ => null,
            };
            if (value is not null)
            {
                values[entry.Name] = value;
            }
        }
    }

    private static void WriteTable<T>(
        Utf8JsonWriter json,
        string name,
        List<KeyValuePair<string, object>> entries,
        Action<string, T> writeEntry
    )
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (value is T typed)
            {
                writeEntry(key, typed);
            }
        }

        json.WriteEndObject();
    }
}
