/*
 * Pushes the UnloadScene state with the names and the flag, which that state picks out of its
 * arguments by type. Names that it cannot find are skipped.
 */
namespace Quobb.Client;

/// <summary>Unloads scenes, or only puts them away.</summary>
public sealed class SceneUnloadingTask : LoadingTask
{
    private readonly bool m_unload;
    private readonly string[]? m_scenes;

    public SceneUnloadingTask(params string[]? scenes)
        : this(true, scenes) { }

    public SceneUnloadingTask(bool unload, params string[]? scenes)
    {
        m_unload = unload;
        m_scenes = scenes;
        HandleTask += OnExecute;
    }

    private void OnExecute(StateMachine stateMachine) => stateMachine.Push("UnloadScene", m_scenes, m_unload);
}
