/*
 * Forwards state hooks to the delegates given at construction, so that a flow can add a state
 * without a subclass. A null delegate leaves its hook without effect.
 */
namespace Quobb.Client;

/// <summary>A state made of callbacks.</summary>
public sealed class PassthroughState(
    Action<object?[]>? m_onCreate,
    Action<State, object?[]>? m_onEnter,
    Action<State>? m_onExit,
    Action<State>? m_onPush,
    Action<State>? m_onPop,
    Action? m_onUpdate,
    Action? m_onPhysicsStep,
    Action? m_onLateFrame,
    Action? m_onGuiPass
) : State
{
    /// <summary>
    /// For a state that needs only entry and per-frame work; the other seven callbacks stay null.
    /// </summary>
    public PassthroughState(Action<State, object?[]>? onEnter, Action? onUpdate)
        : this(null, onEnter, null, null, null, onUpdate, null, null, null) { }

    public override void OnCreate(object?[] args) => m_onCreate?.Invoke(args);

    public override void OnEnter(State previous, object?[] args) => m_onEnter?.Invoke(previous, args);

    public override void OnExit(State next) => m_onExit?.Invoke(next);

    public override void OnPush(State next) => m_onPush?.Invoke(next);

    /// <summary>
    /// Runs instead of the enter callback when the state above is popped, so work needed on every
    /// return belongs here too.
    /// </summary>
    public override void OnPop(State previous) => m_onPop?.Invoke(previous);

    public override void OnUpdate() => m_onUpdate?.Invoke();

    public override void OnPhysicsStep() => m_onPhysicsStep?.Invoke();

    public override void OnLateFrame() => m_onLateFrame?.Invoke();

    public override void OnGuiPass() => m_onGuiPass?.Invoke();
}
