/*
 * Merges the state of several controls into one action. Refresh reads the bound controls and
 * compares them with IsHeld from the refresh before, which yields the edges WentDown and WentUp.
 * The defaults are kept apart from the live bindings, so ResetBindings can restore them.
 */
namespace Quobb.Engine;

/// <summary>Something that the player can do, by any of the controls bound to it.</summary>
public sealed class InputAction
{
    private readonly List<Control> _defaults = [];

    internal InputAction(string name) => Name = name;

    public string Name { get; }

    /// <summary>While this is off the action reads as released.</summary>
    public bool Enabled { get; set; } = true;

    public ListView<Control> Bindings => new(BindingList);

    public float Value { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    internal List<Control> BindingList { get; } = [];

    public void AddDefaults(params ReadOnlySpan<Control> controls)
    {
        _defaults.AddRange(controls);
        BindingList.AddRange(controls);
    }

    public void Unbind(Control control) => BindingList.Remove(control);

    public void ResetBindings()
    {
        BindingList.Clear();
        BindingList.AddRange(_defaults);
    }

    internal void Refresh(InputState state, bool isMuted)
    {
        var (value, isHeld, wasStruck) = (0f, false, false);
        for (var i = 0; Enabled && !isMuted && i < BindingList.Count; i++)
        {
            value = MathF.Max(value, state.ValueOf(BindingList[i]));
            isHeld |= state.IsHeld(BindingList[i]);
            wasStruck |= state.Pressed.Contains(BindingList[i]);
        }

        // IsHeld still has the previous result here, so a second bound control pressed during a
        // hold is no new press.
        WentDown = wasStruck && !IsHeld;
        // A tap that starts and ends between two refreshes sets both WentDown and WentUp. Muting a
        // held action releases it.
        WentUp = (IsHeld || wasStruck) && !isHeld;
        (Value, IsHeld) = (value, isHeld);
    }
}
