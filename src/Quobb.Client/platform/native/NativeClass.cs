namespace Quobb.Client;

/// <summary>The classes of the native plug-in. On the desktop each is a small local object.</summary>
public static class NativeClass
{
    public static QuobbDownloaderService QuobbDownloaderService => PerRun<QuobbDownloaderService>.Value;

    public static DeviceName DeviceName => PerRun<DeviceName>.Value;

    public static CorvaToast Toast => PerRun<CorvaToast>.Value;

    public static MainActivity MainActivity => PerRun<MainActivity>.Value;

    public static CorvaPermissions CorvaPermissions => PerRun<CorvaPermissions>.Value;

    public static CorvaUtil CorvaUtil => PerRun<CorvaUtil>.Value;

    public static CorvaStorage CorvaStorage => PerRun<CorvaStorage>.Value;
}
