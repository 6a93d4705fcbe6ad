/*
 * While a field is the focus router's Typist, the router calls TakeKeys each frame, which moves
 * the caret, changes the text and then decides whether typing ends. The Typist slot is the only
 * record of who is editing, so two fields cannot edit at once. Text changes made here go through
 * Edit, which filters them, places the caret and runs the callbacks. OnLateFrame then brings the
 * hint and caret into line.
 */
namespace Quobb.Engine;

/// <summary>
/// One line of text that the player can edit after clicking it, or at once while it shows as selected. Meanwhile it
/// keeps the keyboard to itself.
/// </summary>
public sealed class TextField : Component, IClickListener
{
    /// <summary>
    /// Counts the letters before the caret, from 0 to the text's length.
    /// </summary>
    private int _caret;

    [Wired]
    public Label Display { get; set; } = null!;

    /// <summary>A child of the display that blinks where the next letter goes.</summary>
    [Wired]
    public Widget Caret { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    [Wired]
    public Node? Hint { get; set; }

    [Wired]
    public int MaxLength { get; set; } = 64;

    [Wired]
    public List<Callback> Changed { get; init; } = [];

    /// <summary>Run when the player presses Return.</summary>
    [Wired]
    public List<Callback> Submitted { get; init; } = [];

    /// <summary>Changing it runs the callbacks.</summary>
    public string Text
    {
        get => Display.Text;
        // Replaces everything, so the value meets the same filter and length limit as typing.
        set => Edit(0, Text.Length, value);
    }

    public bool IsEditing
    {
        get => World.Current.Ui.Focus.Typist == this;
        set
        {
            // Without this check, disabling an idle field would take the keyboard from the one
            // being edited.
            if (value != IsEditing)
            {
                World.Current.Ui.Focus.Typist = value ? this : null;
                Host.Current.IsTyping = value;
                _caret = Text.Length;
            }
        }
    }

    public void OnClick() => IsEditing = true;

    internal void TakeKeys()
    {
        MoveCaret();
        ChangeText();
        var submits =
            Controls.WentDown(Key.Return) || Controls.WentDown(Key.PadEnter) || Controls.WentDown(PadControl.South);
        var pressesElsewhere = Controls.WentDown(MouseButton.Left) && Ui.HitTest(Controls.Pointer)?.Node != Node;
        // Set before the Submitted callbacks run, so one of them can start editing again.
        IsEditing =
            !submits && !pressesElsewhere && !Controls.WentDown(Key.Escape) && !Controls.WentDown(PadControl.East);
        // Comes after the field's own reads; mouse presses stay for others to see.
        World.Current.InputState.Pressed.RemoveAll(static control => control.Device != Device.Mouse);
        if (submits)
        {
            Submitted.InvokeAll();
        }
    }

    protected override void OnLateFrame()
    {
        Hint?.Active = Text.Length == 0 && !IsEditing;
        // Lit for 0.6 of each second, in real time, so it blinks even when game time stands still.
        Caret.Enabled = IsEditing && Clock.UnscaledTime % 1f < 0.6f;
        Caret.Node.LocalPosition = new Vector3(Display.XBefore(_caret), 0f, 0f);
    }

    protected override void OnDisabled() => IsEditing = false;

    private void MoveCaret()
    {
        _caret += (Controls.Strikes(Key.Right) ? 1 : 0) - (Controls.Strikes(Key.Left) ? 1 : 0);
        _caret = Controls.WentDown(Key.Home) ? 0 : _caret;
        // The clamp also covers text that was shortened through the label.
        _caret = Controls.WentDown(Key.End) ? Text.Length : Math.Clamp(_caret, 0, Text.Length);
    }

    private void ChangeText()
    {
        if (Controls.Strikes(Key.Backspace) && _caret > 0)
        {
            Edit(_caret - 1, 1, "");
        }

        if (Controls.Strikes(Key.Delete) && _caret < Text.Length)
        {
            Edit(_caret, 1, "");
        }

        // A paste replaces whatever was typed in the same frame.
        var typed = Controls.Strikes(Key.V) && IsCommandHeld() ? Host.Current.Clipboard : Controls.TypedText;
        if (typed.Length > 0)
        {
            Edit(_caret, 0, typed);
        }
    }

    private static bool IsCommandHeld()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.LeftControl, Key.RightControl, Key.LeftCommand, Key.RightCommand])
        {
            // A quick chord may be over within the frame.
            if (Controls.IsHeld(key) || Controls.WentUp(key))
            {
                return true;
            }
        }

        return false;
    }

    private void Edit(int start, int removed, string added)
    {
        var kept = Text.Remove(start, removed);
        // Line breaks go as control characters; emoji stored as surrogate pairs vanish whole.
        var printable = added.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter));
        // With 60 letters kept of 64, a paste adds its first 4; a negative count takes none.
        var inserted = string.Concat(printable.Take(MaxLength - kept.Length));
        // Inserting "xy" at 2 in "abcd" gives "abxycd" with the caret at 4.
        var (before, after) = (Text, kept.Insert(start, inserted));
        (Display.Text, _caret) = (after, start + inserted.Length);
        if (after != before)
        {
            Changed.InvokeAll();
        }
    }
}
