/*
 * Builds a fixed list of named actions, gives them controls and keeps the player's bindings as one
 * string in the preferences. The constructor only creates the actions, so CreateDefaultBindings
 * has to run afterwards to bind them, set the limits and load the stored string. When a control is
 * captured, the OnBinding hooks decide what follows: Escape cancels, and a control that is added
 * is saved and then reported to QuobbInputHandler.
 */
namespace Quobb.Client;

/// <summary>The actions with which the crab is played, and the player's bindings for them.</summary>
public sealed class ZadiZezadErarorIva : InputActionSet
{
    public const string kPreferenceKey = "KEY_BINDING";

    private readonly InputAction m_moveLeft;
    private readonly InputAction m_moveRight;
    private readonly InputAction m_moveUp;
    private readonly InputAction m_moveDown;

    // The order of creation is the order of the stored bindings.
    public ZadiZezadErarorIva()
    {
        Boost = AddAction("Boost");
        UseSpecial = AddAction("Special");
        BuddyUp = AddAction("BuddyUp");
        OpenMinimap = AddAction("OpenMinimap");
        LockWeapon = AddAction("LockWeapon");
        LockShield = AddAction("LockShield");
        LockRanged = AddAction("LockRanged");
        SwapWeapon = AddAction("SwapWeapon");
        m_moveLeft = AddAction("MoveLeft");
        m_moveRight = AddAction("MoveRight");
        m_moveUp = AddAction("MoveUp");
        m_moveDown = AddAction("MoveDown");
        // Down comes before up here, although up is created first: this order belongs to the axes,
        // the one above to the stored text.
        PlayerMovement = new InputAxes(m_moveLeft, m_moveRight, m_moveDown, m_moveUp);
    }

    public InputAction Boost { get; }

    public InputAction UseSpecial { get; }

    public InputAction BuddyUp { get; }

    public InputAction OpenMinimap { get; }

    public InputAction LockWeapon { get; }

    public InputAction LockShield { get; }

    public InputAction LockRanged { get; }

    public InputAction SwapWeapon { get; }

    public InputAxes PlayerMovement { get; }

    /// <summary>Binds the defaults, and then whatever the player has stored.</summary>
    public void CreateDefaultBindings()
    {
        Boost.AddDefaults(PadControl.South, Key.Space);
        UseSpecial.AddDefaults(Key.E, MouseButton.Right, PadControl.West);
        BuddyUp.AddDefaults(PadControl.North, Key.B);
        OpenMinimap.AddDefaults(PadControl.East, Key.M);
        // With the next line this makes seven defaults, more than the four of MaxBindings, which
        // is set only after the defaults are in.
        SwapWeapon.AddDefaults(PadControl.LeftBumper, PadControl.RightBumper, Key.Z, Key.Digit1, Key.Digit2);
        SwapWeapon.AddDefaults(MouseButton.WheelDown, MouseButton.WheelUp);
        m_moveLeft.AddDefaults(PadControl.LeftStickLeft, PadControl.DPadLeft, Key.A);
        m_moveRight.AddDefaults(PadControl.LeftStickRight, PadControl.DPadRight, Key.D);
        m_moveUp.AddDefaults(PadControl.LeftStickUp, PadControl.DPadUp, Key.W);
        m_moveDown.AddDefaults(PadControl.LeftStickDown, PadControl.DPadDown, Key.S);
        (MaxBindings, MaxBindingsPerDevice, TakesFromOthers) = (4, 2, true);

        // Null and empty text both fail this pattern, and then the defaults stand alone.
        if (Preferences.GetString(kPreferenceKey) is { Length: > 0 } stored)
        {
            Log.Info($"[ZadiZezadErarorIva] Trying to load keybindings: {stored}");
            Load(stored);
        }
    }

    public void SaveBindings()
    {
        // The text covers the whole set, so changing one binding rewrites the stored value for
        // them all.
        var text = Save();
        Log.Info($"Saving out bindings: {text}");
        Preferences.SetString(kPreferenceKey, text);
        Preferences.Save();
    }

    public void ToggleInput(bool enabled)
    {
        foreach (var action in Actions)
        {
            action.Enabled = enabled;
        }
    }

    public void ReattachToInputManager() => Attach();

    /// <summary>Whether a control that is bound to boosting or moving went down, be the actions on or off.</summary>
    public bool IsPlayControlPressed()
    {
        // Asks the devices about each bound control instead of asking the action, which is why
        // Enabled plays no part. With the defaults, Space or A gives true, while E, bound to
        // UseSpecial, gives false.
        foreach (var action in (ReadOnlySpan<InputAction>)[Boost, m_moveLeft, m_moveRight, m_moveUp, m_moveDown])
        {
            foreach (var control in action.Bindings)
            {
                if (Controls.WentDown(control))
                {
                    return true;
                }
            }
        }

        return false;
    }

    protected override bool OnBindingFound(InputAction action, Control control)
    {
        // Returning true lets the control go on to be bound. Escape is refused, so it can't be
        // bound by a capture, and the end is reported here because no binding will be added to
        // report it.
        if (control != Key.Escape)
        {
            return true;
        }

        // The menus stay blocked until the end of a capture is reported, however it ends.
        StopCapture();
        QuobbInputHandler.Instance?.BindingFinished(action);
        return false;
    }

    protected override void OnBindingAdded(InputAction action, Control control)
    {
        Log.Info($"Binding added... {control.Device}: {control.Name}");
        // Saving comes before the report, so the preferences already hold the new binding when the
        // handler hears of it.
        SaveBindings();
        QuobbInputHandler.Instance?.BindingFinished(action);
    }

    protected override void OnBindingRejected(InputAction action, Control control, string reason) =>
        Log.Info($"Binding rejected... {reason}");
}
