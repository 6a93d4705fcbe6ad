namespace Quobb.Content;

/// <summary>
/// Finds the row that a table keeps for each design, so that a design added without its row stops the bake with the
/// table and the design named, not with a bare missing key.
/// </summary>
internal static class TableRows
{
    public static T RowFor<T>(this IReadOnlyDictionary<string, T> rows, string table, string kind, string key) =>
        rows.TryGetValue(key, out var row)
            ? row
            : throw new InvalidOperationException($"{table} has no row for the {kind} \"{key}\".");
}
