/*
 * Builds the shop page as a tree of nodes and joins it to the frontend. AddTo makes the page, then
 * its frame, its sections and the special offer, and these steps share the one _shop component,
 * filling fields that later steps read. AddShopFrame has to run before AddSections, which hangs
 * each section on the table made there and adds a tab to the row it returns. The hint comes after
 * both, because it points at the free section's tab, and the main page's popups and buttons are
 * wired last.
 */
namespace Quobb.Content;

/// <summary>The shop's page, its sections and special offer, and the main page's ways to it and to the ladders.</summary>
internal sealed class ShopPage(FrontendController screen, UIFrontendMain main, MenuButtons buttons)
{
    /// <summary>
    /// Shared by the headings (214 + 22 = 236) and the grids (214 + 4 = 218), so that both move
    /// together; the machine cards are given it too.
    /// </summary>
    private const float SectionTop = 214f;
    /// <summary>
    /// Added to both sides of a tile to get its cell: 200 by 226 becomes 210 by 236.
    /// </summary>
    private const float TileGap = 10f;

    private readonly UIFrontendGasha _shop = new();

    public void AddTo()
    {
        // Comes first: _shop is created without a node, and all that follows reaches for
        // _shop.Node. The name is the one that the shop button pushes below.
        screen.Page(UIFrontendGasha.kPageName, _shop);
        screen.m_frontendIAP = _shop.Node.WithRewardState();
        _shop.m_onboarding = _shop.Node.GetOrAdd<UIFrontendPageOnboarding>();
        _shop.m_oddsPopup = OddsPopup.Make();
        AddSections(AddShopFrame());
        AddSpecialOffer();
        _shop.AddHint(SaveKey.OnboardingFrontendAds, ShopTexts.FreeHint, _shop.m_adsWidget.m_tabButton.Node, Spot.Top);

        (main.m_frontendGasha, main.m_bundlePopup) = (_shop, OfferPopups.Single);
        (main.m_questPopup, main.m_rankingsPopup, main.m_claimablePopup) = (
            QuestList.Popup,
            RankLadder.Popup,
            GiftLadder.Popup
        );
        // The shop button only pushes the page. Quests only calls its method, while rank and gifts
        // call theirs and push the backdrop page as well.
        buttons.Shop.Pushes(UIFrontendGasha.kPageName);
        buttons.Quests.OnClick(main, nameof(main.OnQuests));
        buttons.Rank.OnClick(main, nameof(main.OnRankings)).Pushes(FrontendScene.BackdropPage);
        buttons.Gifts.OnClick(main, nameof(main.OnClaimable)).Pushes(FrontendScene.BackdropPage);
    }

    /// <returns>The row of tabs.</returns>
    private Node AddShopFrame()
    {
        var body = _shop.Body();
        body.Backdrop(Theme.Dimming).Node.Require<FocusFence>().Destroy();
        var window = body.Surface("Frame").Stretched(new Insets(Theme.Gap, 6f, Theme.Gap, 86f)).Node;
        var page = window.Surface("Page").Stretched(new Insets(14f, 78f, 14f, 16f)).Node;
        _shop.BackButton();
        body.Picture("Icon_Chest", 96f).Pinned(Spot.TopLeft, 90f, 2f);
        body.Text(ShopTexts.Title, Lettering.Title, 330f)
            .Named("Title")
            .Pinned(Spot.TopLeft, 196f, 20f)
            .Aligned(Spot.Left);

        _shop.m_scrollView = page.Scroller(0f, 0f, ScrollMovement.Horizontal).Stretched(new Insets(4f, 2f));
        _shop.m_scrollView.Padding = Theme.Gap;
        _shop.m_containerTable = _shop.m_scrollView.Content.Add(new Table { Gap = 40f, Pivot = 0f });
        _shop.m_shopGridNavigation = _shop.Node.Add(
            new UIGridNavigation { m_grid = _shop.m_scrollView.Content, m_scrollView = _shop.m_scrollView }
        );
        // The tabs belong to the window and not to the scroller's content, so they stay in place
        // while the sections scroll.
        return window.Row(gap: 10f).Named("Tabs").Pinned(Spot.Bottom, 0f, 47f).Node;
    }

    /// <summary>
    /// The order of the calls is the order of the tabs, of the sections along the table and of the
    /// entries in m_bundleMenu.
    /// </summary>
    private void AddSections(Node tabs)
    {
        var machines = Section(tabs, "Machines", ShopTexts.Machines, new UIFrontendGashaMachines());
        MachineCards.AddTo(machines, _shop, SectionTop);
        main.m_bundleMenu = Tiled(Section(tabs, "Promotions", ShopTexts.Promotions, new UIFrontendGashaPromo()));
        Tiled(Section(tabs, "Deals", ShopTexts.Deals, new UIFrontendGashaDailyDeals()));

        _shop.m_adsWidget = Section(
            tabs,
            "Free",
            ShopTexts.FreeStuff,
            new UIFrontendGashaFreeStuff { m_widgetPrefab = OfferTiles.Videos }
        );
        // One card fills the height of two tiles with their gaps: 2 * (226 + 10) = 472.
        _shop.m_adsWidget.m_bundlesGrid = SectionGrid(
            _shop.m_adsWidget,
            new Vector2(OfferTiles.VideoCardSize.X, 472f),
            1
        );
        _shop.m_iapMenu = Tiled(
            Section(tabs, "Vault", ShopTexts.Vault, new UIFrontendGashaIAP { m_vaultPrefab = OfferTiles.Vault })
        );
    }

    /// <summary>A section starts at its node and runs to the right.</summary>
    private T Section<T>(Node tabs, string name, Phrase title, T section)
        where T : UIFrontendGashaBundleMenu
    {
        // The section must be on its node before the heading and the tab are made, as the tab's
        // click calls OnFocus on it.
        var node = _shop.m_containerTable.Node.AddChild(name).With(section);
        node.Text(title, Lettering.Heading.OnCream with { Size = 26f }, 196f)
            .Named("Heading")
            .At(104f, SectionTop + 22f)
            .Aligned(Spot.Left);
        section.m_tabButton = tabs.Button($"{name}Tab", title, Tone.Cream, new Vector2(166f, 46f))
            .OnClick(section, nameof(section.OnFocus));
        (section.m_table, section.m_bundlePopup, section.m_bundleMultiPopup) = (
            _shop.m_containerTable,
            OfferPopups.Single,
            OfferPopups.Multi
        );
        // Replaces the list with a copy that has this section at its end, so a reference taken
        // earlier would miss the later sections.
        _shop.m_bundleMenu = [.. _shop.m_bundleMenu, section];
        return section;
    }

    /// <summary>
    /// Gives a section the common offer tile and a grid of two tiles to a column. The vault passes
    /// through here too, and keeps its own m_vaultPrefab beside the common one.
    /// </summary>
    private static T Tiled<T>(T section)
        where T : UIFrontendGashaBundleMenu
    {
        section.m_widgetPrefab = OfferTiles.Offer;
        section.m_bundlesGrid = SectionGrid(section, OfferTiles.Size + new Vector2(TileGap), 2);
        return section;
    }

    private static Grid SectionGrid(Component section, Vector2 cell, int perColumn)
    {
        // Cells counts per row, and IsVertical turns that count into one per column. The top left
        // pivot makes the grid hang from its offset and grow to the right with its section.
        var grid = section.Node.Cells(cell.X, cell.Y, perColumn).At(0f, SectionTop + 4f);
        (grid.IsVertical, grid.Pivot) = (true, Spot.TopLeft);
        return grid;
    }

    private void AddSpecialOffer()
    {
        // The offer shares the parent of the quests button, which must therefore already be placed
        // in the tree.
        var side = buttons.Quests.Node.Parent!;
        // Just under the counters: on a narrow screen it comes near the crab, whose raised claw is lower.
        var button = side.CardButton("SpecialOffer", 150f, 168f)
            .Pinned(Spot.TopRight, 146f, MainPage.FirstTile - 68f)
            .Inactive();
        var face = button.Face().Item(rarity: Rarity.Special);
        face.Name.m_localisationKey = ShopTexts.SpecialOffer;

        // The model first, so that the timer is drawn over a tall hat or shell.
        var reward = face.Burst.Node.RewardPreview(118f).At(0f, -14f);
        var timer = face.Burst.Node.Timer();
        timer.Plate.Pinned(Spot.Top, 0f, 4f);
        // The component sits on the main page's node and not on the button, which starts inactive:
        // m_Obj lets it show the button without being hidden along with it. The click is wired
        // afterwards because it needs this component as its target.
        main.m_specialOffer = main.Node.Add(
            new UIFrontendSpecialOffer
            {
                m_Obj = button.Node,
                m_TimerLbl = timer.Text,
                m_Reward = reward,
                m_bundlePopup = OfferPopups.Single,
                m_bundleMultiPopup = OfferPopups.Multi,
                m_frontend = main,
                m_gasha = _shop,
            }
        );
        button.OnClick(main.m_specialOffer, nameof(UIFrontendSpecialOffer.OnOfferClick));
    }
}
