namespace Quobb.Engine.Sdl;

/// <summary>Keeps the graphics card's copy of each asset, and lets go of those that have not been drawn for a while.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int FramesToKeep = 900;

    private readonly Dictionary<TAsset, Entry> _entries = [];
    private long _frame;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_entries.TryGetValue(asset, out var entry))
            {
                entry = _entries[asset] = new Entry(upload(asset));
            }

            entry.LastFrame = _frame;
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        if (++_frame % 60 == 0)
        {
            Evict(_frame - FramesToKeep);
        }
    }

    public void Dispose() => Evict(long.MaxValue);

    private void Evict(long before)
    {
        foreach (var (asset, entry) in _entries)
        {
            if (entry.LastFrame < before)
            {
                entry.Copy.Dispose();
                _entries.Remove(asset);
            }
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;

        public long LastFrame { get; set; }
    }
}
