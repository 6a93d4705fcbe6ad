namespace Quobb.Engine;

/// <summary>The kind of device that a <see cref="Control"/> is on. The numbers are stored in players' bindings.</summary>
public enum Device
{
    None = 0,
    Gamepad = 1,
    Keyboard = 2,
    Mouse = 3,
}

/// <summary>Anything that can be pressed: a key, a mouse button or a gamepad control.</summary>
public readonly record struct Control(Device Device, int Code)
{
    /// <summary>The name that a player would know it by.</summary>
    public string Name =>
        Device switch
        {
            Device.Gamepad => ((PadControl)Code).ToString(),
            Device.Keyboard => ((Key)Code).ToString().Replace("Digit", ""),
            Device.Mouse => ((MouseButton)Code).ToString(),
            _ => "",
        };

    public static implicit operator Control(Key key) => new(Device.Keyboard, (int)key);

    public static implicit operator Control(MouseButton button) => new(Device.Mouse, (int)button);

    public static implicit operator Control(PadControl control) => new(Device.Gamepad, (int)control);
}
