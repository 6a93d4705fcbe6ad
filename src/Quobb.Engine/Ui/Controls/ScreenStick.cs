namespace Quobb.Engine;

/// <summary>
/// A stick that appears under a finger, or the held left button, wherever the interface does not catch it. It reads as
/// the gamepad's left stick.
/// </summary>
public sealed class ScreenStick : Component
{
    private const int Mouse = int.MinValue;

    private int? _holder;
    private Vector2 _center;
    private bool _takesHeldPress;

    /// <summary>Moves to where the press began, and is hidden otherwise.</summary>
    [Wired]
    public Node Base { get; set; } = null!;

    /// <summary>A child of the base.</summary>
    [Wired]
    public Node Knob { get; set; } = null!;

    /// <summary>The UI units to full tilt.</summary>
    [Wired]
    public float Reach { get; set; } = 60f;

    [Wired]
    public float DeadZone { get; set; } = 0.15f;

    public Vector2 Value { get; private set; }

    /// <summary>
    /// A press that went down while the stick was off, as while a popup closes, is taken up when it comes on: a player who
    /// holds and drags expects to steer.
    /// </summary>
    protected override void OnEnabled() => _takesHeldPress = true;

    protected override void OnFrame()
    {
        _holder ??= FindNewHolder();
        _takesHeldPress &= _holder is null && Controls.IsHeld(MouseButton.Left);
        if (PositionOfHolder() is not { } position)
        {
            LetGo();
            return;
        }

        var tilt = ((position - _center) / (Reach * Node.Scale.X)).Limited(1f);
        Base.Active = true;
        Base.Position = Ui.FromScreen(_center).WithZ(0f);
        Knob.LocalPosition = (tilt * Reach).WithZ(0f);
        World.Current.InputState.ScreenStick = Value = tilt.Length() < DeadZone ? Vector2.Zero : tilt;
    }

    protected override void OnDisabled() => LetGo();

    private void LetGo()
    {
        (_holder, Base.Active) = (null, false);
        World.Current.InputState.ScreenStick = Value = Vector2.Zero;
    }

    private int? FindNewHolder()
    {
        foreach (var touch in Controls.Touches)
        {
            var isNew = touch.Phase == TouchPhase.Began || (_takesHeldPress && touch.Phase != TouchPhase.Ended);
            if (isNew && Ui.HitTest(touch.Position) is null)
            {
                _center = touch.Position;
                return touch.Id;
            }
        }

        var isHeldFromBefore = _takesHeldPress && Controls.IsHeld(MouseButton.Left);
        _center = isHeldFromBefore ? Controls.PressPoint : Controls.Pointer;
        var isPressed = Controls.WentDown(MouseButton.Left) || isHeldFromBefore;
        return isPressed && Ui.HitTest(_center) is null ? Mouse : null;
    }

    private Vector2? PositionOfHolder()
    {
        foreach (var touch in Controls.Touches)
        {
            if (touch.Id == _holder && touch.Phase != TouchPhase.Ended)
            {
                return touch.Position;
            }
        }

        return _holder == Mouse && Controls.IsHeld(MouseButton.Left) ? Controls.Pointer : null;
    }
}
