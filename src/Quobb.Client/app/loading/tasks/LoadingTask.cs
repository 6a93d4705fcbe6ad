namespace Quobb.Client;

/// <summary>One step of a change of scene. It pushes a loading state, and is over when that state has popped.</summary>
public class LoadingTask
{
    public event Action<StateMachine>? HandleTask;

    public void Execute(StateMachine stateMachine) => HandleTask?.Invoke(stateMachine);
}
