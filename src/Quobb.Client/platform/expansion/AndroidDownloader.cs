/*
 * Init hands the plug-in an IActivityCB, whose calls arrive in the internal On methods. These
 * update the error and completion state, and Tell queues the matching client call through
 * NativeUtility. StartDownload raises m_downloading, which blocks a second start and lets progress
 * through, until AnnounceCompletion lowers it. Several threads touch the fields, hence the
 * volatile and interlocked access.
 */
namespace Quobb.Client;

/// <summary>Drives the plug-in's download service, and passes its reports from its thread to the client on the main one.</summary>
public sealed class AndroidDownloader : IExpansionDownloader
{
    private const string STR_BOOTLOADER_NODISKSPACE = "STR_BOOTLOADER_NODISKSPACE";
    private const string STR_BOOT_ENABLECONNECTION = "STR_BOOT_ENABLECONNECTION";

    /// <summary>
    /// An int used as a flag, so that Interlocked can swap it. It goes from 0 to 1 and is not set
    /// back here.
    /// </summary>
    private int m_isDone;
    private volatile bool m_downloading;
    /// <summary>
    /// Holds a text key, not a message; empty means no error.
    /// </summary>
    private volatile string m_errorMsg = "";
    private volatile DownloaderCallback? m_client;

    public bool HasError => m_errorMsg.Length > 0;

    public bool IsDone => Volatile.Read(ref m_isDone) != 0;

    public string ErrorMsg => m_errorMsg;

    public void Init()
    {
        // Registered before the checks start, so that their report finds a receiver.
        NativeClass.MainActivity.setCallback(new IActivityCB(this));
        NativeClass.MainActivity.initChecks();
    }

    public void SetCallback(DownloaderCallback? callback) => m_client = callback;

    public void StartDownload()
    {
        if (m_downloading)
        {
            return;
        }

        m_downloading = true;
        // Data that is already there needs no plug-in call, but the client still gets its
        // completion report.
        if (IsDone)
        {
            AnnounceCompletion(0);
            return;
        }

        Reset();
        var firstState = NativeClass.MainActivity.startDownload();
        // The first state is a return value, not a report, so it is fed into the same path as
        // later ones, where it may also mean failure or completion.
        NativeUtility.ExecuteInNextUpdate(() => OnStateChanged(firstState));
    }

    public void PauseDownload() => NativeClass.MainActivity.pauseDownload();

    public void ResumeDownload() => NativeClass.MainActivity.continueDownload();

    public void AbortDownload() => NativeClass.MainActivity.abortDownload();

    public void Update() { }

    /// <summary>Forgets the last error.</summary>
    public void Reset() => m_errorMsg = "";

    internal void OnReady(List<string> neededPermissions) => Tell(client => client.onReady(neededPermissions));

    internal void OnPermissionResult(List<string> permissions, List<int> grantResults) =>
        Tell(client => client.onPermissionResult(permissions, grantResults));

    internal void OnStateChanged(int newState)
    {
        var state = (DownloadStateCodes)newState;
        Log.Info($"OnStateChanged [{newState}] for {state}");
        // Relies on the enum's order: the values from the first bound to the last must all be
        // failures. The key is set before the client is told, so that ErrorMsg is ready in its
        // callback.
        if (state is >= DownloadStateCodes.STATE_FAILED_FETCHING_URL and <= DownloadStateCodes.STATE_FAILED)
        {
            m_errorMsg =
                state == DownloadStateCodes.STATE_FAILED_SDCARD_FULL
                    ? STR_BOOTLOADER_NODISKSPACE
                    : STR_BOOT_ENABLECONNECTION;
        }

        Tell(client => client.onDownloaderUpdateState(newState));
        if (state == DownloadStateCodes.STATE_COMPLETED)
        {
            OnComplete(0);
        }
    }

    internal void OnComplete(int result)
    {
        // Completion can arrive both as a state and as a report of its own; the exchange lets only
        // the first one through.
        if (Interlocked.Exchange(ref m_isDone, 1) == 0)
        {
            Log.Info($"onDownloaderComplete {result}");
            AnnounceCompletion(result);
        }
    }

    internal void OnProgress(long percentage, float speed, long timeRemaining, long overallProgress, long overallTotal)
    {
        if (m_downloading)
        {
            Tell(client =>
                client.onDownloadUpdateProgress(percentage, speed, timeRemaining, overallProgress, overallTotal)
            );
        }
    }

    private void AnnounceCompletion(int result)
    {
        Tell(client => client.onDownloaderComplete(result));
        // Lowered in a queued action, not at once, so a StartDownload that comes before it has run
        // is ignored.
        NativeUtility.ExecuteInNextUpdate(() => m_downloading = false);
    }

    private void Tell(Action<DownloaderCallback> report)
    {
        // Takes one copy of the client, so a later SetCallback does not redirect a queued report.
        // With no client set, the report is dropped, not kept.
        if (m_client is { } client)
        {
            NativeUtility.ExecuteInNextUpdate(() => report(client));
        }
    }
}
