namespace Quobb.Engine;

/// <summary>A direction made of four actions.</summary>
public sealed class InputAxes(InputAction left, InputAction right, InputAction down, InputAction up)
{
    /// <summary>No longer than 1.</summary>
    public Vector2 Value => new Vector2(right.Value - left.Value, up.Value - down.Value).Limited(1f);

    public bool WentDown => left.WentDown || right.WentDown || down.WentDown || up.WentDown;
}
