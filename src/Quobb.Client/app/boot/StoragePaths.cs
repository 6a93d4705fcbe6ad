namespace Quobb.Client;

/// <summary>Where the cloud storage keeps the files that a client needs to start.</summary>
public static class StoragePaths
{
    public static string VersionFile => ClientFolder + "version.json";

    public static string Configuration => $"{ClientFolder}{ClientSettings.Current.Version}/config.json";

    public static string Archives =>
        $"{ClientFolder}{ClientSettings.Current.Version}/AssetBundles/{BundleManager.GetPlatformName()}";

    private static string ClientFolder => ClientSettings.Current.StorageAddress + "/tidecourt/prod/client/";
}
