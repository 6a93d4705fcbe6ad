namespace Quobb.Client;

/// <summary>
/// What the interface calls a key or a button, in the player's language. The options, the HUD's key caps and the hints
/// all name controls here, so that a key reads the same on each of them.
/// </summary>
public static class ControlNames
{
    /// <summary>A key whose name is a word has a text of this key and its name; the others show their name.</summary>
    public const string KeyPrefix = "STR_KEY_";

    public static string Of(Control control) =>
        control.Device switch
        {
            Device.Gamepad => PadName(control.Name),
            Device.Keyboard => KeyName(control.Name),
            _ => control.Name,
        };

    /// <summary>A gamepad control as the face of a pad shows it: "(A)" for the lower face button.</summary>
    public static string PadName(string name) =>
        name switch
        {
            "Action1" or nameof(PadControl.South) => "(A)",
            "Action2" or nameof(PadControl.East) => "(B)",
            "Action3" or nameof(PadControl.West) => "(X)",
            "Action4" or nameof(PadControl.North) => "(Y)",
            "Command" => "Start",
            nameof(PadControl.LeftBumper) => "LB",
            nameof(PadControl.RightBumper) => "RB",
            nameof(PadControl.LeftTrigger) => "LT",
            nameof(PadControl.RightTrigger) => "RT",
            _ when name.StartsWith("DPad", StringComparison.Ordinal) => Word(name) ?? name.Replace("DPad", "D-pad "),
            _ => name,
        };

    private static string KeyName(string name) => Word(name) ?? name;

    /// <summary>The name of a control that is a word, in the player's language.</summary>
    private static string? Word(string name) => Localise.instance?.Find((int)Crc32.Crc(KeyPrefix + name));
}
