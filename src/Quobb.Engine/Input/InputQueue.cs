namespace Quobb.Engine;

/// <summary>Where a window, or a test, puts what the player does. The world takes it in at the start of a frame.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = new();

    public bool IsEmpty => Events.Count == 0;

    public void Press(Control control) => SetValue(control, 1f);

    public void Release(Control control) => SetValue(control, 0f);

    /// <summary>Presses and releases.</summary>
    public void Tap(Control control)
    {
        Press(control);
        Release(control);
    }

    /// <summary>Moves a stick direction or a trigger, from 0 to 1.</summary>
    public void SetValue(Control control, float value) => Events.Enqueue(new(InputEventKind.Value, control, value));

    /// <summary>A held key repeats, as it would in a text field.</summary>
    public void Repeat(Key key) => Events.Enqueue(new(InputEventKind.Repeat, key));

    /// <param name="position">In pixels from the bottom left.</param>
    public void MovePointer(Vector2 position) => Events.Enqueue(new(InputEventKind.Pointer, Position: position));

    /// <param name="notches">Positive away from the player.</param>
    public void Scroll(float notches) => Events.Enqueue(new(InputEventKind.Wheel, Value: notches));

    public void Type(string text) => Events.Enqueue(new(InputEventKind.Text, Text: text));

    public void Touch(Touch touch) => Events.Enqueue(new(InputEventKind.Touch, Touch: touch));

    /// <summary>Says how many gamepads there are. When one goes, whatever was held on it is let go.</summary>
    public void SetGamepadCount(int count) => Events.Enqueue(new(InputEventKind.Gamepads, Value: count));
}

internal enum InputEventKind
{
    Value,
    Repeat,
    Pointer,
    Wheel,
    Text,
    Touch,
    Gamepads,
}

internal readonly record struct InputEvent(
    InputEventKind Kind,
    Control Control = default,
    float Value = 0f,
    Vector2 Position = default,
    string? Text = null,
    Touch Touch = default
);
