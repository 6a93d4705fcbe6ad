using System.Buffers.Binary;
using System.IO.Hashing;
using System.IO.MemoryMappedFiles;
using Microsoft.Win32.SafeHandles;

namespace Quobb.Engine;

/// <summary>An open archive file whose hash has been checked. Blocks stay on disk until they are asked for.</summary>
internal sealed class ArchiveFile : IDisposable
{
    private readonly SafeFileHandle _handle;

    /// <summary>Smaller blocks are read into arrays, which die young and cost no mapping.</summary>
    private const int SmallestMapped = 64 * 1024;

    private readonly Dictionary<string, (IndexBlock Block, long Offset)> _blocks = [];
    private MemoryMappedFile? _map;

    public ArchiveFile(string path)
    {
        _handle = File.OpenHandle(path, share: FileShare.Read | FileShare.Delete);
        try
        {
            Index = ReadIndex();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ArchiveIndex Index { get; }

    /// <returns>The block's bytes, and for a big block their mapping, which the caller disposes of once it has read them.</returns>
    public (IndexBlock Block, ReadOnlyMemory<byte> Bytes, IDisposable? Mapping) ReadBlock(string key)
    {
        ByteReader.Require(_blocks.TryGetValue(key, out var found), $"It does not hold '{key}'.");
        var (offset, length) = (found.Offset, found.Block.Length);
        if (length < SmallestMapped)
        {
            return (found.Block, Read(offset, length), null);
        }

        CheckRange(offset, length);
        var mapped = new BlockBytes(Mapping(), offset, length);
        return (found.Block, mapped.Memory, mapped);
    }

    public void Dispose()
    {
        _map?.Dispose();
        _handle.Dispose();
    }

    /// <summary>The whole file, mapped once for the hash and kept for the big blocks.</summary>
    private MemoryMappedFile Mapping() =>
        _map ??= MemoryMappedFile.CreateFromFile(
            _handle,
            mapName: null,
            capacity: 0,
            MemoryMappedFileAccess.Read,
            HandleInheritability.None,
            leaveOpen: true
        );

    private ArchiveIndex ReadIndex()
    {
        var header = Read(0, ArchiveIndex.HeaderLength).AsSpan();
        ByteReader.Require(header.StartsWith(ArchiveIndex.Signature), "It is not an archive of this game.");
        ByteReader.Require(header[ArchiveIndex.HashOffset..].StartsWith(ComputeHash()), "It is damaged.");

        var indexLength = BinaryPrimitives.ReadInt32LittleEndian(header[ArchiveIndex.HashedFrom..]);
        var index = ArchiveIndex.Read(new ByteReader(Read(ArchiveIndex.HeaderLength, indexLength)));
        var offset = (long)ArchiveIndex.HeaderLength + indexLength;
        foreach (var block in index.Blocks)
        {
            _blocks[block.Key] = (block, offset);
            offset += block.Length;
        }

        return index;
    }

    /// <summary>
    /// Hashes the mapped file in one call. Fed in pieces, the library ran unoptimised code for its first few hundred
    /// pieces, and opening the biggest archive took a sixth of a second of the frame that asked for it.
    /// </summary>
    private unsafe byte[] ComputeHash()
    {
        var hashed = RandomAccess.GetLength(_handle) - ArchiveIndex.HashedFrom;
        ByteReader.Require(hashed <= int.MaxValue, "It is too big.");
        using var view = Mapping().CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            var from = start + view.PointerOffset + ArchiveIndex.HashedFrom;
            return XxHash128.Hash(new ReadOnlySpan<byte>(from, (int)hashed));
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    private void CheckRange(long offset, int length) =>
        ByteReader.Require(length >= 0 && offset + length <= RandomAccess.GetLength(_handle), "It ends too soon.");

    private byte[] Read(long offset, int length)
    {
        CheckRange(offset, length);
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        ByteReader.Require(RandomAccess.Read(_handle, bytes, offset) == length, "It ends too soon.");
        return bytes;
    }
}
