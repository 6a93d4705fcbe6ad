using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quobb.Art;

/// <summary>
/// Hashes a source file together with the art sources that it leads to. A file leads to every file that declares a
/// type or an extension method which it mentions: that is sometimes more than it uses, and never less.
/// </summary>
public sealed partial class SourceHashes
{
    private readonly ILookup<string, Source> _declarers;
    private readonly string _basis;
    private readonly ConcurrentDictionary<string, string> _hashes = new();

    /// <param name="artFolder">The sources to follow.</param>
    /// <param name="basis">Files on which all art depends.</param>
    public SourceHashes(string artFolder, IEnumerable<string> basis)
    {
        _declarers = Directory
            .EnumerateFiles(artFolder, "*.cs", SearchOption.AllDirectories)
            .Select(file => new Source(File.ReadAllText(file)))
            .SelectMany(source => source.Declared, (source, name) => (source, name))
            .ToLookup(pair => pair.name, pair => pair.source);
        _basis = Hash(basis.Select(File.ReadAllText));
    }

    public string KeyOf(string sourceFile, string name) => Hash([_basis, _hashes.GetOrAdd(sourceFile, HashFrom), name]);

    private static string Hash(IEnumerable<string> texts)
    {
        var whole = string.Join('\0', texts.Order(StringComparer.Ordinal));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(whole)), 0, 16);
    }

    [GeneratedRegex(
        @"(?:class|struct|record|enum|interface)\s+(?<name>[A-Z]\w*)|(?<name>\w+)(?:<[\w, ]+>)?\(\s*this\s"
    )]
    private static partial Regex Declaration { get; }

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Name { get; }

    private string HashFrom(string file)
    {
        List<Source> reached = [new(File.ReadAllText(file))];
        for (var i = 0; i < reached.Count; i++)
        {
            reached.AddRange([.. reached[i].Mentioned.SelectMany(name => _declarers[name]).Except(reached)]);
        }

        return Hash(reached.Select(source => source.Text));
    }

    private sealed class Source(string text)
    {
        public string Text => text;

        public IEnumerable<string> Declared => Declaration.Matches(text).Select(match => match.Groups["name"].Value);

        public string[] Mentioned => field ??= [.. Name.Matches(text).Select(match => match.Value).Distinct()];
    }
}
