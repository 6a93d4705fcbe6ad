namespace Quobb.Client;

/// <summary>Catches, on the way back from a game, a client that has become too old.</summary>
public sealed class VersionCheckState(Node progress, Node retry, Node tips) : RetryingLoadState(progress, retry, tips)
{
    private readonly VersionCheck m_versionCheck = new();

    public override void OnUpdate()
    {
        switch (m_versionCheck.Update(App.instance.version))
        {
            case VersionCheck.Result.NetworkError or VersionCheck.Result.HttpError:
                Log.Warning($"The version file could not be read: {m_versionCheck.error}");
                m_versionCheck.Cleanup();
                ShowRetry();
                break;
            case VersionCheck.Result.UpToDate:
                stateMachine.Pop();
                break;
            case VersionCheck.Result.OutOfDate:
                // The boot finds the same, and has the screen that says so.
                Bootloader.NoteReturn("this version of the game is out of date");
                App.instance.stateMachine.State<LoadingScreen>(LoadingScreen.kName)!
                    .Redirect(Bootloader.kName, [new SceneLoadingTask(Bootloader.kName)]);
                stateMachine.Pop();
                break;
        }
    }

    protected override void SendRequest() => m_versionCheck.StartDownload(StoragePaths.VersionFile);
}
