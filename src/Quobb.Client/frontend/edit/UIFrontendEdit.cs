/*
 * Drives the crab editing page. OnCreate gives each tab its callbacks, and OnEnter starts a fresh
 * CrabEdits and picks the first crab. ShowCrab finds the slot, Show fills in the labels and the
 * stage, and RefreshPanels redraws the tabs. A choice in a tab comes back through a callback,
 * which writes it to the draft of the shown crab and changes the stage. All of this depends on
 * m_currentCrabSlot, from which shownCrab is worked out, and on m_edits, which holds the drafts
 * until they are sent.
 */
namespace Quobb.Client;

/// <summary>
/// Shows one crab at a time with its five tabs. Stats and outfits are only noted here, and sent in one request when the
/// page is left; purchases are sent at once.
/// </summary>
public sealed partial class UIFrontendEdit : UIPage
{
    /// <summary>
    /// Limits the search in ShowCrab, which would otherwise go round forever if no slot held an
    /// enabled crab.
    /// </summary>
    private const int kSlotsTried = 19;
    private const string kTaughtCrab = "Brown";

    [Wired]
    internal LocaliseLabel m_crabName = null!;

    [Wired]
    internal LocaliseLabel m_crabCategory = null!;

    [Wired]
    internal Node m_crabLevel = null!;

    [Wired]
    internal ProgressBar m_crabLevelProgress = null!;

    [Wired]
    internal Label m_crabLevelText = null!;

    [Wired]
    internal Node m_locked = null!;

    /// <summary>How a locked crab can be had.</summary>
    [Wired]
    internal LocaliseLabel m_lockedDesc = null!;

    [Wired]
    internal Button m_playButton = null!;

    [Wired]
    internal UIFrontendEditUpgrades m_upgradeMenu = null!;

    [Wired]
    internal UIFrontendEditSkills m_skillsMenu = null!;

    [Wired]
    internal UIFrontendEditHats m_hatsMenu = null!;

    [Wired]
    internal UIFrontendEditSkins m_skinsMenu = null!;

    [Wired]
    internal UIFrontendEditPets m_petsMenu = null!;

    [Wired]
    internal UIFrontendPageOnboarding m_onboarding = null!;

    /// <summary>
    /// An empty set until OnEnter replaces it, so that the field is never null.
    /// </summary>
    private CrabEdits m_edits = new(new UserData());
    private int m_currentCrabSlot = -1;

    private static GameDatabase Database => App.instance.gameDB;

    /// <summary>
    /// Null while the current controller is not a FrontendController, hence the null checks where
    /// it is used.
    /// </summary>
    private static UIFrontendIAPButton? m_iapButtons => (UIController.current as FrontendController)?.iapButton;

    private string shownCrab => Database.gameData.CrabKeyBySlot(m_currentCrabSlot);

    private FrontendWorld? Stage => GetStateChangeListener<FrontendWorld>();

    /// <summary>
    /// Never refuses, and ends the onboarding with save on, where OnExit passes false.
    /// </summary>
    public override bool AllowBack()
    {
        m_onboarding.EndOnboarding(save: true);
        return true;
    }

    public override void OnUIInput(UICommand command)
    {
        // The onboarding test covers both bumpers, so neither can change the crab while the
        // onboarding runs.
        if (command is UICommand.RightBumper or UICommand.LeftBumper && !m_onboarding.IsActive)
        {
            ShowCrab(command == UICommand.RightBumper ? 1 : -1);
        }
    }

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        m_upgradeMenu.SetupMenu(OnBuyUpgrade, OnCrabStatUpgraded);
        m_skillsMenu.SetupMenu(OnBuySkillPoint, OnUpgradeSkill);
        m_hatsMenu.SetupMenu(OnHatSelected);
        // The cost is passed as a function because m_edits is replaced on each entry; a value or
        // the object itself would go stale.
        m_skinsMenu.SetupMenu(() => m_edits.costUpgradesSpent, OnSkinSelected, OnShoesSelected);
        m_petsMenu.SetupMenu(OnPetSelected);
    }

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        m_edits = new CrabEdits(Database.userData);
        // Must come before IsActive is read below, which decides the crab and the tab.
        m_onboarding.Trigger(this);

        // A missing or empty argument means the player's present crab. An active onboarding
        // overrides either one.
        var crab = args.At<string>(1) is { Length: > 0 } asked ? asked : Database.userData.player.crab;
        if (m_onboarding.IsActive)
        {
            m_upgradeMenu.Open();
            crab = TaughtCrab();
        }

        // A key that is not in the game data falls back to slot 0.
        m_currentCrabSlot = Database.gameData.crabs.GetValueOrDefault(crab)?.slot ?? 0;
        ShowCrab(0);
        Statistics.Event("OB_EDIT_SCREEN", false, false);
        App.instance.RemoveSaveKey(SaveKey.AlertMainEdit);
    }

    public override void OnExit()
    {
        base.OnExit();
        m_onboarding.EndOnboarding(save: false);
        var current = Database.userData.currentCrab;
        // Puts the player's current crab back on the stage, dressed from the user data and not
        // from the drafts, in place of whichever crab was last looked at.
        Stage?.SpawnEditCrab(
            Database.currentCrabData.prefab,
            Database.currentCrabData.scale,
            current.hat,
            current.skin,
            current.shoes,
            current.pets,
            true
        );
    }

    /// <summary>
    /// Redraws the same slot with new user data. The drafts are kept, since only OnEnter replaces
    /// m_edits.
    /// </summary>
    public override void RefreshUIElements(UserData userData) => ShowCrab(0);

    public void OnToggleNext() => ShowCrab(1);

    public void OnTogglePrevious() => ShowCrab(-1);

    /// <summary>The first crab, unless another has the point that the hint asks to spend.</summary>
    private static string TaughtCrab() =>
        Database
            .userData.crabs.Keys.Prepend(kTaughtCrab)
            .FirstOrDefault(
                crab => Database.userData.OwnedCrab(crab) is not null && Database.CrabUnspentUpgrades(crab) > 0,
                kTaughtCrab
            );

    /// <summary>Shows the first enabled crab in that direction, or the same one again for 0.</summary>
    private void ShowCrab(int increment)
    {
        // The count is at least 1, so the remainder below never divides by zero.
        var (slot, count) = (m_currentCrabSlot, Math.Max(Database.gameData.crabs.Count, 1));
        for (var tried = 0; tried < kSlotsTried; tried++)
        {
            // Adding the count keeps a step to the left from going negative: of 12 slots, 0 - 1 +
            // 12 gives 11, and 11 + 1 + 12 wraps to 0.
            slot = (slot + increment + count) % count;
            if (Database.gameData.CrabDataBySlot(slot) is { enabled: true } crab)
            {
                // Stored before Show is called, because shownCrab is read from this field.
                m_currentCrabSlot = slot;
                Show(shownCrab, crab, Database.userData.OwnedCrab(shownCrab));
                return;
            }
        }
    }

    private void Show(string key, EntityData.Zazu crab, UserData.Zazu? record)
    {
        m_crabName.SetKey(key);
        UIColours.ShowCategory(m_crabCategory, crab.category);
        m_playButton.IsInteractive = m_crabLevel.Active = record is not null;
        m_locked.Active = record is null;
        m_lockedDesc.SetKey(crab.gashable ? "STR_UI_CRABGRAB_PLAY" : "STR_UI_GASHAAFTEROFFER");
        m_crabLevelText.Number = record?.level ?? 0;
        m_crabLevelProgress.Value = record?.LevelProgress(Database.gameData, crab.category) ?? 1f;

        // A crab without a record gets a passing draft that is not kept in m_edits, so looking at
        // it notes no edits.
        var draft = record is null ? new CrabEdits.Draft(key, new()) : m_edits[key];
        Stage?.SpawnEditCrab(crab.prefab, crab.scale, draft.Hat, draft.Skin, draft.Shoes, draft.Pets, true);
        RefreshPanels(key, draft, owned: record is not null);
        // A crab's own key serves as its save key. Showing the crab clears that mark and the
        // common new crab alert with it.
        if (App.instance.HasSetSaveKey(key))
        {
            App.instance.RemoveSaveKey(key);
            App.instance.RemoveSaveKey(SaveKey.AlertNewCrab);
        }
    }

    private void RefreshPanels(string crab, CrabEdits.Draft draft, bool owned)
    {
        // Offer disables the other four tabs for an unowned crab, so the upgrade tab is opened
        // first.
        if (!owned)
        {
            m_upgradeMenu.Open();
        }

        // The upgrade tab is left out: it stays available, and its Refresh sets its own alert.
        foreach (var panel in (UIFrontendEditPanel[])[m_skillsMenu, m_hatsMenu, m_skinsMenu, m_petsMenu])
        {
            panel.Offer(owned);
        }

        m_upgradeMenu.Refresh(owned, crab, m_edits);
        // Coins pledged to stats are passed as a negative amount: 300 pledged gives -300.
        // OnChangesSent sets it back to 0.
        m_iapButtons?.SetExtraCoins(-m_edits.costUpgradesSpent);
        m_skillsMenu.Refresh();
        m_hatsMenu.Refresh(draft.Hat);
        m_skinsMenu.Refresh(crab, draft.Skin, draft.Shoes);
        m_petsMenu.Refresh(draft.Pets);
    }

    private void OnCrabStatUpgraded(string stat)
    {
        // Tested before the raise, so the numbers are those from before this click: 1 unspent
        // point is the one about to be used, and a total of 4 is about to become 5.
        if (m_edits.UnspentPoints(shownCrab) == 1 || m_edits[shownCrab].TotalLevels >= 4)
        {
            m_onboarding.EndOnboarding(save: true);
        }

        m_edits.Raise(shownCrab, stat);
        // A raise changes points and pledged coins, which other tabs depend on, so all are
        // redrawn.
        RefreshPanels(shownCrab, m_edits[shownCrab], owned: true);
        Stage?.OnCrabCelebrate();
    }

    private void OnHatSelected(string hat)
    {
        // The hat tab has already redrawn itself before this runs, so only the draft and the stage
        // are left to change. Skins, shoes and pets work the same way.
        m_edits[shownCrab].Hat = hat;
        Stage?.ChangeEditCrabHat(hat);
        if (hat.Contains("Halo", StringComparison.Ordinal))
        {
            DispatchEvent(UIEvent.OnSFX, "Halo");
        }
    }

    private void OnSkinSelected(string skin)
    {
        m_edits[shownCrab].Skin = skin;
        Stage?.ChangeEditCrabSkin(skin);
    }

    private void OnShoesSelected(string shoes)
    {
        m_edits[shownCrab].Shoes = shoes;
        Stage?.ChangeEditCrabShoes(shoes);
    }

    /// <summary>Only the first of a crab's two places is ever chosen here.</summary>
    private void OnPetSelected(string pet)
    {
        var draft = m_edits[shownCrab];
        // Replaces the first place and keeps the second: choosing C over A and B gives C and B. A
        // missing second place is filled with an empty id, so the array has two entries.
        draft.Pets = [pet, draft.Pets.ElementAtOrDefault(1) ?? ""];
        Stage?.ChangeEditCrabPet(draft.Pets, true);
    }
}
