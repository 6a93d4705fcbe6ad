namespace Quobb.Client;

/// <summary>The expansion data's download. A desktop installation has all its data, so it is complete from the start.</summary>
public sealed class QuobbDownloaderService
{
    public DownloadStateCodes State { get; set; } = DownloadStateCodes.STATE_COMPLETED;

    public void Change(DownloadStateCodes state)
    {
        State = state;
        NativeClass.MainActivity.Report(callback => callback.onDownloaderUpdateState((int)state));
    }

    public void ReportProgress(long doneBytes, long totalBytes) =>
        NativeClass.MainActivity.Report(callback =>
            callback.onDownloadUpdateProgress(100 * doneBytes / totalBytes, 0f, 0, doneBytes, totalBytes)
        );
}
