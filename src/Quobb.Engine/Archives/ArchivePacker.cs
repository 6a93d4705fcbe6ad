using System.Reflection;

namespace Quobb.Engine;

/// <summary>A finished archive file, and the archives that it refers to.</summary>
public sealed record PackedArchive(string Name, byte[] Bytes, string[] Dependencies)
{
    /// <summary>Thirty-two hexadecimal digits.</summary>
    public string Hash => Convert.ToHexStringLower(Bytes.AsSpan(ArchiveIndex.HashOffset..ArchiveIndex.HashedFrom));
}

/// <summary>
/// Writes archives. Everything is stored once: with its only user, in the built-in archive when that uses it, and
/// otherwise in the common archive. The same content always gives the same bytes.
/// </summary>
public sealed class ArchivePacker
{
    private readonly IReadOnlyList<(string Archive, object Value)> _published;
    private readonly string _common;
    private readonly ContentGraph _graph;

    /// <param name="published">Assets, template roots and scene descriptions, to be found under their own names.</param>
    /// <param name="common">The archive for what several others use.</param>
    /// <param name="assemblies">The assemblies that the reader will have.</param>
    public ArchivePacker(
        IReadOnlyList<(string Archive, object Value)> published,
        string common,
        IEnumerable<Assembly> assemblies
    )
    {
        _published = published;
        _common = common;
        _graph = new ContentGraph(published, common, new ContentTypes(assemblies));
    }

    /// <summary>Why the content cannot be stored, each with its place.</summary>
    public IReadOnlyList<string> Faults => _graph.Faults;

    /// <summary>Every asset, template root and scene description, published or only referred to.</summary>
    public IEnumerable<object> Stored => _graph.Blocks.Select(block => block.Value);

    /// <summary>Every wired value that is not a plain struct.</summary>
    public IEnumerable<WiredValue> Values => _graph.Values;

    /// <summary>An archive that holds one asset and all that it refers to.</summary>
    public static PackedArchive PackAlone(string archive, Asset asset) =>
        new ArchivePacker([(archive, asset)], archive, []).Pack(archive);

    public PackedArchive Pack(string archive)
    {
        if (Faults.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', Faults));
        }

        var writer = new BlockWriter(archive, _graph);
        var blocks = _graph.Blocks.Where(block => _graph.AddressOf(block).Archive == archive).ToList();
        var bodies = blocks.ConvertAll(writer.Write);
        var rows = blocks.Zip(bodies, (block, body) => new IndexBlock(KeyOf(block), block.Kind, (int)body.Length));
        var entries = _published
            .Where(item => item.Archive == archive)
            .Select(item => _graph.BlockOf(item.Value))
            .Select(block => new IndexEntry(block.Name, block.Kind, writer.LinkTo(block)))
            .ToList();
        var index = new ArchiveIndex(archive, writer.Types, writer.Links, entries, [.. rows]);
        string[] dependencies = index.Links.Exists(link => link.Archive == _common) ? [_common] : [];
        return new PackedArchive(archive, index.ToFile(bodies), dependencies);
    }

    private string KeyOf(Block block) => _graph.AddressOf(block).Key;
}
