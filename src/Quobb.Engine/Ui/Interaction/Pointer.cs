namespace Quobb.Engine;

/// <summary>A mouse button or a finger, from its press to its release. Positions are pixels from the bottom left.</summary>
public sealed class Pointer
{
    internal Pointer(MouseButton? button, int touchId = -1) => (Button, TouchId) = (button, touchId);

    /// <summary>Null for a finger.</summary>
    public MouseButton? Button { get; }

    public int TouchId { get; }

    /// <summary>Whether it is the left button or a finger. Only those click and drag.</summary>
    public bool IsPrimary => Button is null or MouseButton.Left;

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    internal bool IsDown { get; set; }

    internal bool IsDragging { get; set; }

    internal Node? Pressed { get; set; }

    internal Node? Dragged { get; set; }
}
