/*
 * Reads the version file and branches on the answer: an outdated client is sent to UpdateGame,
 * while a current one notes where its archives lie and goes on to InitialiseSDK. Entering the
 * step, or coming back to it from the retry screen, starts the download, and OnUpdate polls the
 * check until it gives a result.
 */
namespace Quobb.Client;

/// <summary>The first boot step: a client that is too old goes no further.</summary>
public sealed class DownloadMinVersion(BootloaderController bootloader) : BootStep(bootloader)
{
    private readonly VersionCheck m_versionCheck = new();

    public override void OnEnter(State previous, object?[] args)
    {
        Statistics.Event("OB_APP_MIN_VERSION", false, false);
        StartDownload();
    }

    public override void OnPop(State previous) => StartDownload();

    public override void OnExit(State next) => m_versionCheck.Cleanup();

    public override void OnUpdate()
    {
        m_progressBar.Value = m_versionCheck.downloadProgress;
        switch (m_versionCheck.Update(App.instance.version))
        {
            case VersionCheck.Result.NetworkError or VersionCheck.Result.HttpError:
                Log.Warning($"The version file could not be read: {m_versionCheck.error}");
                // The same VersionCheck serves the next attempt, so the failed one is cleared away
                // before the retry screen can lead back to OnPop.
                m_versionCheck.Cleanup();
                OfferRetry();
                break;
            case VersionCheck.Result.OutOfDate:
                stateMachine.SwitchState(nameof(UpdateGame));
                break;
            case VersionCheck.Result.UpToDate:
                m_bootloader.assetBundlePath = StoragePaths.Archives;
                Statistics.Event("OB_APP_BOOT", false, false);
                stateMachine.SwitchState(nameof(InitialiseSDK));
                break;
        }
    }

    private void StartDownload()
    {
        ShowStart(kLoadingMessage);
        m_versionCheck.StartDownload(StoragePaths.VersionFile);
    }
}
