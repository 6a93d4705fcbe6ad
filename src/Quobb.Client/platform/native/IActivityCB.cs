/*
 * Adapts the plug-in's calls to the AndroidDownloader that created it in Init. Reports are
 * forwarded at once on the calling thread, and the owner queues them for the main one.
 */
namespace Quobb.Client;

/// <summary>The object that the plug-in calls, on its own thread.</summary>
public sealed class IActivityCB(AndroidDownloader m_owner)
{
    public void onReady(List<string> neededPermissions) => m_owner.OnReady(neededPermissions);

    /// <summary>
    /// Splits pairs into parallel lists in the same order: ("a", 0), ("b", 1) becomes "a", "b" and
    /// 0, 1.
    /// </summary>
    public void onPermissionResult(IReadOnlyList<(string Permission, int Granted)> result) =>
        m_owner.OnPermissionResult(
            [.. result.Select(entry => entry.Permission)],
            [.. result.Select(entry => entry.Granted)]
        );

    public void onDownloaderComplete(int result) => m_owner.OnComplete(result);

    public void onDownloaderUpdateState(int newState) => m_owner.OnStateChanged(newState);

    public void onDownloadUpdateProgress(
        long percentage,
        float speed,
        long timeRemaining,
        long overallProgress,
        long overallTotal
    ) => m_owner.OnProgress(percentage, speed, timeRemaining, overallProgress, overallTotal);

    /// <summary>
    /// Answers directly, without the owner; the key is not looked up.
    /// </summary>
    public string onGetString(string key, string fallback) => fallback;
}
