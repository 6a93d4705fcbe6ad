/*
 * Builds the page for editing one crab. AddTo registers the page, lays a drag area over the crab,
 * then adds the name plate, the tabs, the play button and the first upgrade's hint. The name plate
 * comes before the tabs are wired because it returns the arrow to the next crab, which all the tab
 * panels share. What changes from crab to crab is left empty and stored in the page's fields.
 */
namespace Quobb.Content;

/// <summary>The page on which a crab is edited: the crab on the left, and a frame of tabs on the right.</summary>
internal static class EditPage
{
    /// <summary>Where the camera of this page shows the crab.</summary>
    private const float StageX = -262f;

    /// <summary>What a locked crab's line says; the page sets it by its key.</summary>
    internal static readonly Phrase HowToWin = new(
        "STR_UI_CRABGRAB_PLAY",
        "Look out for it in the shop.",
        "Búscalo en la tienda."
    );

    public static void AddTo(FrontendController screen)
    {
        var page = screen.Page("EDIT", new UIFrontendEdit { m_playModePopup = PlayModes.Popup });
        // Centred on StageX, like the name plate, so that the area to drag lies over the crab. If
        // the camera's place for the crab changes, StageX has to follow.
        page.Body()
            .AddChild("Turntable")
            .At(StageX, 0f)
            .With(
                new Widget { Size = new Vector2(400f, 380f), CatchesPointer = true },
                new UIDragRotate { scale = new Vector3(200f) }
            );
        var back = page.BackButton();
        var next = AddNamePlate(page, page.Sliding("Name", 0f, -200f));

        var side = page.Sliding("Tabs", 600f, 0f);
        // This must come before the loop and the hint, which read the five menus and the upgrade
        // rows from the page.
        EditTabs.AddTo(page, side);
        foreach (
            var panel in (UIFrontendEditPanel[])
                [page.m_upgradeMenu, page.m_skillsMenu, page.m_hatsMenu, page.m_skinsMenu, page.m_petsMenu]
        )
        {
            // The panels all get the same node, not a copy, so whatever one of them does to the
            // arrow shows on every tab.
            panel.m_nextArrow = next;
        }
        page.m_playButton = side.Button("Play", MenuTexts.Play, Tone.Play, new Vector2(260f, 76f))
            .Pinned(Spot.BottomRight, Theme.Gap, Theme.Gap)
            .OnClick(page, nameof(page.OnPlayMode))
            .Preferred();

        // The hint points at the first row, but the upgrade buttons of all rows and the back
        // button are passed along with it, so that they can still be pressed while it shows.
        var rows = page.m_upgradeMenu.m_upgradeWidgets;
        page.AddHint(
            SaveKey.OnboardingFrontendUpgrade,
            MenuTexts.UpgradeHint,
            rows[0].Node,
            Spot.Left,
            [.. rows.Select(row => row.m_upgradeButton), back]
        );
        page.m_onboarding = page.Node.Require<UIFrontendPageOnboarding>();
        screen.m_upgradePopupPrefab = EditTabs.AmountPopup();
    }

    /// <returns>The arrow to the next crab.</returns>
    private static Node AddNamePlate(UIFrontendEdit page, Node parent)
    {
        // The plate reaches 140 to either side of its centre. The arrows, 54 wide and 174 out,
        // begin at 147, so they stand 7 clear of it.
        var plate = parent.Glass(280f, 124f).Pinned(Spot.Bottom, StageX, Theme.Gap).Node;
        page.m_crabName = plate.Text("", Lettering.Heading.OnGlass, 256f).Named("CrabName").At(0f, 36f);
        page.m_crabCategory = plate.Text("", Lettering.Label, 256f).At(0f, 6f);
        plate.IconButton("Previous", Symbol.Left, size: 54f).At(-174f, 0f).OnClick(page, nameof(page.OnTogglePrevious));
        var next = plate
            .IconButton("Next", Symbol.Right, size: 54f)
            .At(174f, 0f)
            .OnClick(page, nameof(page.OnToggleNext));

        // The medal spans -120 to -68 and the bar -80 to 116, so the medal, added later, covers
        // the bar's first 12.
        page.m_crabLevel = plate.Area("Level").At(0f, -32f).Node;
        page.m_crabLevelProgress = page.m_crabLevel.Bar(Tone.Play, 196f).At(18f, 0f);
        var medal = page.m_crabLevel.Rosette("0", 52f);
        (medal.Plate.Node.LocalPosition, page.m_crabLevelText) = (new Vector3(-94f, 0f, 0f), medal.Label);

        // This lies in the same place as the level, one unit lower, so only one of the two can be
        // shown at a time. The lock ends at -87 and the text begins at -79.
        page.m_locked = plate.Area("Locked").At(0f, -33f).Node;
        page.m_locked.Picture("Icon_Lock", 42f).At(-108f, 0f);
        page.m_lockedDesc = page
            .m_locked.Text("", Lettering.Small.OnGlass.In(Theme.Sky), 206f, 40f)
            .At(24f, 0f)
            .Aligned(Spot.Left);
        return next.Node;
    }
}
