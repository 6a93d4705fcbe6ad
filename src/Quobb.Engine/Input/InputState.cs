/*
 * Turns queued input events into the state that the rest of the frame reads. BeginFrame clears
 * what lasts one frame, applies events in order until one has to wait, then refreshes the action
 * sets in list order. Held values, touches and the pointer carry over between frames. A set that
 * is capturing may clear Pressed, which hides those presses from the sets after it.
 */
namespace Quobb.Engine;

/// <summary>
/// The devices as they stand in this frame. An event that would hide an earlier one of the same frame waits for the
/// next, so no click is lost or moved, however fast it comes. All gamepads act as one.
/// </summary>
internal sealed class InputState
{
    private const float PressThreshold = 0.5f;

    private readonly Dictionary<Control, float> _values = [];
    /// <summary>
    /// Once a mouse button has changed, a move elsewhere waits for the next frame, so Pointer still
    /// shows where the click happened.
    /// </summary>
    private bool _pointerButtonChanged;

    public InputQueue Queue { get; } = new();

    public List<Control> Pressed { get; } = [];

    public List<Control> Released { get; } = [];

    public List<Control> Repeated { get; } = [];

    public List<Touch> Touches { get; } = [];

    public List<InputActionSet> ActionSets { get; } = [];

    public Vector2 Pointer { get; private set; } = new(-1f);

    public bool PointerMoved { get; private set; }

    /// <summary>Where the pointer stood when the left button last went down.</summary>
    public Vector2 PressPoint { get; private set; } = new(-1f);

    public float Wheel { get; private set; }

    public string Text { get; private set; } = "";

    public int GamepadCount { get; private set; }

    public Vector2 ScreenStick { get; set; }

    public float ValueOf(Control control) => _values.GetValueOrDefault(control);

    public bool IsHeld(Control control) => ValueOf(control) >= PressThreshold;

    public void BeginFrame()
    {
        ForgetLastFrame();
        // A waiting event holds back everything behind it, which keeps the order. The first event
        // of a frame never waits, as the cleared state gives it nothing to collide with, so the
        // queue keeps moving.
        while (Queue.Events.TryPeek(out var next) && !MustWait(next))
        {
            Apply(Queue.Events.Dequeue());
        }

        // A foreach would throw if a callback attached or detached a set during the refresh.
        for (var i = 0; i < ActionSets.Count; i++)
        {
            ActionSets[i].Refresh(this);
        }
    }

    /// <summary>Hides a press from everything that looks later in this frame.</summary>
    public void Swallow(Control control) => Pressed.Remove(control);

    private void ForgetLastFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Repeated.Clear();
        (Wheel, Text, PointerMoved, _pointerButtonChanged) = (0f, "", false, false);
        // Ended touches must go before the loop below, which would turn them into resting ones
        // that stay listed.
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Resting };
        }
    }

    /// <summary>
    /// A release never waits, so a tap can fit in one frame, in both Pressed and Released; a second
    /// press of that control waits. A touch that begins and ends at once shows Ended a frame after
    /// Began.
    /// </summary>
    private bool MustWait(in InputEvent next) =>
        next.Kind switch
        {
            InputEventKind.Value => next.Value >= PressThreshold && IsOutOfTurn(next.Control),
            InputEventKind.Pointer => _pointerButtonChanged && next.Position != Pointer,
            InputEventKind.Text => Pressed.Exists(IsEditingKey),
            InputEventKind.Touch => IndexOfTouch(next.Touch.Id) is >= 0 and var index
                && Touches[index].Phase is TouchPhase.Began or TouchPhase.Ended,
            _ => false,
        };

    /// <summary>
    /// Text and Pressed do not record their order relative to each other, so "ab", Backspace and
    /// "c" are spread over three frames.
    /// </summary>
    private bool IsOutOfTurn(Control control) =>
        Released.Contains(control) || (IsEditingKey(control) && (Text.Length > 0 || Pressed.Exists(IsEditingKey)));

    /// <summary>Keys whose order among typed text matters.</summary>
    private static bool IsEditingKey(Control control) =>
        control.Device == Device.Keyboard && (Key)control.Code is Key.Backspace or Key.Delete or Key.Return;

    private void Apply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Value:
                SetValue(next.Control, next.Value);
                break;
            case InputEventKind.Repeat:
                Repeated.Add(next.Control);
                break;
            case InputEventKind.Pointer:
                PointerMoved |= Pointer != next.Position;
                Pointer = next.Position;
                break;
            case InputEventKind.Wheel:
                TurnWheel(next.Value);
                break;
            case InputEventKind.Text:
                Text += next.Text;
                break;
            case InputEventKind.Touch:
                SetTouch(next.Touch);
                break;
            case InputEventKind.Gamepads:
                SetGamepadCount((int)next.Value);
                break;
        }
    }

    private void SetValue(Control control, float value)
    {
        var wasHeld = IsHeld(control);
        _values[control] = value;
        // Only crossing the threshold counts: 0.2 to 0.7 is a press, while 0.7 to 0.9 just updates
        // the value.
        if (IsHeld(control) != wasHeld)
        {
            (wasHeld ? Released : Pressed).Add(control);
            _pointerButtonChanged |= control.Device == Device.Mouse;
            PressPoint = control == MouseButton.Left && !wasHeld ? Pointer : PressPoint;
        }
    }

    private void TurnWheel(float notches)
    {
        Wheel += notches;
        if (notches != 0f)
        {
            Control button = notches > 0f ? MouseButton.WheelUp : MouseButton.WheelDown;
            // The notch enters both lists but not _values, so it does not make IsHeld true.
            Pressed.Add(button);
            Released.Add(button);
        }
    }

    private int IndexOfTouch(int id)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Id != id)
        {
            index--;
        }

        return index;
    }

    private void SetTouch(Touch touch)
    {
        // An unknown id is taken in only when it begins; a stray move or end is dropped.
        if (IndexOfTouch(touch.Id) is >= 0 and var index)
        {
            Touches[index] = touch;
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            Touches.Add(touch);
        }
    }

    private void SetGamepadCount(int count)
    {
        if (count < GamepadCount)
        {
            // Values do not say which gamepad they came from, so losing one lets go of all
            // controls. SetValue reports only the held ones as released.
            foreach (var control in Enum.GetValues<PadControl>())
            {
                SetValue(control, 0f);
            }
        }

        GamepadCount = count;
    }
}
