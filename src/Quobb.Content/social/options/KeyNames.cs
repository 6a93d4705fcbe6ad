/*
 * Holds the display names of keys and gamepad controls that need words, in English and Spanish.
 * Word derives each phrase's key from the control itself, so the table never spells a key out.
 */
namespace Quobb.Content;

/// <summary>The keys and gamepad buttons whose names are words, which the options, the hints and the HUD's buttons show.</summary>
internal static class KeyNames
{
    /// <summary>
    /// A control without an entry gets no phrase from here. The arrow keys and the D-pad have
    /// separate entries, because their names differ on screen.
    /// </summary>
    internal static readonly Phrase[] Words =
    [
        Word(Key.Space, "Space", "Espacio"),
        Word(Key.Return, "Enter", "Intro"),
        Word(Key.PadEnter, "Pad Enter", "Intro num."),
        Word(Key.Escape, "Esc", "Esc"),
        Word(Key.Backspace, "Backspace", "Retroceso"),
        Word(Key.Tab, "Tab", "Tab"),
        Word(Key.Delete, "Delete", "Supr"),
        Word(Key.Insert, "Insert", "Insert"),
        Word(Key.Home, "Home", "Inicio"),
        Word(Key.End, "End", "Fin"),
        Word(Key.PageUp, "Page Up", "Re Pág"),
        Word(Key.PageDown, "Page Down", "Av Pág"),
        Word(Key.Up, "Up", "Arriba"),
        Word(Key.Down, "Down", "Abajo"),
        Word(Key.Left, "Left", "Izquierda"),
        Word(Key.Right, "Right", "Derecha"),
        Word(Key.LeftShift, "Left Shift", "Mayús izq."),
        Word(Key.RightShift, "Right Shift", "Mayús der."),
        Word(Key.LeftControl, "Left Ctrl", "Ctrl izq."),
        Word(Key.RightControl, "Right Ctrl", "Ctrl der."),
        Word(Key.LeftAlt, "Left Alt", "Alt izq."),
        Word(Key.RightAlt, "Right Alt", "Alt der."),
        Word(Key.LeftCommand, "Left Cmd", "Cmd izq."),
        Word(Key.RightCommand, "Right Cmd", "Cmd der."),
        Word(PadControl.DPadUp, "D-pad Up", "Cruceta arriba"),
        Word(PadControl.DPadDown, "D-pad Down", "Cruceta abajo"),
        Word(PadControl.DPadLeft, "D-pad Left", "Cruceta izquierda"),
        Word(PadControl.DPadRight, "D-pad Right", "Cruceta derecha"),
    ];

    /// <summary>
    /// Takes keyboard keys and gamepad controls alike as a Control. The phrase's key is the shared
    /// prefix followed by the control's name, so a lookup must join the same two parts.
    /// </summary>
    private static Phrase Word(Control control, string english, string spanish) =>
        new(ControlNames.KeyPrefix + control.Name, english, spanish);
}
