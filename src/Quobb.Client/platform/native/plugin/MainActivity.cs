namespace Quobb.Client;

/// <summary>The plug-in's centre: it holds the game's callback object, and reports to it from a worker thread.</summary>
public sealed class MainActivity
{
    private IActivityCB? m_callback;
    private Task m_lastReport = Task.CompletedTask;

    public void setCallback(IActivityCB callback) => m_callback = callback;

    public void initChecks()
    {
        List<string> needed = [.. NativeClass.CorvaPermissions.Needed];
        Report(callback => callback.onReady(needed));
    }

    public int startDownload() => (int)NativeClass.QuobbDownloaderService.State;

    public void pauseDownload() =>
        NativeClass.QuobbDownloaderService.Change(DownloadStateCodes.STATE_PAUSED_BY_REQUEST);

    public void continueDownload() => NativeClass.QuobbDownloaderService.Change(DownloadStateCodes.STATE_COMPLETED);

    public void abortDownload() => NativeClass.QuobbDownloaderService.Change(DownloadStateCodes.STATE_FAILED_CANCELED);

    /// <summary>Reports arrive in the order in which they were made.</summary>
    internal void Report(Action<IActivityCB> report)
    {
        if (m_callback is not { } callback)
        {
            return;
        }

        var earlier = m_lastReport;
        m_lastReport = World.Current.Background.Run(async () =>
        {
            await earlier;
            report(callback);
            return true;
        });
    }
}
