namespace Quobb.Client;

/// <summary>Says whether a desktop store's client is running. None is linked, so every store feature stays off.</summary>
public sealed class DesktopStoreManager : Component
{
    public static bool Initialized => false;
}
