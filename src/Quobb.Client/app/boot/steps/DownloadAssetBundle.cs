/*
 * Works through the archives still marked remote, one for each entry into the step. CreateRequest
 * takes the first, Take checks its CRC-32, moves it into place and clears the mark, and MoveOn
 * enters the step again or, when none is left, loads the bundles and goes to GetLocation. The
 * remote marks carry the progress from one entry to the next, so a failed archive comes first
 * again on a retry.
 */
namespace Quobb.Client;

/// <summary>
/// Downloads one changed archive, and enters itself again for the next. Its arguments are the list's version and the
/// number of archives in all.
/// </summary>
public sealed class DownloadAssetBundle(BootloaderController bootloader) : StorageStep(bootloader)
{
    private const string kDamagedMessage = "STR_BOOT_DAMAGED_DOWNLOAD";
    private const string kDamagedTitle = "STR_BOOT_DAMAGED_TITLE";

    private int m_nrBundlesToDownload;
    private Version m_assetBundleVersion = new(0, 0, 0, 0);
    private Bundle m_bundleInProgress = null!;
    private int m_shownPercent;

    private string targetFile =>
        Path.Combine(BundleManager.LocalFolder, BundleVariant.BundleNameWithVariant(m_bundleInProgress.name));

    /// <summary>The archives that are still only in the storage, in the registry's order.</summary>
    public static List<Bundle> Remaining() => [.. BundleManager.instance.bundles.Values.Where(bundle => bundle.remote)];

    public override void OnEnter(State previous, object?[] args)
    {
        m_assetBundleVersion = args.At(0, m_assetBundleVersion)!;
        m_nrBundlesToDownload = args.At<int>(1);
        base.OnEnter(previous, args);
    }

    protected override HttpTransfer CreateRequest()
    {
        var remaining = Remaining();
        // One must be left: DownloadAssetBundleCfg and MoveOn enter this step only when the count
        // is above zero.
        m_bundleInProgress = remaining[0];
        // With 5 archives in all and 3 remaining, 5 - 3 + 1 gives "3/5".
        m_label.SetKey(
            "STR_BOOT_DOWNLOADUPDATE",
            $"{m_nrBundlesToDownload - remaining.Count + 1}/{m_nrBundlesToDownload}"
        );
        m_progressLabel.Text = "";
        // Matches no real percentage, so that 0 % is written too.
        m_shownPercent = -1;
        m_bootloader.EnablePanel(m_downloadPanel, false);

        // Beside the old file, which stays until the new one has passed its check.
        return new HttpTransfer(HttpMethod.Get, m_bundleInProgress.fileName)
        {
            DownloadPath = targetFile + ".download",
        };
    }

    protected override void ShowProgress(float progress)
    {
        base.ShowProgress(progress);
        if ((int)MathF.Round(progress * 100f) is var percent && percent != m_shownPercent)
        {
            m_shownPercent = percent;
            m_progressLabel.Text = $"{percent} %";
        }
    }

    protected override bool Take(HttpTransfer download)
    {
        var file = download.DownloadPath!;
        if (Crc32.FileCrc(file) is var crc && crc != m_bundleInProgress.crc32)
        {
            File.Delete(file);
            return Refuse(
                $"The archive {m_bundleInProgress.name} arrived damaged and was deleted: its CRC-32 is {crc:X8}, "
                    + $"where the list gives {m_bundleInProgress.crc32:X8}.",
                kDamagedMessage,
                kDamagedTitle
            );
        }

        File.Move(file, targetFile, overwrite: true);
        // Takes the archive out of Remaining(), so the next entry starts on another.
        m_bundleInProgress.remote = false;
        // Until here this was the address to download from.
        m_bundleInProgress.fileName = targetFile;
        // Follows the move and both changes, so the list is written with the file already in
        // place.
        BundleManager.instance.WriteLocalAssetBundleConfig(m_assetBundleVersion);
        m_progressLabel.Text = "";
        return true;
    }

    protected override void MoveOn()
    {
        if (Remaining().Count > 0)
        {
            // Passes the same total on, so the message goes from 3/5 to 4/5.
            stateMachine.SwitchState(nameof(DownloadAssetBundle), m_assetBundleVersion, m_nrBundlesToDownload);
            return;
        }

        BundleManager.instance.ReopenHeldBundles();
        Localise.instance?.Reload();
        // DownloadAssetBundleCfg unloaded these before the first download.
        BundleManager.LoadDefaultBundles();
        BundleManager.instance.Node.Require<SceneBundleDependancies>().LoadManifest();
        stateMachine.SwitchState(nameof(GetLocation));
    }
}
