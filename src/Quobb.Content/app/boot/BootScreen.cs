/*
 * Bakes the root of the boot scene and wires its parts to one BootloaderController. Build creates
 * the controller first, because each helper hangs its nodes below boot.Node and most store what
 * they make in the controller's fields. The order of the calls matters again near the end:
 * UseOwnFont changes just the labels that exist by then. AddPanel and the logo helper of
 * LoadingScene are shared with other screens of the same kind.
 */
namespace Quobb.Content;

/// <summary>The screen of the boot sequence: a picture and a bar, under the notices that its steps show.</summary>
internal sealed class BootScreen : ContentModule
{
    private const float BarWidth = 640f;

    private static readonly Phrase Loading = new("STR_BOOT_LOADING_ELIPSES", "Loading...", "Cargando...");

    /// <summary>The texts that only the steps name.</summary>
    public static IEnumerable<Phrase> Messages =>
        [
            new("STR_BOOT_SDK_WARM", "Waking the crabs...", "Despertando a los cangrejos..."),
            new("STR_BOOT_DOWNLOADUPDATE", "Downloading update {0}", "Descargando actualización {0}"),
            new(
                "STR_BOOTLOADER_NODISKSPACE",
                "The update could not be saved. Free some disk space and try again.",
                "No se pudo guardar la actualización. Libera espacio en el disco y vuelve a intentarlo."
            ),
            new("STR_BOOT_DAMAGED_TITLE", "Damaged Download", "Descarga dañada"),
            new(
                "STR_BOOT_DAMAGED_DOWNLOAD",
                "An update arrived damaged, so it was thrown away. Try again to download it anew.",
                "Una actualización llegó dañada y se ha descartado. Vuelve a intentarlo para descargarla de nuevo."
            ),
        ];

    public override void Build(Bake bake)
    {
        var root = Kit.Root("BootScreen");
        var boot = root.Node.Add(new BootloaderController { m_UIRoot = root });
        // The initializer runs before the outer Add, so the sound group and the speaker are on the
        // node before ButtonSounds joins them.
        root.Node.Add(
            new ButtonSounds
            {
                m_controller = boot,
                m_sounds = root.Node.Add(SoundGroups.Buttons()),
                m_source = root.Node.Add<Speaker>(),
            }
        );
        AddPicture(boot);
        AddProgress(boot);
        BootNotices.AddTo(boot);
        // This comes after the notices, so that their labels get the boot font, and before the
        // developer panel, whose labels keep their own.
        UseOwnFont(root.Node);
        DeveloperUserPanel.AddTo(boot);
        bake.Scene(Archives.BuiltIn, Bootloader.kName, root.Node);
    }

    private static void AddPicture(BootloaderController boot)
    {
        boot.Node.AddChild("Picture").Add(new Image { Texture = LoadingPictures.Ordinary, Crops = true }).Stretched();
        LoadingScene.AddLogo(boot.Node);
        boot.m_dbgLabel = boot
            .Node.Figure("", Lettering.Small.OnGlass.In(Theme.Sky.WithAlpha(0.45f)), 100f)
            .Named("StepCode")
            .Pinned(Spot.BottomRight, 4f, 4f);
    }

    /// <summary>The labels hang from the bar, because the update notice hides nothing else.</summary>
    private static void AddProgress(BootloaderController boot)
    {
        boot.m_downloadPanel = AddPanel(boot, "Progress");
        boot.m_downloadProgressBar = boot
            .m_downloadPanel.Node.Bar(Tone.Play, BarWidth, 34f)
            .Pinned(Spot.Bottom, 0f, 2f * Theme.Gap);
        // The message is as wide as the bar, 640, and the figure half as wide, 320. Both are
        // children of the bar, so hiding it or m_downloadPanel hides them too.
        var bar = boot.m_downloadProgressBar.Node;
        boot.m_downloadLabel = bar.Text(Loading, Lettering.Figures, BarWidth).Named("Message").At(0f, 42f);
        boot.m_downloadProgress = bar.Figure("", Lettering.Label, BarWidth / 2f).Named("Figure");
    }

    /// <summary>A full-screen panel that the steps show and hide.</summary>
    internal static Panel AddPanel(BootloaderController boot, string name) =>
        boot.Node.AddChild(name).Add<Panel>().Stretched();

    /// <summary>The theme's fonts follow the language only once their archive has been loaded.</summary>
    private static void UseOwnFont(Node root)
    {
        // The labels and BootloaderFonts all hold this one Font object, so a new replacement set
        // on it reaches every one of those labels.
        var font = new Font { Name = "Font_Boot", Replacement = Fonts.Bold };
        // The notices are still inactive here, so without includeInactive their labels would be
        // passed over.
        root.GetAllBelow<Label>(includeInactive: true).ForEach(label => label.Font = font);
        root.Add(
            new BootloaderFonts
            {
                m_font = font,
                m_EFIGSFont = Fonts.Bold,
                m_CJKFont = Fonts.Bold,
            }
        );
    }
}
