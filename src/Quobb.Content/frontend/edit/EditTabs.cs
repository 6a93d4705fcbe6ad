/*
 * Builds the frame beside the crab, its row of tabs and the panel behind each tab, and hands the
 * panels to the edit page. AddTo makes one instance to hold the frame's two parents, then calls
 * Panel for each tab, which creates the content node and tab button that the later steps use.
 * AddStats, AddSkills and AddLooks fill their content, while hats and pets get only a list. Panel
 * therefore has to come first, and AddList before Walked, which reads the grid. AmountPopup stands
 * apart: it builds a popup for choosing an amount and paying for it.
 */
namespace Quobb.Content;

/// <summary>The five tabs beside the crab that is being edited.</summary>
internal sealed partial class EditTabs
{
    private const float HeadHeight = 62f;
    private const float BarHeight = 60f;

    /// <summary>
    /// The room inside the frame. The frame is 520 by 540, and the page's insets take 28 of the
    /// width and 22 + 62 of the height, which leaves exactly 492 by 456. A change to the insets
    /// needs the same change in the frame's size.
    /// </summary>
    private static readonly Vector2 PageSize = new(492f, 456f);

    private static readonly Phrase StatsTab = new("STR_EDIT_STATS", "Stats", "Mejoras");
    private static readonly Phrase SkillsTab = new("STR_EDIT_SKILLS", "Skills", "Habilidad");
    private static readonly Phrase HatsTab = new("STR_EDIT_HATS", "Hats", "Gorros");
    private static readonly Phrase LooksTab = new("STR_EDIT_LOOKS", "Looks", "Estilo");
    private static readonly Phrase PetsTab = new("STR_EDIT_PETS", "Pets", "Mascotas");
    private static readonly Phrase Skins = new("STR_EDIT_SKINS", "Skins", "Aspectos");
    private static readonly Phrase Shoes = new("STR_EDIT_SHOES", "Shoes", "Calzado");
    private static readonly Phrase NoSkins = new(
        "STR_EDIT_NO_SKINS",
        "This crab likes its shell as it is.",
        "A este cangrejo le gusta su caparazón tal cual."
    );
    private static readonly Phrase GetPoints = new("STR_EDIT_GET_POINTS", "Get points", "Más puntos");
    internal static readonly Phrase[] AmountTitles =
    [
        new("Skill Points", "Skill Points", "Puntos de habilidad"),
        new("Upgrade Points", "Upgrade Points", "Puntos de mejora"),
    ];

    private readonly Node _page;
    /// <summary>
    /// Besides holding the tab buttons, its number of children tells Panel whether it is making the
    /// first tab.
    /// </summary>
    private readonly Node _tabs;

    private EditTabs(Node parent)
    {
        var frame = parent
            .Surface("Frame", PageSize.X + 28f, PageSize.Y + HeadHeight + 22f)
            .Pinned(Spot.TopRight, Theme.Gap, 80f);
        // Presses on the gaps between controls stop at the frame instead of reaching what lies
        // behind it.
        frame.CatchesPointer = true;
        _page = frame.Node.Surface("Page").Stretched(new Insets(14f, 22f, 14f, HeadHeight)).Node;
        _tabs = frame.Node.Row(gap: 3f).Named("Tabs").Pinned(Spot.Top, 0f, HeadHeight - 22f).Node;
    }

    /// <summary>
    /// The order of the Panel calls is the order of the tabs, and the first one starts open.
    /// </summary>
    public static void AddTo(UIFrontendEdit page, Node parent)
    {
        var tabs = new EditTabs(parent);
        page.m_upgradeMenu = AddStats(tabs.Panel(new UIFrontendEditUpgrades(), "Stats", StatsTab, SaveKey.None));
        page.m_skillsMenu = AddSkills(tabs.Panel(new UIFrontendEditSkills(), "Skills", SkillsTab, SaveKey.AlertSkill));
        page.m_hatsMenu = tabs.Panel(
            new UIFrontendEditHats { m_hatPrefab = EditRows.Hat() },
            "Hats",
            HatsTab,
            SaveKey.AlertHat
        );
        page.m_skinsMenu = AddLooks(tabs.Panel(new UIFrontendEditSkins(), "Looks", LooksTab, SaveKey.AlertSkin));
        page.m_petsMenu = tabs.Panel(
            new UIFrontendEditPets { m_petPrefab = EditRows.Pet() },
            "Pets",
            PetsTab,
            SaveKey.AlertPet
        );
        AddList(page.m_hatsMenu, 0f);
        AddList(page.m_petsMenu, 0f);
        // Skills are left out: AddSkills sets the way down from its tab by hand, to the button in
        // its bar. Stats has no list to walk.
        Array.ForEach<UIFrontendEditPanel>([page.m_hatsMenu, page.m_skinsMenu, page.m_petsMenu], Walked);
        page.m_skinsMenu.m_rewardState = page.Node.WithRewardState();
    }

    /// <summary>Describes an <see cref="UpgradePopup"/>.</summary>
    public static Node AmountPopup()
    {
        var frame = Kit.Popup("AmountPopup", "", 600f, 380f, Theme.Picture("GUI_Icon_SkillPlus"));
        var popup = frame.Scripted(new UpgradePopup { m_title = frame.Title });
        var row = frame.Page.Row().At(0f, 52f).Node;
        // The popup's methods are bound by name, so nameof keeps these buttons in step when a
        // method is renamed.
        popup.m_decrement = row.IconButton("Fewer", Symbol.Minus, size: 72f).OnClick(popup, nameof(popup.Decrement));
        popup.m_amount = row.Card(170f, 84f).Node.Figure("1", Lettering.Title.OnCream, 150f).Named("Count");
        popup.m_increment = row.IconButton("More", Symbol.Plus, size: 72f).OnClick(popup, nameof(popup.Increment));

        var buy = frame.AddButtonRow().PriceButton("Buy", Theme.Claw, Theme.ButtonSize);
        buy.Button.Preferred().OnClick(popup, nameof(popup.OnBuy));
        popup.m_cost = buy.Amount;
        return frame.Root;
    }

    /// <summary>
    /// Makes the scrolling list and leaves roomAbove free over it. Taking the room from the height
    /// and moving the view down by half of it keeps the lower edge still: with 0 the view is 448
    /// high and ends 224 below the middle; with 60 it is 388 high, sits at -30 and still ends at
    /// -224.
    /// </summary>
    private static ScrollView AddList(UIFrontendEditPanel panel, float roomAbove)
    {
        var (view, grid) = panel.m_content.ScrollList(PageSize - new Vector2(8f, 8f + roomAbove), EditRows.Size);
        panel.m_grid = grid;
        return view.At(0f, -roomAbove / 2f);
    }

    /// <summary>Has keys and the gamepad walk the panel's list a row at a time, and go up from its first row to the tab.</summary>
    private static void Walked(UIFrontendEditPanel panel)
    {
        // The grid exists only after AddList has run for this panel.
        panel.m_gridNavigation = panel.m_grid!.Navigated();
        panel.m_gridNavigation.m_extremities.up = panel.m_tab.Node;
    }

    private static Node TopBar(UIFrontendEditPanel panel) =>
        panel.m_content.Area("Bar", EditRows.Size.X, BarHeight).Pinned(Spot.Top, 0f, 6f).Node;

    private static UIFrontendEditSkills AddSkills(UIFrontendEditSkills panel)
    {
        var bar = TopBar(panel);
        panel.m_skillPoints = bar.Counter(Theme.Picture("GUI_Icon_SkillPlus"), 130f).Named("SkillPoints");
        // The label is only the number; its parent carries the plate, so moving that moves the
        // whole counter.
        panel.m_skillPoints.Node.Parent!.Require<Image>().Pinned(Spot.Left, 10f);
        panel.m_buySkillButton = bar.Button("GetPoints", GetPoints, Tone.Buy, Theme.SmallButtonSize).Pinned(Spot.Right);

        // The points stand at the far end of the bar, where the nearest control below the tab would pass them by.
        panel.m_tab.Node.Require<Focusable>().Down = panel.m_buySkillButton.Node;
        panel.m_skillPrefab = EditRows.Skill();
        AddList(panel, BarHeight);
        return panel;
    }

    /// <summary>
    /// Skins and shoes share one panel and one list. Both choices call OnSubMenuToggle, with true
    /// for skins and false for shoes, and skins start chosen.
    /// </summary>
    private static UIFrontendEditSkins AddLooks(UIFrontendEditSkins panel)
    {
        var choices = TopBar(panel).Surface("Round", 330f, 52f).Tinted(Theme.Sky).Node.Row(gap: 8f).Node;
        panel.m_skinNavigation = choices
            .Tab(Skins, isOn: true, width: 150f)
            .Named("SkinsTab")
            .OnClick(panel, nameof(panel.OnSubMenuToggle), true)
            .Node;
        panel.m_shoeNavigation = choices
            .Tab(Shoes, width: 150f)
            .Named("ShoesTab")
            .OnClick(panel, nameof(panel.OnSubMenuToggle), false)
            .Node;
        (panel.m_skinPrefab, panel.m_shoesPrefab) = (EditRows.Skin(), EditRows.Shoes());
        panel.m_scrollview = AddList(panel, BarHeight);
        panel.m_noSkins = panel.m_content.Text(NoSkins, Lettering.Body.In(Theme.SoftInk), 380f, 60f).Node;
        return panel;
    }

    /// <summary>
    /// Attaches the panel to a new node and gives it its content, tab and alert. The type parameter
    /// lets the caller store the result in a field of the exact panel type.
    /// </summary>
    private T Panel<T>(T panel, string name, string caption, SaveKey alertKey)
        where T : UIFrontendEditPanel
    {
        // Has to be read before the tab is added below, which raises the count. Only the first
        // call gets true, so one tab starts on and only its content starts active.
        var isFirst = _tabs.Children.Count == 0;
        var node = _page.Area(name).Stretched().Node.With(panel);
        // The panel sits on the outer node and only this inner one is switched off, so the panel's
        // own node stays active while its tab is closed.
        panel.m_content = node.Area("Content").Stretched().Node;
        (panel.m_content.Active, panel.saveKey) = (isFirst, alertKey);
        panel.m_tab = _tabs.Tab(caption, isFirst, width: 92f).Named($"{name}Tab");
        panel.m_tab.Changed.Add(new Callback(panel, nameof(panel.OnMenuToggled)));
        panel.m_alert = panel.m_tab.Face().Badge().Node.Parent!.Inactive();
        return panel;
    }
}
