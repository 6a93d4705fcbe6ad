/*
 * Keeps the registered states by name and the active ones on a stack, and passes frame calls to
 * the current state alone. SwitchState and Push resolve the name, tell the old state, then share
 * Enter. Pop gives the state it leaves OnExit and the one it uncovers OnPop. After Clear the
 * built-in state is current while the stack is empty.
 */
namespace Quobb.Client;

/// <summary>Named states and a stack of the active ones. An unknown name enters the built-in state "(none)".</summary>
public sealed class StateMachine
{
    public const string kNone = "(none)";

    private readonly SortedDictionary<string, State> m_states = new(StringComparer.Ordinal);
    private readonly Stack<State> m_stateStack = new();
    private State m_currentState = null!;

    // Controllers ask for the trace every frame, so it is kept until the stack changes.
    private string? m_trace;

    public StateMachine() => Clear();

    public State currentState => m_currentState;

    public int StackCount => m_stateStack.Count;

    public void RegisterState(string name, State state, params object?[] args)
    {
        // Throws on a name already registered, before the state has joined or run any hook.
        m_states.Add(name, state);
        // Comes before OnCreate, because that hook may already use the state's machine and name.
        state.Join(this, name);
        var reading = Arguments.BeginReading(state);
        try
        {
            state.OnCreate(args);
        }
        finally
        {
            Arguments.EndReading(reading);
        }
    }

    public State? State(string name) => m_states.GetValueOrDefault(name);

    public T? State<T>(string name)
        where T : State => (T?)State(name);

    public bool IsStateOnStack(State state) => m_stateStack.Contains(state);

    public IEnumerator<KeyValuePair<string, State>> GetEnumerator() => m_states.GetEnumerator();

    /// <summary>Replaces the top of the stack.</summary>
    public void SwitchState(string name, params object?[] args)
    {
        var target = Resolve(name);
        m_currentState.OnExit(target);
        // The stack may be empty, as on the first switch, hence no plain Pop. With A below B,
        // switching to C leaves A below C.
        m_stateStack.TryPop(out _);
        Enter(target, args);
    }

    public void Push(string name, params object?[] args)
    {
        var target = Resolve(name);
        m_currentState.OnPush(target);
        Enter(target, args);
    }

    /// <exception cref="InvalidOperationException">The stack is empty.</exception>
    public void Pop()
    {
        m_stateStack.Pop();
        m_trace = null;
        // Popping the last state falls back to the built-in one, which is not pushed.
        var next = m_stateStack.TryPeek(out var below) ? below : m_states[kNone];
        m_currentState.OnExit(next);
        var previous = m_currentState;
        m_currentState = next;
        next.OnPop(previous);
    }

    /// <summary>Forgets every state without calling any hook.</summary>
    public void Clear()
    {
        m_states.Clear();
        m_stateStack.Clear();
        m_trace = null;
        m_currentState = new State();
        // Must follow each clearing, since Resolve and Pop index this name directly.
        RegisterState(kNone, m_currentState);
    }

    /// <summary>The stack from the top down, as in "(none)->B->A".</summary>
    public string StateStackToString() =>
        m_trace ??= string.Join("->", m_stateStack.Select(state => state.name).Prepend(kNone));

    public void Update() => m_currentState.OnUpdate();

    public void PhysicsStep() => m_currentState.OnPhysicsStep();

    public void LateFrame() => m_currentState.OnLateFrame();

    public void OnGuiPass() => m_currentState.OnGuiPass();

    public void OnFocusChanged(bool focus) => m_currentState.OnFocusChanged(focus);

    private State Resolve(string name) => State(name) ?? m_states[kNone];

    private void Enter(State target, object?[] args)
    {
        var previous = m_currentState;
        // The new state is current and on the stack before its OnEnter, so a transition started
        // inside that hook leaves the new state, not the old one.
        m_currentState = target;
        m_stateStack.Push(target);
        m_trace = null;
        var reading = Arguments.BeginReading(target);
        try
        {
            target.OnEnter(previous, args);
        }
        finally
        {
            // Restores the outer source even if the hook throws, which keeps nested entries naming
            // the right one.
            Arguments.EndReading(reading);
        }
    }
}
