namespace Quobb.Client;

/// <summary>A named step of a flow. It gets the frame's callbacks while it is its machine's current state.</summary>
public class State
{
    private string m_name = "(not set)";
    private StateMachine m_stateMachine = null!;

    public string name => m_name;

    public StateMachine stateMachine => m_stateMachine;

    public bool isCurrentState => m_stateMachine?.currentState == this;

    /// <summary>Runs once, when the state is registered.</summary>
    public virtual void OnCreate(object?[] args) { }

    /// <summary>The state became current by a switch or a push.</summary>
    public virtual void OnEnter(State previous, object?[] args) { }

    /// <summary>The state is switched away from, or popped.</summary>
    public virtual void OnExit(State next) { }

    /// <summary>Another state is pushed on top of this one.</summary>
    public virtual void OnPush(State next) { }

    /// <summary>The state above this one was popped. <see cref="OnEnter"/> does not run.</summary>
    public virtual void OnPop(State previous) { }

    public virtual void OnUpdate() { }

    public virtual void OnPhysicsStep() { }

    public virtual void OnLateFrame() { }

    public virtual void OnGuiPass() { }

    public virtual void OnFocusChanged(bool focus) { }

    public override string ToString() => $"The state {m_name}";

    internal void Join(StateMachine machine, string registeredName)
    {
        m_stateMachine = machine;
        m_name = registeredName;
    }
}
