namespace Quobb.Engine.Sdl;

/// <summary>What the graphics card holds of an asset.</summary>
internal interface IGpuCopy : IDisposable
{
    /// <summary>Whether the asset has let go of what was uploaded, so that this copy could not be made again.</summary>
    bool IsOnlyCopy { get; }
}

/// <summary>
/// Keeps the graphics card's copy of each asset, and lets go of those that have not been drawn for a while. An only copy
/// is kept for as long as its asset lives, since the asset could come back into view.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload) : IDisposable
    where TAsset : Asset
    where TCopy : IGpuCopy
{
    private const int FramesToKeep = 900;

    private readonly Dictionary<TAsset, Entry> _entries = [];
    private readonly List<(WeakReference<TAsset> Asset, TCopy Copy)> _parked = [];
    private long _frame;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_entries.TryGetValue(asset, out var entry))
            {
                entry = _entries[asset] = new Entry(Unpark(asset) ?? upload(asset));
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
            DropParkedOfDeadAssets();
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Copy.Dispose();
        }

        foreach (var (_, copy) in _parked)
        {
            copy.Dispose();
        }

        _entries.Clear();
        _parked.Clear();
    }

    private void Evict(long before)
    {
        foreach (var (asset, entry) in _entries)
        {
            if (entry.LastFrame >= before)
            {
                continue;
            }

            if (entry.Copy.IsOnlyCopy)
            {
                _parked.Add((new WeakReference<TAsset>(asset), entry.Copy));
            }
            else
            {
                entry.Copy.Dispose();
            }

            _entries.Remove(asset);
        }
    }

    private TCopy? Unpark(TAsset asset)
    {
        for (var i = 0; i < _parked.Count; i++)
        {
            if (_parked[i].Asset.TryGetTarget(out var parked) && parked == asset)
            {
                var copy = _parked[i].Copy;
                _parked.RemoveAt(i);
                return copy;
            }
        }

        return default;
    }

    private void DropParkedOfDeadAssets()
    {
        for (var i = _parked.Count - 1; i >= 0; i--)
        {
            if (!_parked[i].Asset.TryGetTarget(out _))
            {
                _parked[i].Copy.Dispose();
                _parked.RemoveAt(i);
            }
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;

        public long LastFrame { get; set; }
    }
}
