/*
 * Leaves the download to the native layer and follows it through callbacks, for which the step
 * registers itself in OnEnter. onDownloaderComplete only sets a flag; OnUpdate sees it, registers
 * the local archives, loads the default ones and switches to DownloadCfg. The state and progress
 * callbacks touch the screen only while this step is the current one.
 */
namespace Quobb.Client;

/// <summary>Has the native layer fetch or verify the packaged data, then registers the archives on the device.</summary>
public sealed class DownloadPackaged(BootloaderController bootloader) : BootStep(bootloader), DownloaderCallback
{
    /// <summary>
    /// Being a double, it keeps the fraction that Math.Round needs: 1572864 bytes are 1.5 and show
    /// as 2, and 2621440 bytes are 2.5 and show as 2 as well.
    /// </summary>
    private const double kMegabyte = 1024 * 1024;

    private bool m_downloadComplete;

    public override void OnEnter(State previous, object?[] args)
    {
        Statistics.Event("OB_APP_DOWNLOAD_PACKAGE", false, false);
        // Registered before the download starts, so that even an early report finds its receiver.
        NativeUtility.SetCallback(this);
        NativeUtility.StartDownload();
        m_progressLabel.Text = "";
    }

    public override void OnPop(State previous) => NativeUtility.ResumeDownload();

    public override void OnExit(State next) => m_bootloader.DisablePanel(m_downloadPanel, false);

    public override void OnUpdate()
    {
        if (m_downloadComplete)
        {
            m_progressLabel.Text = "";
            BundleManager.instance.LocalSetup();
            BundleManager.LoadDefaultBundles();
            stateMachine.SwitchState(nameof(DownloadCfg));
        }
    }

    public void onReady(List<string> permissions) { }

    public void onPermissionResult(List<string> permissions, List<int> grantResults) { }

    public void onDownloaderComplete(int result) => m_downloadComplete = true;

    public void onDownloaderUpdateState(int newState)
    {
        if (isCurrentState && newState == (int)DownloadStateCodes.STATE_DOWNLOADING)
        {
            ShowStart(kLoadingMessage);
            m_bootloader.EnablePanel(m_downloadPanel, false);
        }
    }

    public void onDownloadUpdateProgress(
        long percentage,
        float speed,
        long timeRemaining,
        long overallProgress,
        long overallTotal
    )
    {
        if (isCurrentState && percentage > 0)
        {
            m_progressBar.Value = percentage / 100f;
            m_progressLabel.ShowProgress(Megabytes(overallProgress), Megabytes(overallTotal), " / ", " MB");
        }
    }

    /// <summary>Halves go to the even neighbour. A package of two million gigabytes would be shown as the most that fits.</summary>
    private static int Megabytes(long bytes) => (int)Math.Clamp(Math.Round(bytes / kMegabyte), 0, int.MaxValue);
}
