/*
 * Fetches the list for this platform and registers its archives as remote. MoveOn counts those
 * still marked so and goes to DownloadAssetBundle, or straight to GetLocation when there are none.
 * With local assets only, no request is made and the update moves on by itself.
 */
namespace Quobb.Client;

/// <summary>Registers the storage's list of archives, and finds out which of them the device lacks.</summary>
public sealed class DownloadAssetBundleCfg(BootloaderController bootloader) : StorageStep(bootloader)
{
    private Version? m_listVersion;

    public override void OnUpdate()
    {
        if (BundleManager.instance.useLocalAssetsOnly)
        {
            stateMachine.SwitchState(nameof(GetLocation));
        }
        else
        {
            base.OnUpdate();
        }
    }

    protected override HttpTransfer? CreateRequest() =>
        BundleManager.instance.useLocalAssetsOnly
            ? null
            : HttpTransfer.Get($"{m_bootloader.assetBundlePath}/{BundleManager.GetPlatformName()}.json");

    /// <summary>
    /// The version is parsed first, so a list with an unreadable one registers nothing.
    /// </summary>
    protected override bool Take(HttpTransfer download) =>
        Version.TryParse(Documents.FromJson<AssetBundleConfig>(download.Text).version, out m_listVersion)
        && BundleManager.instance.AddBundlesAtPath(download.Text, m_bootloader.assetBundlePath, remote: true);

    protected override void MoveOn()
    {
        var count = DownloadAssetBundle.Remaining().Count;
        if (count == 0)
        {
            stateMachine.SwitchState(nameof(GetLocation));
            return;
        }

        // Unloaded before their files can be replaced; DownloadAssetBundle loads them again after
        // the last archive.
        BundleManager.UnloadDefaultBundles();
        stateMachine.SwitchState(nameof(DownloadAssetBundle), m_listVersion, count);
    }

    public sealed class AssetBundleConfig
    {
        public string version = VersionCheck.kHighestVersion;
    }
}
