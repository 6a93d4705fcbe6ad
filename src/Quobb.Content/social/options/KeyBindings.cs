/*
 * Builds the popup for changing keys, and the line that shows one action with its current key and
 * gamepad button. Both work from the Actions table, whose phrase keys double as the source of the
 * action names: the part after the prefix is what the binding labels and the click handler
 * receive. The options' Controls page reuses Line for the first five entries, so the order of the
 * table matters there too.
 */
namespace Quobb.Content;

/// <summary>The popup in which the player's actions get other keys and buttons.</summary>
internal static class KeyBindings
{
    /// <summary>
    /// NameOf cuts off exactly this many characters, so every key in Actions has to begin with it.
    /// </summary>
    private const string KeyPrefix = "STR_UI_ACTION_";

    /// <summary>Each key ends in the action's name.</summary>
    public static readonly Phrase[] Actions =
    [
        new(KeyPrefix + "Boost", "Boost", "Acelerar"),
        new(KeyPrefix + "Special", "Special", "Especial"),
        new(KeyPrefix + "SwapWeapon", "Swap weapon", "Cambiar de arma"),
        new(KeyPrefix + "OpenMinimap", "Map", "Mapa"),
        new(KeyPrefix + "BuddyUp", "Buddy up", "Aliarse"),
        new(KeyPrefix + "LockWeapon", "Lock weapon", "Fijar arma"),
        new(KeyPrefix + "MoveUp", "Up", "Arriba"),
        new(KeyPrefix + "MoveLeft", "Left", "Izquierda"),
        new(KeyPrefix + "MoveDown", "Down", "Abajo"),
        new(KeyPrefix + "MoveRight", "Right", "Derecha"),
        new(KeyPrefix + "LockShield", "Lock shield", "Fijar escudo"),
        new(KeyPrefix + "LockRanged", "Lock ranged", "Fijar proyectil"),
    ];

    private static readonly Phrase Title = new("STR_UI_KEY_BINDINGS", "Keys and buttons", "Teclas y botones");
    private static readonly Phrase Hint = new(
        "STR_UI_KEY_BINDINGS_HINT",
        "Pick an action to give it another key or button.",
        "Elige una acción para darle otra tecla o botón."
    );
    private static readonly Phrase Prompt = new(
        "STR_UI_KEY_BINDINGS_PRESS",
        "Press a key or button. Escape cancels.",
        "Pulsa una tecla o un botón. Escape cancela."
    );

    public static Node Template => Made.Once("KeyBindingsPopup", Make);

    /// <summary>An action's name, with its key and its gamepad button.</summary>
    public static void Line(Node parent, Phrase action, float width)
    {
        // The caption gives up 240 to the caps. The gamepad's takes 128 at the right edge, and the
        // keyboard's 92 starts 136 in, which leaves 8 between them and 12 before the caption.
        var line = parent.Setting(action, width, width - 240f);
        line.Add(
            new UIBinding
            {
                m_bindingActionName = NameOf(action),
                m_kbLabel = Cap(line, 92f, 136f),
                m_gpLabel = Cap(line, 128f, 0f),
            }
        );
    }

    /// <summary>
    /// "STR_UI_ACTION_Boost" becomes "Boost". Renaming a key therefore renames the action that is
    /// looked up, not just its text.
    /// </summary>
    private static string NameOf(Phrase action) => action.Key[KeyPrefix.Length..];

    private static Label Cap(Node line, float width, float margin)
    {
        // The dash only holds the place until the UIBinding writes the real name into the label.
        var cap = line.KeyCap("-", width);
        cap.Plate.Pinned(Spot.Right, margin);
        return cap.Label;
    }

    private static Node Make()
    {
        // As big as the options, over which it opens, so that its close button covers theirs.
        var frame = Kit.Popup("KeyBindingsPopup", Title, 920f, 650f);
        var popup = frame.Scripted(new KeyBindingsPopup());
        // Twelve actions give six to a column, so the first half of the table stands on the left.
        // An odd count would round down and start a third column.
        var cells = frame.Page.Cells(432f, 68f, perRow: Actions.Length / 2).Pinned(Spot.Top, 0f, Theme.Gap);
        cells.IsVertical = true;
        foreach (var action in Actions)
        {
            var button = cells.Node.CardButton($"Bind{NameOf(action)}", 420f, 60f);
            // The click passes the same name that the line's UIBinding gets, so the button changes
            // the very action it shows.
            button.OnClick(popup, nameof(popup.StartKeyBinding), NameOf(action));
            Line(button.Face(), action, 392f);
        }

        frame.Page.Text(Hint, Lettering.Body, 640f).Pinned(Spot.Bottom, 0f, 26f);
        // The prompt lies over the hint and is wider, 680 against 640, so the hint needs no hiding
        // while the popup waits for a key.
        var prompt = frame
            .Page.Surface("Pill", 680f, 48f)
            .Tinted(Theme.Ink)
            .Pinned(Spot.Bottom, 0f, 14f)
            .Inactive()
            .Node;
        prompt.Text(Prompt, Lettering.Figures.OnGlass.In(Theme.Gold), 620f).Pulsing(1.03f);
        popup.m_capturePrompt = prompt;
        return frame.Root;
    }
}
