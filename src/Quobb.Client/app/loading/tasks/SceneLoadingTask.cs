namespace Quobb.Client;

/// <summary>Loads scenes beside those that are open, or wakes those that were only put away.</summary>
public sealed class SceneLoadingTask : LoadingTask
{
    private readonly int m_activeScene;
    private readonly string[] m_scenes;

    public SceneLoadingTask(params string[] scenes)
        : this(-1, scenes) { }

    public SceneLoadingTask(int activeScene, params string[] scenes)
    {
        m_activeScene = activeScene;
        m_scenes = scenes;
        HandleTask += OnExecute;
    }

    private void OnExecute(StateMachine stateMachine) => stateMachine.Push("LoadScene", m_scenes, true, m_activeScene);
}
