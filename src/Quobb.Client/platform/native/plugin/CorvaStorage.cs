namespace Quobb.Client;

/// <summary>The parameters that the game was launched with.</summary>
public sealed class CorvaStorage
{
    public Dictionary<string, string> LaunchParams { get; } = new(ClientSettings.Current.LaunchParameters);

    public string getLaunchParam(string key) => LaunchParams.GetValueOrDefault(key, "");

    public void resetLaunchParams() => LaunchParams.Clear();
}
