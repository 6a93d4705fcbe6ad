namespace Quobb.Engine;

/// <summary>What the player is doing in this frame. Positions are in pixels from the window's bottom left.</summary>
public static class Controls
{
    public static Vector2 Pointer => State.Pointer;

    public static bool PointerMoved => State.PointerMoved;

    /// <summary>Where the pointer stood when the left button last went down, for a press that is taken up late.</summary>
    public static Vector2 PressPoint => State.PressPoint;

    /// <summary>Where the first finger touched, or else the left button went down, in this frame; null for neither.</summary>
    public static Vector2? NewPress =>
        Touches is [var first, ..] ? (first.Phase == TouchPhase.Began ? first.Position : null)
        : WentDown(MouseButton.Left) ? PressPoint
        : null;

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.Text;

    public static ListView<Touch> Touches => new(State.Touches);

    /// <summary>Everything that went down in this frame, in order.</summary>
    public static ListView<Control> Pressed => new(State.Pressed);

    public static int GamepadCount => State.GamepadCount;

    /// <summary>The gamepad's left stick, or the on-screen stick while that is held.</summary>
    public static Vector2 LeftStick =>
        State.ScreenStick != Vector2.Zero ? State.ScreenStick : PadAxes(PadControl.LeftStickUp);

    public static Vector2 RightStick => PadAxes(PadControl.RightStickUp);

    public static Vector2 DPad => PadAxes(PadControl.DPadUp);

    public static Vector2 ArrowKeys => Axes(Key.Up, Key.Down, Key.Left, Key.Right);

    /// <summary>The arrow keys and pad directions that went down in this frame, even if they are up again.</summary>
    public static Vector2 TappedHeading =>
        new(
            Tapped(Key.Right, PadControl.DPadRight) - Tapped(Key.Left, PadControl.DPadLeft),
            Tapped(Key.Up, PadControl.DPadUp) - Tapped(Key.Down, PadControl.DPadDown)
        );

    private static InputState State => World.Current.InputState;

    public static bool WentDown(Control control) => State.Pressed.Contains(control);

    /// <summary>Whether the key went down or, being held, repeats as it would in a text field.</summary>
    public static bool Strikes(Key key) => WentDown(key) || State.Repeated.Contains(key);

    public static bool IsHeld(Control control) => State.IsHeld(control);

    public static bool WentUp(Control control) => State.Released.Contains(control);

    /// <summary>From 0 to 1; between those only for sticks and triggers.</summary>
    public static float ValueOf(Control control) => State.ValueOf(control);

    /// <summary>Hides a press from everything that looks later in this frame.</summary>
    public static void Swallow(Control control) => State.Swallow(control);

    private static float Tapped(Key key, PadControl control) => WentDown(key) || WentDown(control) ? 1f : 0f;

    // The four directions of a stick or pad are numbered in a row.
    private static Vector2 PadAxes(PadControl up) => Axes(up, up + 1, up + 2, up + 3);

    private static Vector2 Axes(Control up, Control down, Control left, Control right) =>
        new(ValueOf(right) - ValueOf(left), ValueOf(up) - ValueOf(down));
}
