namespace Quobb.Client;

/// <summary>What the interface calls a key or a button, in the player's language.</summary>
public static class ControlNames
{
    /// <summary>A key whose name is a word has a text of this key and its name; the others show their name.</summary>
    public const string KeyPrefix = "STR_KEY_";

    public static string Of(Control control)
    {
        var name = control.Name;
        if (control.Device != Device.Keyboard || Localise.instance is not { } texts)
        {
            return name;
        }

        return texts.Find((int)Crc32.Crc(KeyPrefix + name)) ?? name;
    }
}
