/*
 * Satisfies callers of IDeviceStorage without storing: writes and deletes do nothing, and reads
 * give an empty text. The only state is m_cachedState, which is None until StorageAvailable is
 * first asked and Available from then on.
 */
namespace Quobb.Client;

/// <summary>This platform's device storage: always available, and it keeps nothing.</summary>
public sealed class DeviceStorage : LastingInstance<DeviceStorage>, IDeviceStorage
{
    private StorageState m_cachedState = StorageState.None;

    public enum StorageState
    {
        Available,
        NoAccountReady,
        Restricted,
        UnknownError,
        None,
    }

    public static DeviceStorage Instance => instance;

    public static void GetStorageAvailable(Action<StorageState>? callback) => Instance.StorageAvailable(callback);

    /// <summary>
    /// Checks exists first, so that asking for the state does not need the object; without one the
    /// answer is None.
    /// </summary>
    public static StorageState GetCachedState() => exists ? Instance.CachedState() : StorageState.None;

    public void Init(string domain, bool cloudsave) { }

    public string GetUID() => "";

    public void StorageUpdate() { }

    public string GetString(string key) => "";

    public void SetString(string key, string value) { }

    public void DeleteString(string key) { }

    public void StorageAvailable(Action<StorageState>? callback)
    {
        // Stored before the callback, which runs within this call, so that a look at the cached
        // state from there agrees with the answer.
        m_cachedState = StorageState.Available;
        callback?.Invoke(m_cachedState);
    }

    public StorageState CachedState() => m_cachedState;

    public void Store() { }
}
