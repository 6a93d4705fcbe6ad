namespace Quobb.Client;

// Flags, times and counters in the preferences. Every write is saved at once.
public sealed partial class App
{
    private const int kLowMemoryWatchSeconds = 7 * 24 * 60 * 60;

    public bool HasSetSaveKey(string key) => Preferences.GetInt(key) == 1;

    public bool HasSetSaveKey(SaveKey key) => HasSetSaveKey(key.ToString());

    public void SetSaveKey(string key) => Store(key, 1);

    public void SetSaveKey(SaveKey key) => SetSaveKey(key.ToString());

    /// <summary>Sets a key that has never been stored, and says whether it did. A cleared key has been stored.</summary>
    public bool SetSaveKeyOnce(string key)
    {
        if (Preferences.Has(key))
        {
            return false;
        }

        SetSaveKey(key);
        return true;
    }

    public bool SetSaveKeyOnce(SaveKey key) => SetSaveKeyOnce(key.ToString());

    public void ClearSaveKey(string key)
    {
        if (Preferences.Has(key))
        {
            Store(key, 0);
        }
    }

    public void ClearSaveKey(SaveKey key) => ClearSaveKey(key.ToString());

    public void RemoveSaveKey(string key)
    {
        Preferences.Delete(key);
        Preferences.Save();
    }

    public void RemoveSaveKey(SaveKey key) => RemoveSaveKey(key.ToString());

    /// <summary>Stores the time now, in Unix seconds.</summary>
    public void SetSaveTime(string key) => Store(key, (int)Clock.UnixSeconds);

    public int GetSaveTime(string key) => Preferences.GetInt(key);

    public void AdsIncreaseMatchCount() => CountUp("ads.minMatchCountInterval");

    /// <summary>The platform reports low memory by this name. The main page answers the flag with a restart.</summary>
    public void OnLowMemory()
    {
        var lastReport = GetSaveTime("app.lowmemory_time");
        var isLongAgo = lastReport != 0 && (int)Clock.UnixSeconds - lastReport > kLowMemoryWatchSeconds;
        if (!HasSetSaveKey("app.lowmemory") && !isLongAgo)
        {
            SetSaveKey("app.lowmemory");
            SetSaveTime("app.lowmemory_time");
        }
    }

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    private static void CountUp(string key) => Store(key, Preferences.GetInt(key) + 1);
}
