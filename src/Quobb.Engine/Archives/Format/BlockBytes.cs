using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Quobb.Engine;

/// <summary>
/// A big block's bytes, read where the file is mapped for as long as the block is being read. Copied into arrays, a
/// level's big pictures and sounds left as much garbage behind them, in holes of the large-object heap that stayed
/// resident; freed to the native heap, they stayed resident there.
/// </summary>
internal sealed unsafe class BlockBytes : MemoryManager<byte>
{
    private readonly MemoryMappedViewAccessor _view;
    private readonly int _length;
    private byte* _start;

    public BlockBytes(MemoryMappedFile file, long offset, int length)
    {
        _view = file.CreateViewAccessor(offset, length, MemoryMappedFileAccess.Read);
        _length = length;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref _start);
        _start += _view.PointerOffset;
    }

    public override Span<byte> GetSpan() =>
        _start is null ? throw new ObjectDisposedException(nameof(BlockBytes)) : new Span<byte>(_start, _length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(_start + elementIndex);

    public override void Unpin() { }

    protected override void Dispose(bool disposing)
    {
        if (_start is null)
        {
            return;
        }

        _start = null;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
    }
}
