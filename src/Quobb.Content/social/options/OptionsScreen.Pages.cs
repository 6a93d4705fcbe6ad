/*
 * Builds the Graphics, Controls, Audio and Gameplay pages, each stretched over the same pane. A
 * page method creates its controls, stores those that the script needs in its fields, and ends
 * with Entered, which records where the selection arrives from the tabs, the side buttons and the
 * languages. BelowTab then links the page's first control back up to its tab, and works only on a
 * page that has been through Entered. Where the nearest control would be the wrong neighbour, the
 * links are set by hand.
 */
namespace Quobb.Content;

// The four pages.
internal static partial class OptionsScreen
{
    /// <summary>
    /// Nearly fills the pane, which is 632 wide. Cards, sliders and captions on the pages are sized
    /// from it.
    /// </summary>
    private const float LineWidth = 572f;
    private const float ChoiceWidth = 296f;

    private static readonly Phrase Quality = new("STR_UI_OPTIONS_QUALITY", "Quality", "Calidad");
    private static readonly Phrase Window = new("STR_UI_OPTIONS_WINDOW", "Window mode", "Modo de ventana");
    private static readonly Phrase Resolution = new("STR_UI_OPTIONS_RESOLUTION", "Resolution", "Resolución");
    private static readonly Phrase Sync = new("STR_UI_OPTIONS_VSYNC", "Vertical sync", "Sincronización vertical");
    private static readonly Phrase Edges = new("STR_UI_OPTIONS_ANTIALIASING", "Antialiasing", "Suavizado de bordes");
    private static readonly Phrase Filtering = new(
        "STR_UI_OPTIONS_FILTERING",
        "Texture filtering",
        "Filtrado de texturas"
    );
    private static readonly Phrase Shadows = new("STR_UI_OPTIONS_SHADOWS", "Shadows", "Sombras");
    private static readonly Phrase Effects = new("STR_UI_OPTIONS_EFFECTS", "Post-processing", "Posprocesado");
    private static readonly Phrase Depth = new("STR_UI_OPTIONS_DOF", "Depth of field", "Profundidad de campo");
    private static readonly Phrase Figures = new("STR_UI_OPTIONS_FPS", "Show FPS and ping", "Mostrar FPS y ping");
    private static readonly Phrase Pickup = new(
        "STR_UI_OPTIONS_PICKUP",
        "Classic weapon pick-up",
        "Recogida de armas clásica"
    );
    private static readonly Phrase Master = new("STR_UI_OPTIONS_MASTER", "Master volume", "Volumen general");
    private static readonly Phrase Music = new("STR_UI_OPTIONS_MUSIC", "Music", "Música");
    private static readonly Phrase Sounds = new("STR_UI_OPTIONS_SFX", "Effects", "Efectos");
    private static readonly Phrase ChangeKeys = new("STR_UI_OPTIONS_CHANGE_KEYS", "Change keys", "Cambiar teclas");
    private static readonly Phrase Rename = new("STR_UI_OPTIONS_RENAME", "Change your name", "Cambia tu nombre");

    /// <summary>
    /// None of the pages reads this table; the drop-downs are created without any entries.
    /// </summary>
    internal static readonly Phrase[] Choices =
    [
        new("STR_UI_OPTION_OFF", "Off", "No"),
        new("STR_UI_OPTION_ON", "On", "Sí"),
        new("STR_UI_OPTION_LOWEST", "Lowest", "Mínimo"),
        new("STR_UI_OPTION_LOW", "Low", "Bajo"),
        new("STR_UI_OPTION_MEDIUM", "Medium", "Medio"),
        new("STR_UI_OPTION_HIGH", "High", "Alto"),
        new("STR_UI_OPTION_CUSTOM", "Custom", "Personalizado"),
        new("STR_UI_OPTION_NONE", "None", "Ninguna"),
        new("STR_UI_OPTION_HARD_SHADOWS", "Hard Shadows", "Sombras duras"),
        new("STR_UI_OPTION_SOFT_SHADOWS", "Hard & Soft Shadows", "Duras y suaves"),
        new("STR_UI_OPTION_WINDOWED", "Windowed", "En ventana"),
        new("STR_UI_OPTION_FULL_SCREEN", "Full Screen", "Pantalla completa"),
        new("STR_UI_OPTION_FULL_SCREEN_WINDOWED", "Full Screen Windowed", "Ventana sin bordes"),
    ];

    private static Node GraphicsPage(Node pane, OptionsPopupSteam popup)
    {
        var page = pane.Area("Graphics").Stretched().Node;
        // Two cells of 312 make 624 of the pane's 632, and the ten settings fill five rows of 86,
        // 430 of its 452. One more row would not fit.
        var cells = page.Cells(ChoiceWidth + 16f, 86f, perRow: 2).Node;
        // Adds the next cell with a caption above its drop-down. The cells fill in the order of
        // the calls, so moving a call moves the setting on screen.
        DropDown Choice(string name, Phrase caption)
        {
            var cell = cells.Area($"{name} setting", ChoiceWidth, 74f).Node;
            cell.Text(caption, Lettering.Label.OnCream, ChoiceWidth - 8f).Pinned(Spot.TopLeft, 6f).Aligned(Spot.Left);
            return cell.DropDown(name, ChoiceWidth).Pinned(Spot.Bottom);
        }

        // The first call takes the top left cell. That is why this drop-down is the page's entry
        // from the tabs in the return below.
        popup.m_qualitySettings = Choice("Preset", Quality);
        popup.m_fullscreenOptions = Choice("WindowMode", Window);
        popup.m_antiAliasing = Choice("Samples", Edges);
        popup.m_resolutions = Choice("Size", Resolution);
        popup.m_anisoFiltering = Choice("Filtering", Filtering);
        popup.m_vsyncOptions = Choice("Sync", Sync);
        popup.m_shadowLevels = Choice("ShadowStyle", Shadows);
        popup.m_postProcessingOptions = Choice("PostProcessing", Effects);
        // Short captions in a narrow cell, which read better a little smaller than broken in two.
        popup.m_DOFEnabled = cells.SwitchLine("DepthOfField", Depth, ChoiceWidth, wraps: false);
        popup.m_showFpsPing = cells.SwitchLine("FpsPing", Figures, ChoiceWidth, wraps: false);

        // A switch stands at its cell's right end, where the list above the other switch is nearer than that switch.
        (popup.m_DOFEnabled.Link().Right, popup.m_showFpsPing.Link().Left) = (
            popup.m_showFpsPing.Node,
            popup.m_DOFEnabled.Node
        );
        // The side buttons lead into the right column, at the vertical sync setting in its middle
        // row, since the first and last controls named here both stand on the left.
        return Entered(page, popup.m_qualitySettings, popup.m_DOFEnabled, beside: popup.m_vsyncOptions);
    }

    private static Node ControlsPage(Node pane, OptionsPopupSteam popup)
    {
        var page = pane.Area("Controls").Stretched().Node;
        var lines = page.Lines(gap: 6f);
        // Takes Boost to BuddyUp, the first five of the table. Reordering the table changes what
        // this page shows. The lines only display the bindings; changing them is done in the popup
        // opened below.
        foreach (var action in KeyBindings.Actions.Take(5))
        {
            KeyBindings.Line(lines, action, LineWidth);
        }

        var change = lines.Area("Change", LineWidth, 68f).Node.Action("ChangeKeys", Symbol.Edit, ChangeKeys, 260f);
        // The popup with all twelve actions opens from its template, so the options script has no
        // part in it.
        change.Opens(KeyBindings.Template);
        lines.Divider(LineWidth);
        popup.m_LegacyPickupEnabled = lines.SwitchLine("LegacyPickup", Pickup, LineWidth);

        // The switch stands at the line's right end, nearer to the side buttons and the foot than to the button above.
        (change.Link().Down, popup.m_LegacyPickupEnabled.Link().Up) = (popup.m_LegacyPickupEnabled.Node, change.Node);
        // The binding lines hold nothing to select, so the selection coming down from the tab goes
        // past them to the button.
        return Entered(page, change, popup.m_LegacyPickupEnabled);
    }

    private static Node AudioPage(Node pane, OptionsPopupSteam popup)
    {
        var page = pane.Area("Audio").Stretched().Node;
        var lines = page.Column().Node;
        // Makes a card with its slider. The caption is raised by 22 and the slider lowered by 18,
        // so that the two share one card of 124.
        Slider Volume(string name, Symbol symbol, Phrase caption)
        {
            var card = Entry(lines.Card(LineWidth, 124f).Node, symbol, caption, captionY: 22f);
            // The slider is 440 wide and ends 24 from the right edge, so it starts at 108, clear
            // of the disc, which ends at 96.
            return card.Slider(name, LineWidth - 132f).Pinned(Spot.Right, 24f, -18f);
        }

        popup.m_masterVolumeSlider = Volume("MasterVolume", Symbol.Sound, Master);
        popup.m_musicVolumeSlider = Volume("MusicVolume", Symbol.Music, Music);
        popup.m_sfxVolumeSlider = Volume("EffectsVolume", Symbol.Bolt, Sounds);
        // Only the first and last sliders are named as entries; the middle one is reached from its
        // neighbours.
        return Entered(page, popup.m_masterVolumeSlider, popup.m_sfxVolumeSlider);
    }

    /// <summary>
    /// Needs no script, unlike the other pages: each card opens a popup of its own and there is no
    /// value to store.
    /// </summary>
    private static Node GameplayPage(Node pane)
    {
        var page = pane.Area("Gameplay").Stretched().Node;
        var lines = page.Column().Node;
        // Makes a card that opens the given template. The caption stays centred, as no slider
        // shares the card, and an arrow marks the right end.
        Button Opener(string name, Symbol symbol, Phrase caption, Node template)
        {
            var button = lines.CardButton(name, LineWidth, 124f).Opens(template);
            Entry(button.Face(), symbol, caption, captionY: 0f)
                .Icon(Symbol.Right, 36f)
                .Pinned(Spot.Right, 20f)
                .Tinted(Theme.Sky);
            return button;
        }

        var first = Opener("Rename", Symbol.Edit, Rename, ProfilePopups.Rename);
        Opener("Emotes", Symbol.Heart, EmotePicker.Title, EmotePicker.Template);
        // The last card is created while the arguments are evaluated, after the Emotes card, so it
        // lands at the bottom of the column and is also the page's lower entry.
        return Entered(page, first, Opener("Interface", Symbol.Eye, InterfaceOptions.Title, InterfaceOptions.Template));
    }

    /// <summary>
    /// Lays out the symbol and caption shared by the audio and gameplay cards, and returns the same
    /// card for further parts. The caption runs from 116 to 498, which leaves room for the arrow
    /// that starts at 516.
    /// </summary>
    private static Node Entry(Node card, Symbol symbol, Phrase caption, float captionY)
    {
        card.Surface("Disc_Play", 76f, 76f).Pinned(Spot.Left, 20f).Node.Icon(symbol, 46f).At(0f, 3f);
        card.Text(caption, Lettering.Figures.OnCream, LineWidth - 190f)
            .Pinned(Spot.Left, 116f, captionY)
            .Aligned(Spot.Left);
        return card;
    }

    /// <summary>
    /// Leads up from the page's first control to its own tab, which the nearest-control rule misses when the control
    /// is wider than the tab and centred under another.
    /// </summary>
    private static Node BelowTab(this Node page, Focusable tab)
    {
        // Reads the first control back from the grid component that Entered added. Entered stores
        // the same control in all three of its downward fields, so this one serves every page.
        page.Require<OptionsPopupSteamGrid>().controlsDown!.Require<Focusable>().Up = tab.Node;
        return page;
    }

    /// <summary>Says where the selection enters a page: from the tabs above, the flags below and the buttons beside it.</summary>
    private static Node Entered(Node page, Component top, Component bottom, Component? beside = null) =>
        page.With(
            new OptionsPopupSteamGrid
            {
                controlsDown = top.Node,
                graphicsDown = top.Node,
                audioDown = top.Node,
                linkLeft = (beside ?? top).Node,
                supportLeft = (beside ?? bottom).Node,
                flagLeftSideUp = bottom.Node,
                flagRightSideUp = bottom.Node,
            }
        );
}
