namespace Quobb.Client;

/// <summary>A component that passes the frame's callbacks to its machine's current state, unless paused.</summary>
public class StateMachineController : Component
{
    /// <summary>Made by the subclass when it is ready to run.</summary>
    protected StateMachine? m_stateMachine;

    private string m_currentStateName = "";
    private bool m_isPaused;

    /// <summary>The stack as it stood late in the last frame.</summary>
    public string currentStateName => m_currentStateName;

    public StateMachine? stateMachine
    {
        get => m_stateMachine;
        set => m_stateMachine = value;
    }

    public bool paused
    {
        get => m_isPaused;
        set => m_isPaused = value;
    }

    private StateMachine? runningMachine => m_isPaused ? null : m_stateMachine;

    protected override void OnFrame() => runningMachine?.Update();

    protected override void OnPhysicsStep() => runningMachine?.PhysicsStep();

    protected override void OnLateFrame()
    {
        if (runningMachine is { } machine)
        {
            machine.LateFrame();
            m_currentStateName = machine.StateStackToString();
        }
    }

    protected override void OnGuiPass() => runningMachine?.OnGuiPass();

    protected override void OnFocusChanged(bool hasFocus) => runningMachine?.OnFocusChanged(hasFocus);
}
