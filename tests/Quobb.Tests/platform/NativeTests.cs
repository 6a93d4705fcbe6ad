/*
 * Exercises the queue, the downloader and the permission requests behind NativeUtility. The test
 * class is itself the DownloaderCallback: each callback adds a line to _heard, and a test compares
 * that list with the order it expects. Start registers the callback, calls Init and steps once;
 * after that a test changes the state of the service objects in NativeClass and steps again so
 * that the queue can deliver.
 */
namespace Quobb.Tests;

public sealed class NativeTests : WorldTest, DownloaderCallback
{
    private readonly List<string> _heard = [];

    [Fact]
    public void EveryQueuedActionRunsOnceInOrderEvenAfterOneFails()
    {
        NativeUtility.ExecuteInNextUpdate(() => _heard.Add("first"));
        NativeUtility.ExecuteInNextUpdate(() => throw new InvalidOperationException("broken"));
        // The delay of 9f does not hold the action beyond the three steps below, which also cover
        // the action that it queues during its own run.
        NativeUtility.ExecuteInNextUpdate(9f, () => NativeUtility.ExecuteInNextUpdate(() => _heard.Add("nested")));
        Step();
        // Without Init a step leaves the queue alone, so actions queued early are kept and not
        // lost.
        Assert.Empty(_heard);

        NativeUtility.Init();
        Step(3);
        ExpectError("broken");
        Assert.Equal(["first", "nested"], _heard);
    }

    [Fact]
    public void AQueuedActionCanWaitForAnotherThreadThatQueuesToo()
    {
        NativeUtility.Init();
        var handedOver = false;
        // If the queue kept its lock while running an action, the other thread could not add its
        // own; the wait would run out after 10 seconds and leave handedOver false.
        NativeUtility.ExecuteInNextUpdate(() =>
            handedOver = Task.Run(() => NativeUtility.ExecuteInNextUpdate(() => _heard.Add("from the other thread")))
                .Wait(TimeSpan.FromSeconds(10))
        );
        Step(2);
        Assert.True(handedOver);
        Assert.Equal(["from the other thread"], _heard);
    }

    [Fact]
    public void AFailedDownloadCanBeResumedAndCompletesOnce()
    {
        var service = NativeClass.QuobbDownloaderService;
        service.State = DownloadStateCodes.STATE_DOWNLOADING;
        Start();
        NativeUtility.StartDownload();
        NativeUtility.StartDownload();
        Step();
        service.ReportProgress(1, 4);
        service.Change(DownloadStateCodes.STATE_FAILED_SDCARD_FULL);
        Step();
        Assert.Equal("STR_BOOTLOADER_NODISKSPACE", PerRun<AndroidDownloader>.Value.ErrorMsg);

        NativeUtility.ResumeDownload();
        NativeUtility.ResumeDownload();
        Step();
        service.ReportProgress(4, 4);
        Step();
        // Progress of 1 of 4 gives 25 %. Though start and resume were each called twice,
        // "complete" stands once, with state 5 before and after it. "ready " ends in a space
        // because no permission was needed.
        Assert.Equal(["ready ", "state 4", "25 %", "state 17", "state 5", "complete", "state 5"], _heard);
    }

    [Fact]
    public void ARefusedPermissionComesBackWithItsCode()
    {
        var permissions = NativeClass.CorvaPermissions;
        permissions.Needed.Add("storage");
        (permissions.Withheld["storage"], permissions.Answer) = (
            CorvaPermissions.kDenied,
            CorvaPermissions.kDeniedForGood
        );
        Start();
        NativeUtility.Request(["storage", "other"]);
        Step();
        // Results keep the order of the request: -2 for the withheld storage, 0 for other, which
        // nothing withholds.
        Assert.Equal(["ready storage", "storage other: -2 0"], _heard);
    }

    void DownloaderCallback.onReady(List<string> neededPermissions) =>
        _heard.Add($"ready {string.Join(" ", neededPermissions)}");

    void DownloaderCallback.onPermissionResult(List<string> permissions, List<int> grantResults) =>
        _heard.Add($"{string.Join(" ", permissions)}: {string.Join(" ", grantResults)}");

    void DownloaderCallback.onDownloaderComplete(int result) => _heard.Add("complete");

    void DownloaderCallback.onDownloaderUpdateState(int newState) => _heard.Add($"state {newState}");

    void DownloaderCallback.onDownloadUpdateProgress(
        long percentage,
        float speed,
        long timeRemaining,
        long overallProgress,
        long overallTotal
    ) => _heard.Add($"{percentage} %");

    private void Start()
    {
        NativeUtility.SetCallback(this);
        NativeUtility.Init();
        Step();
    }
}
