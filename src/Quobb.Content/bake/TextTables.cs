/*
 * Collects phrases and turns them into one JSON table per language. DeclaredIn finds phrases by
 * reflection, FaultsOf checks the full set, and Fill then divides it between the built-in and the
 * archived tables. Rows are keyed by a hash of the phrase's key, not by the key itself.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Content;

/// <summary>The tables of texts, one to a language: a small one in the program, and the rest in an archive.</summary>
internal sealed partial class TextTables
{
    /// <summary>
    /// The order here is the order of the tables in BuiltIn and Archived, since Fill pairs them by
    /// position.
    /// </summary>
    private static readonly (string Name, Func<Phrase, string> Text)[] Languages =
    [
        ("English", phrase => phrase.English),
        ("Spanish", phrase => phrase.Spanish),
    ];

    public TextFile[] BuiltIn { get; } = EmptyTables();

    public TextFile[] Archived { get; } = EmptyTables();

    /// <summary>
    /// Matches only the brace and the number, so "{0}" and "{0:0.0}" both count as "{0".
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder { get; }

    /// <summary>The phrases in the static fields and properties of a type.</summary>
    public static IEnumerable<Phrase> DeclaredIn(Type type)
    {
        const BindingFlags statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = type.GetFields(statics).Where(field => HoldsPhrases(field.FieldType));
        var properties = type.GetProperties(statics).Where(property => HoldsPhrases(property.PropertyType));
        // A null value yields nothing. An auto-property is found twice, by itself and by its
        // backing field, which does no harm because equal copies are merged later.
        return fields
            .Select(field => field.GetValue(null))
            .Concat(properties.Select(property => property.GetValue(null)))
            .SelectMany(value => value is Phrase phrase ? [phrase] : value as IEnumerable<Phrase> ?? []);
    }

    public static IEnumerable<string> FaultsOf(IReadOnlyList<Phrase> phrases)
    {
        // Grouping by id also catches two different keys with the same hash. Exact repeats fall
        // together in Distinct and pass.
        foreach (var sameId in phrases.GroupBy(IdOf))
        {
            var versions = sameId.Select(phrase => (phrase.Key, phrase.English, phrase.Spanish)).Distinct().ToList();
            if (versions.Count > 1)
            {
                yield return $"One text is given twice: {string.Join(" and ", versions)}.";
            }
        }

        // Compared as sets, so order and repetition are free: "{0} of {1}" matches "{1} de {0}",
        // but "{0}" does not match a text without it.
        foreach (
            var phrase in phrases.Where(phrase =>
                !PlaceholdersOf(phrase.English).SetEquals(PlaceholdersOf(phrase.Spanish))
            )
        )
        {
            yield return $"The languages of {phrase.Key} have different placeholders.";
        }
    }

    /// <summary>
    /// A phrase is built in if it is marked AtBoot or its key is among those shown at boot;
    /// otherwise it goes to the archive.
    /// </summary>
    public void Fill(IEnumerable<Phrase> phrases, IReadOnlySet<string> shownAtBoot)
    {
        var byNeed = phrases.ToLookup(phrase => phrase.AtBoot || shownAtBoot.Contains(phrase.Key));
        Fill(BuiltIn, byNeed[true]);
        Fill(Archived, byNeed[false]);
    }

    private static void Fill(TextFile[] tables, IEnumerable<Phrase> phrases)
    {
        // JObject throws on a repeated property name, so one phrase is kept per id. Sorting by key
        // makes the table independent of the order the phrases came in.
        var rows = phrases.DistinctBy(IdOf).OrderBy(phrase => phrase.Key, StringComparer.Ordinal).ToList();
        foreach (var (table, language) in tables.Zip(Languages))
        {
            var members = rows.Select(phrase => new JProperty(IdOf(phrase), language.Text(phrase)));
            table.Text = new JObject(members).ToString(Formatting.None);
        }
    }

    private static TextFile[] EmptyTables() => [.. Languages.Select(language => new TextFile { Name = language.Name })];

    private static bool HoldsPhrases(Type type) =>
        type == typeof(Phrase) || type.IsAssignableTo(typeof(IEnumerable<Phrase>));

    private static string IdOf(Phrase phrase) => ((int)NameHash.Of(phrase.Key)).ToString(CultureInfo.InvariantCulture);

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Value)];
}
