namespace Quobb.Client;

/// <summary>Loads and unloads groups of archives.</summary>
public sealed class BundleLoadingTask : LoadingTask
{
    private readonly object?[] m_args;

    /// <param name="args">Pairs of a group's name and whether it is to be loaded.</param>
    public BundleLoadingTask(params object?[] args)
    {
        m_args = args;
        HandleTask += OnExecute;
    }

    private void OnExecute(StateMachine stateMachine) => stateMachine.Push("LoadBundles", "", null, m_args);
}
