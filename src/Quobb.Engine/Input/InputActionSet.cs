namespace Quobb.Engine;

/// <summary>Named actions that the player can bind afresh. It follows the devices from its creation until it is detached.</summary>
public partial class InputActionSet
{
    private readonly List<InputAction> _actions = [];
    private Control _replaced;

    public InputActionSet() => Attach();

    public ListView<InputAction> Actions => new(_actions);

    /// <summary>The action that is waiting for the player to press something.</summary>
    public InputAction? Capturing { get; private set; }

    /// <summary>A capture beyond either limit pushes out the oldest binding that is in its way.</summary>
    protected int MaxBindings { get; set; } = int.MaxValue;

    /// <inheritdoc cref="MaxBindings"/>
    protected int MaxBindingsPerDevice { get; set; } = int.MaxValue;

    /// <summary>Whether a captured control is taken away from the other actions.</summary>
    protected bool TakesFromOthers { get; set; }

    public void Attach()
    {
        Detach();
        World.Current.InputState.ActionSets.Add(this);
    }

    public void Detach() => World.Current.InputState.ActionSets.Remove(this);

    /// <summary>Binds the next thing that is pressed, other than a click. Nothing else sees that press.</summary>
    /// <param name="action">The action to bind.</param>
    /// <param name="replaced">A binding whose place the new one takes.</param>
    public void BeginCapture(InputAction action, Control replaced = default) =>
        (Capturing, _replaced) = (action, replaced);

    public void StopCapture() => Capturing = null;

    internal void Refresh(InputState state)
    {
        var isMuted = Capturing is not null;
        if (Capturing is { } action && state.Pressed.Count > 0)
        {
            CaptureFrom(state.Pressed, action);
        }

        foreach (var each in _actions)
        {
            each.Refresh(state, isMuted);
        }
    }

    protected InputAction AddAction(string name)
    {
        var action = new InputAction(name);
        _actions.Add(action);
        return action;
    }

    /// <summary>Asked about each press during a capture. False ignores it.</summary>
    protected virtual bool OnBindingFound(InputAction action, Control control) => true;

    /// <summary>A capture has ended with the control bound.</summary>
    protected virtual void OnBindingAdded(InputAction action, Control control) { }

    /// <summary>A press could not be bound; the capture goes on.</summary>
    protected virtual void OnBindingRejected(InputAction action, Control control, string reason) { }

    /// <summary>
    /// Takes the first press that can be bound, and hides all of the frame's presses then. A click alone goes on to
    /// the pointer, so that the player can still close the screen that asked for the press.
    /// </summary>
    private void CaptureFrom(List<Control> pressed, InputAction action)
    {
        var place = 0;
        while (place < pressed.Count && pressed[place] == MouseButton.Left)
        {
            place++;
        }

        if (place == pressed.Count)
        {
            OnBindingRejected(action, MouseButton.Left, "The left mouse button is kept for pointing");
            return;
        }

        var control = pressed[place];
        pressed.Clear();
        Capture(action, control);
    }

    private void Capture(InputAction action, Control control)
    {
        if (!OnBindingFound(action, control))
        {
            return;
        }

        Bind(action, control);
        StopCapture();
        OnBindingAdded(action, control);
    }

    private void Bind(InputAction action, Control control)
    {
        var bindings = action.BindingList;
        var place = bindings.IndexOf(_replaced);
        bindings.Remove(_replaced);
        foreach (var holder in TakesFromOthers ? _actions : [action])
        {
            holder.Unbind(control);
        }

        while (bindings.Count(other => other.Device == control.Device) >= MaxBindingsPerDevice)
        {
            bindings.RemoveAt(bindings.FindIndex(other => other.Device == control.Device));
        }

        bindings.RemoveRange(0, Math.Max(0, bindings.Count + 1 - MaxBindings));
        bindings.Insert(place >= 0 ? Math.Min(place, bindings.Count) : bindings.Count, control);
    }
}
