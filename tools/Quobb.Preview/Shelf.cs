/*
 * Indexes the scenes and templates of the baked archives once, when the Shelf is made, and answers
 * name patterns from that list. An Exhibit keeps its archive, so Stage can load it from there even
 * if another archive uses the same name.
 */
using System.IO.Enumeration;

namespace Quobb.Preview;

/// <summary>A baked scene or template.</summary>
public sealed record Exhibit(Archive Archive, EntryKind Kind, string Name)
{
    public override string ToString() => $"{Archive.Name}: {Kind} {Name}";
}

/// <summary>Everything in the baked archives that can be shown.</summary>
public sealed class Shelf
{
    private readonly List<Exhibit> _exhibits;

    public Shelf(World world)
    {
        // A file named like its own folder is skipped, as in X/X or X/X.manifest; the others are
        // opened as archives.
        var archives = Directory
            .EnumerateFiles(Path.Combine(world.Options.PackageFolder, "AssetBundles"), "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileNameWithoutExtension(file) != Path.GetFileName(Path.GetDirectoryName(file)))
            .Select(world.Archives.Open)
            .Append(world.Archives.BuiltIn);
        _exhibits =
        [
            .. from archive in archives
            from kind in new[] { EntryKind.Scene, EntryKind.Template }
            from name in archive.NamesOf(kind)
            select new Exhibit(archive, kind, name),
        ];
    }

    /// <exception cref="ArgumentException">A pattern matches nothing.</exception>
    public List<Exhibit> Find(IEnumerable<string> patterns) => [.. patterns.SelectMany(Matching)];

    /// <summary>
    /// The pattern must cover the whole name, ignoring case: 'crab' misses 'CrabRed' but 'crab*'
    /// finds it. One pattern without a match fails the whole search, and an exhibit matched by two
    /// patterns is returned twice.
    /// </summary>
    private List<Exhibit> Matching(string pattern) =>
        _exhibits.FindAll(exhibit => FileSystemName.MatchesSimpleExpression(pattern, exhibit.Name)) is [_, ..] found
            ? found
            : throw new ArgumentException($"Nothing baked is called '{pattern}'. Try --list '*'.");
}
