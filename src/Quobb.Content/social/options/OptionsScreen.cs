/*
 * Assembles the desktop options popup around two components: the OptionsPopupSteam script, which
 * receives clicks and holds the controls, and a navigation component, which holds the tabs, side
 * buttons and languages that the selection moves between. Make adds the tabs first, then the four
 * pages in one pane, then the side column and the foot. The tabs have to come first because each
 * page is linked up to its own tab as it is built. Applying, discarding and switching pages are
 * left to the script's methods, bound here by name.
 */
namespace Quobb.Content;

/// <summary>The desktop's options: four pages under tabs, the account's buttons beside them and the languages below.</summary>
internal static partial class OptionsScreen
{
    private const float SideWidth = 212f;

    /// <summary>
    /// The pages count on this size: the graphics grid uses 624 of the width and 430 of the height.
    /// The side column takes its height from here as well.
    /// </summary>
    private static readonly Vector2 PaneSize = new(632f, 452f);

    private static readonly Phrase Title = new("STR_UI_OPTIONS", "Options", "Opciones");
    private static readonly Phrase GraphicsTab = new("STR_UI_OPTIONS_GRAPHICS", "Graphics", "Gráficos");
    private static readonly Phrase ControlsTab = new("STR_UI_OPTIONS_CONTROLS", "Controls", "Controles");
    private static readonly Phrase AudioTab = new("STR_UI_OPTIONS_AUDIO", "Audio", "Sonido");
    private static readonly Phrase GameplayTab = new("STR_UI_OPTIONS_GAMEPLAY", "Gameplay", "Juego");
    private static readonly Phrase Apply = new("STR_UI_OPTIONS_APPLY", "Apply", "Aplicar");
    private static readonly Phrase Discard = new("STR_UI_OPTIONS_DISCARD", "Discard", "Descartar");
    private static readonly Phrase Quit = new("STR_UI_OPTIONS_QUIT", "Quit game", "Salir del juego");

    public static Node Template => Made.Once("OptionsPopupSteam", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("OptionsPopupSteam", Title, 920f, 650f, Theme.Picture("Icon_Settings"));
        var popup = frame.Scripted(new OptionsPopupSteam());
        var navigation = frame.Window.Add(new OptionsPopupSteamGridNavigation { m_rightSideFlags = 0 });
        // The title is narrowed and moved to the left because it shares the top of the window with
        // the tabs, which need 504 for four of 126.
        frame.Title.Node.Require<Label>().Width = 196f;
        frame.Title.Pinned(Spot.TopLeft, 124f, 14f);
        AddTabs(frame.AddTabs(58f), popup, navigation);

        // All four pages stretch over this one pane, so they overlap. The script gets each page's
        // node in a field of its own and can show one at a time.
        var pane = frame.Page.Well(PaneSize.X, PaneSize.Y).Pinned(Spot.TopLeft, Theme.Gap, Theme.Gap).Node;
        popup.m_catVisuals = GraphicsPage(pane, popup).BelowTab(navigation.m_graphics!);
        popup.m_catKBMouse = ControlsPage(pane, popup).BelowTab(navigation.m_controls!);
        popup.m_catAudio = AudioPage(pane, popup).BelowTab(navigation.m_audio!);
        popup.m_catGameplay = GameplayPage(pane).BelowTab(navigation.m_settings!);
        // The navigation leads the other tabs down into their pages; nothing of the game does that for this one.
        navigation.m_settings!.Down = popup.m_catGameplay.Require<OptionsPopupSteamGrid>().controlsDown;

        AddSideButtons(frame.Page, popup, navigation);
        AddFoot(frame.Page, popup, navigation);
        return frame.Root;
    }

    private static void AddTabs(Node tabs, OptionsPopupSteam popup, OptionsPopupSteamGridNavigation navigation)
    {
        // The first tab made starts switched on, because the row has no children yet when the
        // count is read. The order of the calls below thus decides which tab that is, and it
        // should match the page shown first.
        Focusable Tab(Phrase caption, string method) =>
            tabs.Tab(caption, isOn: tabs.Children.Count == 0, width: 126f).OnClick(popup, method).Link();

        navigation.m_graphics = Tab(GraphicsTab, nameof(popup.DisplayGraphicsSettings)).Preferred();
        navigation.m_controls = Tab(ControlsTab, nameof(popup.DisplayMouseKBSettings));
        navigation.m_audio = Tab(AudioTab, nameof(popup.DisplayAudioSettings));
        // The navigation keeps this tab as m_settings although it leads to the Gameplay page, so
        // look for that name when following the links.
        navigation.m_settings = Tab(GameplayTab, nameof(popup.DisplayGameplaySettings));
    }

    private static void AddSideButtons(Node page, OptionsPopupSteam popup, OptionsPopupSteamGridNavigation navigation)
    {
        // With the pane's 632 this column of 212 makes 844 of the popup's 920, and the rest goes
        // to the margins and the space between.
        var side = page.Area("Side", SideWidth, PaneSize.Y).Pinned(Spot.TopRight, Theme.Gap, Theme.Gap).Node;
        var buttons = side.Column(gap: 10f).Pinned(Spot.Top).Node;
        buttons.Picture("Icon_Crab", 96f);
        buttons.Text(SignInTexts.CloudSave, Lettering.Label.OnCream, SideWidth);
        buttons.SignInButtons(popup, SideWidth);
        // The button opens the start of linking by itself. Link gives back its focusable, which
        // the navigation keeps so that the selection can move between this button and the open
        // page.
        navigation.m_link = buttons
            .Action("Link", Symbol.Link, LinkPopups.Title, SideWidth)
            .Opens(LinkPopups.Start)
            .Link();
        buttons.Divider(SideWidth);
        navigation.m_support = buttons
            .Action("Info", Symbol.Info, InfoPopups.Title, SideWidth)
            .Opens(InfoPopups.Information)
            .Link();
        buttons.Action("Quit", Symbol.Close, Quit, SideWidth, Tone.Close).OnClick(popup, nameof(popup.OnQuit));
        // Pinned to the side area and not placed in the column, so these buttons keep to the
        // bottom whatever the column above holds.
        side.LinkButtons(popup, SideWidth).Pinned(Spot.Bottom, 0f, 26f);
    }

    private static void AddFoot(Node page, OptionsPopupSteam popup, OptionsPopupSteamGridNavigation navigation)
    {
        // This row is both the parent of the language buttons and the group of their toggles.
        var languages = page.Row(gap: 10f).Named("Languages").Pinned(Spot.BottomLeft, Theme.Gap, 42f).Node;
        popup.m_languages = languages;
        navigation.m_flags =
        [
            LanguageButton(languages, "English", "English"),
            LanguageButton(languages, "Spanish", "Español"),
        ];

        var size = new Vector2(190f, 56f);
        var buttons = page.Row().Pinned(Spot.BottomRight, Theme.Gap, 42f).Node;
        // The script gets the nodes of both buttons and not just their clicks, so it can also
        // change the buttons themselves.
        popup.m_discardButton = buttons
            .Button("Discard", Discard, Tone.Close, size)
            .OnClick(popup, nameof(popup.DiscardSettings))
            .Node;
        popup.m_applyButton = buttons
            .Button("Apply", Apply, Tone.Buy, size)
            .OnClick(popup, nameof(popup.ApplySettings))
            .Node;
    }

    /// <summary>
    /// The language's English name becomes the node's name, while the player sees the name in the
    /// language itself. That text is a plain string and not a phrase, so it stays the same
    /// whichever language is on.
    /// </summary>
    private static Focusable LanguageButton(Node languages, string language, string ownName)
    {
        var button = languages.BlankButton(language, Tone.Cream, Theme.SmallButtonSize);
        // Moved 14 to the right to make room for the tick at the left edge.
        button.Face().Figure(ownName, Lettering.Label.OnCream, 104f).At(14f, 2f);
        var tick = button.Face().Icon(Symbol.Tick, 28f).Pinned(Spot.Left, 12f, 2f).Tinted(Theme.Good);
        // Each toggle shows its own tick when on. Sharing the row as their group ties the toggles
        // together as one choice.
        button.Node.Add(new Toggle { ShownWhenOn = tick.Node, Group = languages });
        return button.Link();
    }
}
