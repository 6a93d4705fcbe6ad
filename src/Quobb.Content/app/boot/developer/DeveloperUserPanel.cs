/*
 * Gives the boot screen a "Users" button, hidden at first, and a LoadUserHost that answers it. The
 * menu itself is not hung below the boot screen: BuildMenu returns it as a template, which the
 * host keeps beside an empty container. The menu's grid of buttons is made from the Actions table,
 * whose operations are names of LoadUserMenu methods.
 */
namespace Quobb.Content;

/// <summary>The boot screen's panel in which a developer loads another account.</summary>
internal static class DeveloperUserPanel
{
    private const float LineWidth = 720f;

    private static readonly Phrase Title = new("STR_BOOT_DEV_USERS", "Users", "Usuarios");
    private static readonly Phrase IdHint = new("STR_BOOT_DEV_ID", "User id", "Id de usuario");
    private static readonly Phrase Development = new("STR_BOOT_DEV_ENV", "Development", "Desarrollo");

    /// <summary>
    /// The order here is the order in the grid. With three to a row, Find, Load and Copy come
    /// first, then the two wipes and Quit.
    /// </summary>
    private static readonly (Phrase Caption, Tone Tone, string Operation)[] Actions =
    [
        (Find, Tone.Ordinary, nameof(LoadUserMenu.FindUser)),
        (Load, Tone.Buy, nameof(LoadUserMenu.Done)),
        (Copy, Tone.Ordinary, nameof(LoadUserMenu.CopyUserToDev)),
        (WipeProduction, Tone.Close, nameof(LoadUserMenu.WipeProduction)),
        (WipeDevelopment, Tone.Close, nameof(LoadUserMenu.WipeDevelopment)),
        (Quit, Tone.Close, nameof(LoadUserMenu.QuitApp)),
    ];

    /// <summary>
    /// These captions are properties because static fields are initialised from top to bottom: a
    /// field declared down here would still be null when Actions reads it.
    /// </summary>
    private static Phrase Find => new("STR_BOOT_DEV_FIND", "Find", "Buscar");

    private static Phrase Load => new("STR_BOOT_DEV_LOAD", "Load", "Cargar");

    private static Phrase Copy => new("STR_BOOT_DEV_COPY", "Copy to dev", "Copiar a desarrollo");

    private static Phrase WipeProduction => new("STR_BOOT_DEV_WIPE", "Wipe production", "Borrar producción");

    private static Phrase WipeDevelopment => new("STR_BOOT_DEV_WIPE_DEV", "Wipe dev", "Borrar desarrollo");

    private static Phrase Quit => new("STR_BOOT_DEV_QUIT", "Quit game", "Salir del juego");

    public static void AddTo(BootloaderController boot)
    {
        // The host must exist before the button, whose click refers to it, so its other two fields
        // are set afterwards.
        var host = boot.Node.Add(new LoadUserHost { m_bootloader = boot, m_template = BuildMenu() });
        host.m_openButton = boot
            .Node.Button("Users", Title, size: Theme.SmallButtonSize)
            .Pinned(Spot.TopRight, Theme.Gap, Theme.Gap)
            .OnClick(host, nameof(LoadUserHost.Open))
            .Inactive()
            .Node;
        host.m_container = boot.Node.Area("DeveloperPanels").Stretched().Node;
    }

    private static LoadUserMenu BuildMenu()
    {
        var frame = Kit.Popup(nameof(LoadUserMenu), Title, 820f, 520f);
        var menu = frame.Root.Add<LoadUserMenu>();
        var page = frame.Page;
        frame.AddCloseButton().OnClick(menu, nameof(LoadUserMenu.Exit));
        menu.m_id = page.Field("UserID", IdHint, LineWidth).Pinned(Spot.Top, 0f, 24f).Preferred().Display;
        menu.m_env = page.Setting(Development, 280f)
            .Require<Widget>()
            .Pinned(Spot.TopLeft, 40f, 92f)
            .Node.Switch("Environment")
            .Pinned(Spot.Right);
        menu.m_loading = page.Busy(44f).Tinted(Theme.DeepBlue).Pinned(Spot.TopRight, 40f, 94f).Inactive().Node;
        menu.m_cacheUserID = AddLine(page, Theme.Ink).Pinned(Spot.Top, 0f, 156f);
        menu.m_errorMessage = AddLine(page, Theme.Bad).Pinned(Spot.Top, 0f, 190f).Inactive();

        var grid = page.Cells(Theme.ButtonSize.X + 24f, Theme.ButtonSize.Y + Theme.Gap, perRow: 3).At(0f, -108f).Node;
        foreach (var (caption, tone, operation) in Actions)
        {
            // The operation serves twice, as the name of the button's node and as the method that
            // a click calls.
            grid.Button(operation, caption, tone).OnClick(menu, operation);
        }

        // This finds the button by the name that the loop gave it, so Actions must keep its entry
        // for Done.
        menu.m_doneButton = grid.Find(nameof(LoadUserMenu.Done))!.Require<Button>();
        return menu;
    }

    private static Label AddLine(Node page, Color color)
    {
        var line = page.Figure("", Lettering.Label.OnCream.In(color), LineWidth);
        // These lines show text that is only known at run time, so any markup characters in it
        // must appear as they are.
        line.HasMarkup = false;
        return line;
    }
}
