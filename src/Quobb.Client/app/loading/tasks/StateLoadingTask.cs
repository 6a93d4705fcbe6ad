namespace Quobb.Client;

/// <summary>Runs one of the loading screen's states.</summary>
public class StateLoadingTask : LoadingTask
{
    private readonly object?[] m_args;

    public StateLoadingTask(string name, params object?[]? args)
    {
        m_stateName = name;
        m_args = args ?? [];
        HandleTask += OnExecute;
    }

    protected string m_stateName { get; }

    protected virtual void OnExecute(StateMachine stateMachine) => stateMachine.Push(m_stateName, m_args);
}

/// <summary>Runs a state of its own on the loading screen.</summary>
public sealed class StateLoadingTask<T>(string name, params object?[]? args) : StateLoadingTask(name, args)
    where T : State, new()
{
    protected override void OnExecute(StateMachine stateMachine)
    {
        stateMachine.RegisterState(m_stateName, new T());
        base.OnExecute(stateMachine);
    }
}
