using System.Globalization;

namespace Quobb.Client;

/// <summary>What the configuration's tables share: slots, categories and day-first dates.</summary>
public static class ConfigTables
{
    /// <summary>A name's id as documents store it.</summary>
    public static int Id(string name) => (int)Crc32.Crc(name);

    /// <summary>Reads a day-first date, with or without a time of day, and takes it as it stands.</summary>
    public static bool TryReadDate(string text, out DateTime date) =>
        DateTime.TryParse(text, DayFirst, DateTimeStyles.None, out date);

    internal static List<KeyValuePair<string, T>> BySlot<T>(Dictionary<string, T> table, Func<T, int> slot) =>
        [.. table.OrderBy(entry => slot(entry.Value))];

    internal static Dictionary<int, int> ByCategoryId(Dictionary<string, int> byName) =>
        byName.ToDictionary(entry => Id(entry.Key), entry => entry.Value);

    // This reads as "en-GB" does, also on a machine that has no culture data.
    private static DateTimeFormatInfo DayFirst { get; } =
        new() { ShortDatePattern = "dd/MM/yyyy", MonthDayPattern = "d MMMM" };
}
