namespace Quobb.Client;

/// <summary>Key-value storage that follows the player from device to device.</summary>
public interface IDeviceStorage
{
    string GetUID();

    void StorageUpdate();

    string GetString(string key);

    void SetString(string key, string value);

    void DeleteString(string key);

    void StorageAvailable(Action<DeviceStorage.StorageState>? callback);

    DeviceStorage.StorageState CachedState();

    void Store();
}
