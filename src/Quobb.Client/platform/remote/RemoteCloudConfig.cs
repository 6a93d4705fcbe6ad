using System.Globalization;

namespace Quobb.Client;

/// <summary>
/// Tuning switches, read by key. They come from the game configuration. A value that does not fit its read is logged
/// and counts as missing.
/// </summary>
public sealed class RemoteCloudConfig : LastingInstance<RemoteCloudConfig>
{
    private Dictionary<string, (object Value, string Text)> m_values = [];

    /// <summary>Replaces every value, unless there are none to replace them with.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, string>? defaults)
    {
        if (defaults is { Count: > 0 })
        {
            m_values = defaults.ToDictionary(
                entry => entry.Key,
                entry => (Parse(entry.Value ?? ""), entry.Value ?? "")
            );
        }
    }

    /// <summary>There is no remote source to fetch from, so the callback is never called.</summary>
    public void Refresh(Action<bool>? onComplete) { }

    public bool IsActive() => true;

    public bool HasKey(string key) => m_values.ContainsKey(key);

    public long GetLong(string key)
    {
        if (
            m_values.TryGetValue(key, out var entry)
            && long.TryParse(entry.Text, CultureInfo.InvariantCulture, out var whole)
        )
        {
            return whole;
        }

        var rounded = Math.Round(GetDouble(key));
        return Math.Abs(rounded) < long.MaxValue ? (long)rounded : Mismatch<long>(key);
    }

    public double GetDouble(string key) =>
        ValueOf(key) switch
        {
            null => 0,
            int whole => whole,
            float number => number,
            bool flag => flag ? 1 : 0,
            _ => Mismatch<double>(key),
        };

    public bool GetBool(string key) =>
        ValueOf(key) switch
        {
            null => false,
            bool flag => flag,
            _ => Mismatch<bool>(key),
        };

    /// <summary>The text as the configuration has it, even when it looks like a number.</summary>
    public string GetString(string key, string fallback) =>
        m_values.TryGetValue(key, out var entry) ? entry.Text : fallback;

    private static object Parse(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }

        if (float.TryParse(text, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        return bool.TryParse(text, out var flag) ? flag : text;
    }

    private static T Mismatch<T>(string key)
        where T : struct
    {
        Log.Error($"The remote configuration's '{key}' cannot be read as {typeof(T).Name}");
        return default;
    }

    private object? ValueOf(string key) => m_values.GetValueOrDefault(key).Value;
}
