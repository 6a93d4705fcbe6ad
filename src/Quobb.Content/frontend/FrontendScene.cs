namespace Quobb.Content;

/// <summary>
/// The menus. Each page is laid out beside its code; this puts them on the screen in order and wires what leads from
/// one to another.
/// </summary>
internal sealed class FrontendScene : ContentModule
{
    /// <summary>An empty page to push before opening a popup that pops one when it closes.</summary>
    public const string BackdropPage = "BACKDROP";

    private FrontendController Screen { get; } = Screens.Screen("Frontend", new FrontendController());

    private UIFrontendMain Main { get; } = new();

    public override void Build(Bake bake)
    {
        var buttons = new MainPage(Screen, Main).AddTo();
        LandingPage.AddTo(Screen);
        Screen.Page(BackdropPage, new UIFrontendBackdrop());
        Screen.m_iapButton = CurrencyCounters.AddTo(Screen);
        AddCollection(buttons);
        new ShopPage(Screen, Main, buttons).AddTo();
        AddSocial(buttons);
        SetUpController();

        // The counters stay in sight, and in reach of flying coins, over the popups that ask for them.
        Screen.m_iapButton.SetParent(Screen.Node);
        bake.Scene(Archives.FrontendUi, "Frontend", Screen.Node);
    }

    /// <summary>The collection, and how the main page leads to it, to the editor and to the season.</summary>
    private void AddCollection(MenuButtons buttons)
    {
        CrabsPage.AddTo(Screen);
        EditPage.AddTo(Screen);
        SeasonButton.AddTo(buttons.Season, Main);
        buttons.Crabs.Pushes("SELECT");
        buttons.Edit.Pushes("EDIT");

        Screen.Node.Add<FrontendOnboarding>();
        MainPage.AddHints(Main, buttons);
    }

    /// <summary>Gives the menus their account, friends and options popups.</summary>
    private void AddSocial(MenuButtons buttons)
    {
        Screen.m_optionsPopupPrefab = OptionsScreen.Template;
        Screen.m_friendPopupPrefab = FriendsScreen.Template;
        Screen.m_accountPopupPrefab = AccountChooser.Template;
        Screen.m_accountLinkPopupPrefab = LinkPopups.Start;
        Screen.m_debugPanel = DeveloperPanels.AddTo(Main.Body(), Screen);
        (Main.m_privacyPopup, Main.m_rateMePopup) = (InfoPopups.Privacy, InfoPopups.RateMe);
        buttons.Options.Opens(OptionsScreen.Template);
        buttons.Friends.Opens(FriendsScreen.Template);
    }

    private void SetUpController()
    {
        Screen.m_camera = Screen.Node.Require<UiRoot>();
        Screen.m_messagePopupPrefab = CommonPopups.Message;
        Screen.m_updateNoticePopupPrefab = MenuPopups.Notice;
        Screen.m_popupPrefabs.Add(new() { id = MenuPopups.Wishlist.Name, prefab = MenuPopups.Wishlist });
        Screen.m_audioSource = Screen.Node.AddChild("Sounds").Add(new Speaker());
        Screen.m_musicSource = Screen.Node.AddChild("Music").Add(new Speaker { Loops = true });
        Screen.m_sfxContainer = Screen.Node.Add(SoundGroups.Interface());
        Screen.m_audioClip = SoundGroups.MenuMusic;
    }
}
