/*
 * Edits change the dictionary and raise the changed flag under the values lock. Save queues a
 * worker write only if none is waiting to take its copy. The write copies the dictionary under
 * that lock, then does its disk work holding only the file lock, so edits need not wait for the
 * disk. Dispose writes on the calling thread, after any write in progress.
 */
namespace Quobb.Engine;

/// <summary>Holds the preferences in memory and writes them on a worker, so that saving never stalls a frame.</summary>
internal sealed class PreferenceStore(string path) : IDisposable
{
    private readonly Dictionary<string, object> _values = PreferenceFile.Read(path);
    private readonly Lock _valuesLock = new();
    private readonly Lock _fileLock = new();
    private bool _isChanged;
    private bool _isWriteQueued;

    // Only the main thread changes the values, so its reads need no lock.
    public object? Find(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        lock (_valuesLock)
        {
            // Equals compares kinds too, so 1f stored over the int 1 counts as a change.
            _isChanged |= !value.Equals(Find(key));
            _values[key] = value;
        }
    }

    public void Delete(string key)
    {
        lock (_valuesLock)
        {
            _isChanged |= _values.Remove(key);
        }
    }

    public void Clear()
    {
        lock (_valuesLock)
        {
            _values.Clear();
            _isChanged = true;
        }
    }

    public void Save()
    {
        lock (_valuesLock)
        {
            if (_isChanged && !_isWriteQueued)
            {
                _isWriteQueued = true;
                Task.Run(Write);
            }
        }
    }

    public void Dispose() => Write();

    private void Write()
    {
        lock (_fileLock)
        {
            try
            {
                // Copied inside the file lock, so an older copy cannot land after a newer one.
                if (TakeChanges() is { } values)
                {
                    PreferenceFile.Write(path, values);
                }
            }
            catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
            {
                Log.Warning($"The preferences could not be saved: {exception.Message}");
                lock (_valuesLock)
                {
                    // Taking the copy cleared the flag; raising it again lets the next Save or
                    // Dispose retry.
                    _isChanged = true;
                }
            }
        }
    }

    private Dictionary<string, object>? TakeChanges()
    {
        lock (_valuesLock)
        {
            var values = _isChanged ? new Dictionary<string, object>(_values) : null;
            _isChanged = false;
            // Cleared with the copy, so a Save during the disk work queues another write.
            _isWriteQueued = false;
            return values;
        }
    }
}
