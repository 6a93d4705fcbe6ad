namespace Marrowlark.Advertisement;

/// <summary>The settings of one ad network.</summary>
public sealed class NetworkData
{
    public bool enabled;

    /// <summary>The switch that this client reads, on every platform.</summary>
    public bool enabledAndroid;
    public string android = "";
    public string ios = "";

    /// <summary>Mediation networks, separated by semicolons.</summary>
    public string json = "";
}
