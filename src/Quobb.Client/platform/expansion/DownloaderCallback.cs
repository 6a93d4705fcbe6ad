namespace Quobb.Client;

/// <summary>Receives the plug-in's reports, on the main thread.</summary>
public interface DownloaderCallback
{
    /// <summary>The start-up checks are done, and these are the permissions that the game needs.</summary>
    void onReady(List<string> neededPermissions) { }

    /// <summary>The lists are parallel; a code of 0 means granted.</summary>
    void onPermissionResult(List<string> permissions, List<int> grantResults) { }

    void onDownloaderComplete(int result) { }

    /// <param name="newState">One of <see cref="DownloadStateCodes"/>.</param>
    void onDownloaderUpdateState(int newState) { }

    /// <summary>The overall figures are bytes.</summary>
    void onDownloadUpdateProgress(
        long percentage,
        float speed,
        long timeRemaining,
        long overallProgress,
        long overallTotal
    ) { }
}
