namespace Quobb.Engine;

/// <summary>A piece of behaviour or data on a <see cref="Engine.Node"/>. Override the hooks that it needs.</summary>
public abstract partial class Component : SceneObject
{
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. Routines go on while it is off.</summary>
    [Wired]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Whether it is enabled, on an active node, in a scene.</summary>
    public bool IsRunning { get; private set; }

    public override bool IsTemplate => Node is null || Node.IsTemplate;

    /// <summary>Runs the routine's first step at once, and the rest for as long as the node stays active.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
        {
            last.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Node?.Path}'";

    /// <summary>
    /// Runs as soon as the component is added to a scene or copied into one, active or not. Its wired fields are set
    /// and the rest of its tree exists.
    /// </summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs once, when the component is first running, before any of its frames.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnEnabled() { }

    /// <summary>Also runs before a running component is destroyed.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs before each fixed step of the physics.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after the frame and its routines. The place to pose nodes.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Runs after routines and animation, before the frame is laid out and drawn.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>The place for debug text and lines.</summary>
    protected virtual void OnGuiPass() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    /// <summary>Runs when the node, or any node above it, gets another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnQuitting() { }

    /// <summary>Runs last. The component and its tree still test as alive.</summary>
    protected virtual void OnDestroyed() { }
}
