namespace Quobb.Client;

/// <summary>What a key or a gamepad button means in a menu.</summary>
public enum UICommand
{
    None,
    OK,
    Cancel,
    Start,
    RightBumper,
    LeftBumper,
}
