namespace Quobb.Client;

/// <summary>The name by which the device is sold.</summary>
public sealed class DeviceName
{
    public string getDeviceName() => Host.Current.DeviceModel;
}
