namespace Quobb.Engine;

/// <summary>
/// Lets keys and the gamepad select a node whose widget catches the pointer. A direction without a link leads to the
/// nearest such node that lies that way on the screen.
/// </summary>
public sealed class Focusable : Component
{
    [Wired]
    public Node? Up { get; set; }

    [Wired]
    public Node? Down { get; set; }

    [Wired]
    public Node? Left { get; set; }

    [Wired]
    public Node? Right { get; set; }

    /// <summary>Whether the selection starts here when this comes into reach.</summary>
    [Wired]
    public bool IsPreferred { get; set; }

    internal bool CanBeSelected => IsRunning && !IsDoomed && Node.Get<Button>() is not { IsInteractive: false };

    /// <summary>When it was last selected; the selection returns to the latest when a popup closes.</summary>
    internal long LastSelected { get; set; }

    public Node? this[Direction direction]
    {
        get =>
            direction switch
            {
                Direction.Up => Up,
                Direction.Down => Down,
                Direction.Left => Left,
                _ => Right,
            };
        set =>
            _ = direction switch
            {
                Direction.Up => Up = value,
                Direction.Down => Down = value,
                Direction.Left => Left = value,
                _ => Right = value,
            };
    }
}

/// <summary>Keeps the selection from everything that is drawn before it, as a popup's backdrop does for the pointer.</summary>
public sealed class FocusFence : Component;
