namespace Quobb.Client;

/// <summary>The device's own key-value storage, which sign-in may use to remember an account.</summary>
public interface IDeviceStorage
{
    string GetString(string key);

    void SetString(string key, string value);
}
