namespace Quobb.Client;

/// <summary>Puts the level away for the next game, or unloads it when forced to or when memory is short.</summary>
public sealed class ClearLevelLoadingTask : LoadingTask
{
    private readonly bool m_force;

    public ClearLevelLoadingTask(bool force)
    {
        m_force = force;
        HandleTask += OnExecute;
    }

    private void OnExecute(StateMachine stateMachine)
    {
        var app = App.instance;
        var unloads = m_force || DeviceUtil.IsLowMemoryDevice() || DeviceUtil.ShouldUnloadFrontend();
        stateMachine.Push("UnloadScene", app.levelSceneNames, unloads);
        if (unloads && app.levelName.Length > 0)
        {
            BundleGroup.Remove(app.levelName);
            app.ClearLevel();
        }
    }
}
