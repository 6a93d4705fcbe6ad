namespace Quobb.LocalServices;

/// <summary>
/// Ends a request and undoes what it changed. Its status stays below 400, which the client would repeat and then answer
/// by restarting.
/// </summary>
public sealed class Refusal(int status, string reason) : Exception(reason)
{
    public const int Malformed = 227;
    public const int UnknownUser = 228;
    public const int TooPoor = 230;
    public const int AlreadyClaimed = 231;
    public const int NotAvailable = 232;
    public const int TooMany = 233;

    public int Status { get; } = status;

    public static void Unless(bool isAllowed, int status, string reason)
    {
        if (!isAllowed)
        {
            throw new Refusal(status, reason);
        }
    }
}

internal static class RefusingLookups
{
    /// <summary>The entry that a request names.</summary>
    public static T Named<T>(this Dictionary<string, T>? table, string? key) =>
        table is not null && table.TryGetValue(key ?? "", out var entry)
            ? entry
            : throw new Refusal(Refusal.NotAvailable, "There is no such item.");

    /// <inheritdoc cref="Named{T}"/>
    public static T Numbered<T>(this IReadOnlyList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count
            ? list[index]
            : throw new Refusal(Refusal.NotAvailable, "There is no such step.");
}
