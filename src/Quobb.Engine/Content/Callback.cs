namespace Quobb.Engine;

/// <summary>Something to call. Content bakes a target, a method name and plain arguments; running code passes a delegate.</summary>
[Content]
public sealed class Callback
{
    [Transient]
    private readonly Action? _action;

    /// <param name="target">The component to call.</param>
    /// <param name="method">Given by <c>nameof</c>, so that a rename is a compile error.</param>
    /// <param name="arguments">Plain values, assets, nodes or components.</param>
    public Callback(Component target, string method, params object?[] arguments)
    {
        Target = target;
        Method = method;
        Arguments = arguments;
    }

    /// <summary>A callback for this run only: it is not baked, and a copy of its node does not get it.</summary>
    public Callback(Action action)
    {
        _action = action;
        Target = action.Target as Component;
        Method = action.Method.Name;
        IsDelegate = true;
    }

    private Callback() { }

    public Component? Target { get; }

    public string Method { get; } = "";

    public object?[] Arguments { get; } = [];

    /// <summary>Whether running code made this from a delegate.</summary>
    public bool IsDelegate { get; }

    /// <summary>Whether there is still something to call.</summary>
    public bool IsValid => IsDelegate ? _action is not null && Target is not { IsDestroyed: true } : Target.IsAlive();

    /// <summary>Whether the target has a method that fits. The bake asks this.</summary>
    public bool Resolves =>
        !IsDelegate && Target is not null && NamedMethods.Exists(Target.GetType(), Method, Arguments);

    public static implicit operator Callback(Action action) => new(action);

    /// <summary>Whether this calls that delegate, or the same method on the same target by name.</summary>
    public bool Calls(Action action) =>
        IsDelegate ? _action == action : ReferenceEquals(Target, action.Target) && Method == action.Method.Name;

    /// <summary>Makes the call, unless the target is gone. What it throws is logged.</summary>
    public void Invoke()
    {
        if (!IsValid)
        {
            return;
        }

        if (_action is not null)
        {
            InvokeDelegate(_action);
        }
        else if (!NamedMethods.TryCall(Target!, Method, Arguments))
        {
            Log.Error($"{Target} has no method {Method} for these arguments");
        }
    }

    public override string ToString() => $"{Method} of {Target}";

    private void InvokeDelegate(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error($"The callback {this} failed", exception);
        }
    }
}
