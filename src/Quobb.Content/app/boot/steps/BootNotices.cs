/*
 * Builds three popups below the boot screen and stores their panels in the controller's fields,
 * where the boot steps can reach them. AddNotice makes the hidden panel and returns the window to
 * fill; each notice then adds its message and a row of buttons with the shared helpers. The retry
 * and permission buttons send the names of step methods to the controller. The update button gets
 * no action here and is only handed over as m_upgradeBtn.
 */
namespace Quobb.Content;

/// <summary>The three notices that a step of the boot sequence shows over the boot screen, and waits on.</summary>
internal static class BootNotices
{
    private const float NoticeWidth = 640f;
    private const float NoticeHeight = 360f;
    private const float MessageHeight = 120f;

    private static readonly Phrase Offline = new("STR_BOOT_OFFLINE", "No Connection", "Sin conexión");
    private static readonly Phrase Reconnect = new(
        "STR_BOOT_ENABLECONNECTION",
        "The tide took the signal out with it. Check your connection and try again.",
        "La marea se ha llevado la señal. Comprueba tu conexión y vuelve a intentarlo."
    );
    private static readonly Phrase Retry = new("STR_BOOT_RETRY", "Retry", "Reintentar");
    private static readonly Phrase Outdated = new("STR_BOOT_OUTDATED", "New Version", "Nueva versión");
    private static readonly Phrase PleaseUpdate = new(
        "STR_BOOT_PLEASE_UPDATE",
        "This version of Quobb has outgrown its shell. Update it to keep playing.",
        "A esta versión de Quobb se le ha quedado pequeño el caparazón. Actualízala para seguir jugando."
    );
    private static readonly Phrase Update = new("STR_BOOT_UPDATE", "Update", "Actualizar");
    private static readonly Phrase Permission = new("STR_BOOT_PERMISSION", "Permission", "Permiso");
    private static readonly Phrase WhyPermission = new(
        "STR_BOOT_PERMISSION_WHY",
        "Quobb needs your permission to keep its game data on this device.",
        "Quobb necesita tu permiso para guardar los datos del juego en este dispositivo."
    );
    private static readonly Phrase WhySettings = new(
        "STR_BOOT_PERMISSION_SETTINGS",
        "Quobb cannot start without that permission. Allow it in the system's settings, then come back.",
        "Quobb no puede empezar sin ese permiso. Concédelo en los ajustes del sistema y vuelve aquí."
    );
    private static readonly Phrase Allow = new("STR_BOOT_ALLOW", "Allow", "Permitir");
    private static readonly Phrase Settings = new("STR_BOOT_SETTINGS", "Settings", "Ajustes");
    private static readonly Phrase Quit = new("STR_BOOT_QUIT", "Quit", "Salir");

    /// <summary>The retry notice, the update notice and the permission notice, hidden until their steps come.</summary>
    public static void AddTo(BootloaderController boot)
    {
        AddRetryNotice(boot);
        AddUpdateNotice(boot);
        AddPermissionNotice(boot);
    }

    private static void AddRetryNotice(BootloaderController boot)
    {
        (boot.m_retryPanel, var window) = AddNotice(boot, "RetryNotice", Offline);
        AddMessage(window, Reconnect).Named("Label_EnableConnection");
        // The click goes to the controller, though the method is declared by RetryDownload. Taking
        // the name with nameof keeps the two together when the method is renamed.
        AddButtonRow(window)
            .Button("Retry", Retry, Tone.Buy)
            .Preferred()
            .Sends(boot, nameof(RetryDownload.OnRetryClicked));
    }

    private static void AddUpdateNotice(BootloaderController boot)
    {
        (boot.m_upgradePanel, var window) = AddNotice(boot, "UpdateNotice", Outdated);
        AddMessage(window, PleaseUpdate);
        boot.m_upgradeBtn = AddButtonRow(window).Button("Update", Update, Tone.Buy).Preferred();
    }

    private static void AddPermissionNotice(BootloaderController boot)
    {
        (boot.m_permissionPanel, var window) = AddNotice(boot, "PermissionNotice", Permission);
        // Both groups fill the same window, so they would cover each other if shown together. The
        // one that asks for permission starts visible, and the one that points to the settings
        // starts hidden.
        boot.m_defPermissionGroup = AddChoice(WhyPermission, Allow, nameof(CheckPermissions.OnAuthClicked));
        boot.m_systemPermissionGroup = AddChoice(WhySettings, Settings, nameof(CheckPermissions.OnAuthSettings))
            .Inactive();

        // Each choice has its own Quit button, because hiding a group hides its whole row. Only
        // the message, the second button's caption and its operation differ.
        Node AddChoice(Phrase message, Phrase caption, string operation)
        {
            // The English caption names the nodes, giving "AllowGroup" and "SettingsGroup". The
            // names are therefore the same in every language, but change with the English wording.
            var group = window.Area($"{caption.English}Group").Stretched().Node;
            AddMessage(group, message);
            var row = AddButtonRow(group);
            row.Button("Quit", Quit, Tone.Close).Sends(boot, nameof(CheckPermissions.OnAuthQuit));
            row.Button(caption.English, caption, Tone.Buy).Preferred().Sends(boot, operation);
            return group;
        }
    }

    /// <summary>
    /// Returns the panel, which the controller shows and hides, and the window inside it, to which
    /// the caller adds its content.
    /// </summary>
    private static (Panel, Node) AddNotice(BootloaderController boot, string name, Phrase title)
    {
        var frame = Kit.Popup(name, title, NoticeWidth, NoticeHeight);
        var panel = BootScreen.AddPanel(boot, name).Inactive();
        // The popup's children move to a panel of the kind that the boot steps handle, and the
        // popup's own root is left behind. The spread copies the list first, so that moving a
        // child does not alter the list being walked.
        panel.Node.Holding([.. frame.Root.Children]);
        frame.Window.Name = "Container";
        return (panel, frame.Window);
    }

    /// <summary>
    /// The text is 640 - 110 = 530 wide, which leaves 55 on either side when it is centred in the
    /// window.
    /// </summary>
    private static LocaliseLabel AddMessage(Node window, Phrase message) =>
        window.Text(message, Lettering.Figures.OnCream, NoticeWidth - 110f, MessageHeight).At(0f, 18f);

    private static Node AddButtonRow(Node window) => window.Row(gap: 2f * Theme.Gap).Pinned(Spot.Bottom, 0f, 80f).Node;
}
