/*
 * Builds the popup with the extra switches, which the Gameplay page of the options opens. Make
 * stacks seven switch lines in a column and stores each one in a field of the OptionsPopup script.
 * No click is bound here, so reading and saving the values is left to that script.
 */
namespace Quobb.Content;

/// <summary>The switches that the desktop's options do not have.</summary>
internal static class InterfaceOptions
{
    public static readonly Phrase Title = new("STR_UI_OPTIONS_MORE", "More settings", "Más ajustes");

    private static readonly Phrase Sound = new("STR_UI_OPTIONS_SOUND", "Sound", "Sonido");
    private static readonly Phrase Map = new("STR_UI_OPTIONS_MAP", "Show the minimap", "Mostrar el minimapa");
    private static readonly Phrase Messages = new(
        "STR_UI_OPTIONS_MESSAGES",
        "Show the arena's news",
        "Mostrar los avisos de la arena"
    );
    private static readonly Phrase Joystick = new(
        "STR_UI_OPTIONS_JOYSTICK",
        "Show the joystick",
        "Mostrar el joystick"
    );
    private static readonly Phrase Arrow = new("STR_UI_OPTIONS_ARROW", "Steer with an arrow", "Dirigir con una flecha");
    private static readonly Phrase LeftHanded = new(
        "STR_UI_OPTIONS_LEFT_HANDED",
        "Left-handed layout",
        "Modo para zurdos"
    );
    private static readonly Phrase Reminders = new("STR_UI_OPTIONS_NOTIFICATIONS", "Notifications", "Notificaciones");

    public static Node Template => Made.Once("OptionsPopup", Make);

    private static Node Make()
    {
        // Shared by all the lines so that the switches stand under one another. It leaves 50 on
        // each side of the popup's 560.
        const float width = 460f;
        var frame = Kit.Popup("OptionsPopup", Title, 560f, 536f);
        var popup = frame.Scripted(new OptionsPopup());
        var lines = frame.Page.Lines(gap: 10f);
        // The order of these calls is the order on screen. The first switch is marked as
        // preferred, so a line put above it should take over that mark.
        popup.m_soundToggle = lines.SwitchLine("SoundSwitch", Sound, width).Preferred();
        popup.m_showMap = lines.SwitchLine("ShowMap", Map, width);
        popup.m_showServerMsg = lines.SwitchLine("ShowMessages", Messages, width);
        popup.m_joystickToggle = lines.SwitchLine("ShowJoystick", Joystick, width);
        popup.m_arrowControl = lines.SwitchLine("ArrowControl", Arrow, width);
        popup.m_leftHanded = lines.SwitchLine("LeftHanded", LeftHanded, width);
        popup.m_notificationToggle = lines.SwitchLine("Reminders", Reminders, width);
        return frame.Root;
    }
}
