namespace Quobb.Client;

/// <summary>The place of remote push messaging, which only knows whether it has been started.</summary>
public sealed class RemoteCloudMessaging : LastingInstance<RemoteCloudMessaging>
{
    public bool IsInitialised { get; private set; }

    /// <summary>Does nothing on the very first launch.</summary>
    public void Init() => IsInitialised |= Preferences.GetInt("app.launches") > 1;
}
