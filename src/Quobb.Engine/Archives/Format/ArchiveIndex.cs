using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quobb.Engine;

/// <summary>What an archive offers under a name.</summary>
public enum EntryKind : byte
{
    Asset,
    Template,
    Scene,
}

/// <summary>What stands before every value that could be null or of another type than its field.</summary>
internal enum ValueTag : byte
{
    Null,
    AsDeclared,
    Typed,
    Asset,
    OwnMember,
    ForeignMember,
}

/// <summary>A published name, and the link to what it names.</summary>
internal readonly record struct IndexEntry(string Name, EntryKind Kind, int Link);

/// <summary>Where a block is: in this archive when the archive's name is empty.</summary>
internal readonly record struct IndexLink(string Archive, string Key);

/// <summary>A stored asset, template or scene.</summary>
internal readonly record struct IndexBlock(string Key, EntryKind Kind, int Length);

internal readonly record struct IndexType(string Name, uint Fingerprint);

/// <summary>
/// The front of an archive. A file is a signature, the hash of all that follows it, the length of this index, the
/// index, and then the blocks back to back.
/// </summary>
internal sealed record ArchiveIndex(
    string Name,
    List<IndexType> Types,
    List<IndexLink> Links,
    List<IndexEntry> Entries,
    List<IndexBlock> Blocks
)
{
    public const int HashOffset = 8;
    public const int HashedFrom = HashOffset + 16;
    public const int HeaderLength = HashedFrom + sizeof(int);

    public static ReadOnlySpan<byte> Signature => "QUOBBAR1"u8;

    public static ArchiveIndex Read(ByteReader reader) =>
        new(
            reader.Text(),
            reader.List(() => new IndexType(reader.Text(), reader.Plain<uint>())),
            reader.List(() => new IndexLink(reader.Text(), reader.Text())),
            reader.List(() => new IndexEntry(reader.Text(), reader.Plain<EntryKind>(), reader.Number())),
            reader.List(() => new IndexBlock(reader.Text(), reader.Plain<EntryKind>(), reader.Number()))
        );

    /// <summary>Writes the hash of a finished file into its header.</summary>
    public static void Seal(Span<byte> file) => XxHash128.Hash(file[HashedFrom..], file[HashOffset..]);

    public byte[] ToFile(IReadOnlyList<MemoryStream> blocks)
    {
        using var index = new MemoryStream();
        Write(new BinaryWriter(index));

        var file = new byte[HeaderLength + index.Length + blocks.Sum(block => block.Length)];
        Signature.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(HashedFrom), (int)index.Length);
        using var body = new MemoryStream(file, HeaderLength, file.Length - HeaderLength);
        foreach (var piece in blocks.Prepend(index))
        {
            piece.WriteTo(body);
        }

        Seal(file);
        return file;
    }

    private void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write7BitEncodedInt(Types.Count);
        foreach (var type in Types)
        {
            writer.Write(type.Name);
            writer.Write(type.Fingerprint);
        }

        writer.Write7BitEncodedInt(Links.Count);
        foreach (var link in Links)
        {
            writer.Write(link.Archive);
            writer.Write(link.Key);
        }

        WriteRows(writer, [.. Entries.Select(entry => (entry.Name, entry.Kind, entry.Link))]);
        WriteRows(writer, [.. Blocks.Select(block => (block.Key, block.Kind, block.Length))]);
    }

    private static void WriteRows(BinaryWriter writer, List<(string, EntryKind, int)> rows)
    {
        writer.Write7BitEncodedInt(rows.Count);
        foreach (var (text, kind, number) in rows)
        {
            writer.Write(text);
            writer.Write((byte)kind);
            writer.Write7BitEncodedInt(number);
        }
    }
}
