namespace Quobb.Content;

/// <summary>A text in both languages. The bake finds every static field or property that holds one, or many.</summary>
/// <remarks>
/// One that only the client's code asks for, by its key, is held in an internal field: the build takes a private one
/// that nothing in C# reads for unused.
/// </remarks>
internal sealed record Phrase(string Key, string English, string Spanish)
{
    /// <summary>Whether code shows it before the archive of texts has been added.</summary>
    public bool AtBoot { get; init; } = Key.StartsWith("STR_BOOT", StringComparison.Ordinal);

    public static implicit operator string(Phrase phrase) => phrase.Key;
}
