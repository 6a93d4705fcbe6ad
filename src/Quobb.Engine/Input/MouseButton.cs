namespace Quobb.Engine;

/// <summary>A mouse button; a notch of the wheel is a press and a release. The numbers are stored in players' bindings.</summary>
public enum MouseButton
{
    Left = 1,
    Right = 2,
    Middle = 3,
    WheelUp = 8,
    WheelDown = 9,
    Back = 10,
    Forward = 11,
}
