namespace Quobb.Engine;

/// <summary>A gamepad's button, trigger or stick direction. The numbers are stored in players' bindings.</summary>
public enum PadControl
{
    LeftStickUp = 1,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    LeftStickButton,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
    RightStickButton,
    DPadUp = 11,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftTrigger,
    RightTrigger,
    LeftBumper = 17,
    RightBumper,
    South = 19,
    East,
    West,
    North,
    Back,
    Start,
}
