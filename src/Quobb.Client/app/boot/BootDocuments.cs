namespace Quobb.Client;

/// <summary>The documents that a launch reads on its way to the first screens.</summary>
public static class BootDocuments
{
    /// <summary>
    /// Makes their readers ready. The program does this beside opening the window, as the boot would otherwise spend
    /// a tenth of a second of its first frame on it.
    /// </summary>
    public static void Prepare() =>
        Documents.Prepare(
            typeof(GameData),
            typeof(UserData),
            typeof(BundleManager.BundleInfo),
            typeof(DownloadCfg.GameConfig),
            typeof(DownloadAssetBundleCfg.AssetBundleConfig)
        );
}
