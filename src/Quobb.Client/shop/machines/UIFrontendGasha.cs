/*
 * Runs the life of the shop page and keeps its key navigation in step with its sections. OnCreate
 * finds the reward state, which draws and videos share, and sets up the sections; OnEnter then
 * clears the alerts, fills in prices and offers, and triggers the onboarding. When a section
 * reports a refresh, OnShopGridRefreshed rebuilds the navigation and moves the focus off a free
 * tile that has gone. While a draw is in progress, DoStateTransition holds the page where it is.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The shop's page: the prize machines, and the sections beside them.</summary>
public sealed partial class UIFrontendGasha : UIPage
{
    public const string kPageName = "GASHA";

    private const int kFramesBeforeScroll = 3;

    [Wired]
    internal UIFrontendGashaFreeStuff m_adsWidget = null!;

    [Wired]
    internal Table m_containerTable = null!;

    /// <summary>Lit when a draw brought a crab.</summary>
    [Wired]
    internal Node? m_alert;

    /// <summary>Lit when the menus open on enough claws for a draw.</summary>
    [Wired]
    internal Node? m_freeStandardGashaAlert;

    [Wired]
    internal UIFrontendGashaBundleMenu[] m_bundleMenu = [];

    [Wired]
    internal UIFrontendGashaIAP m_iapMenu = null!;

    [Wired]
    internal ScrollView m_scrollView = null!;

    [Wired]
    internal UIGridNavigation m_shopGridNavigation = null!;

    [Wired]
    internal UIFrontendPageOnboarding m_onboarding = null!;

    private UIFrontendRewardState m_rewardState = null!;

    public UIFrontendRewardState rewardState => m_rewardState;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Fetched before the sections are set up, because they receive this page and can read
        // rewardState from it.
        m_rewardState = Node.Require<UIFrontendRewardState>();
        foreach (var section in m_bundleMenu)
        {
            section.SetupMenu(this, OnShopGridRefreshed, onMenuRefreshing: null);
        }

        // Judged once, at creation, and put out by OnEnter, so it shows only until the page is
        // first entered.
        m_freeStandardGashaAlert?.Active = CanPay(GashaData.GashaStandardKey);
        m_containerTable.Arrange();
    }

    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        m_alert?.Active = false;
        m_freeStandardGashaAlert?.Active = false;
        RefreshUIElements(Profile);
        m_freeRollButton.SetPlacement(AdsData.ROLL_VIDEO, PlacementType.RewardVideo);
        Statistics.Event("OB_GASHA_SCREEN", false, false);
        m_scrollView.ResetPosition();
        m_onboarding.Trigger(this);
    }

    public override void OnExit()
    {
        base.OnExit();
        PendingOffer.Forget();
        m_scrollView.ResetPosition();
        App.instance.dispatchUserUpdate = true;
    }

    public override void RefreshUIElements(UserData userData)
    {
        PopulateButtons();
        RefreshSections();
    }

    public override bool AllowBack()
    {
        // Going back is always allowed, but an active onboarding is first recorded as used.
        if (m_onboarding.IsActive)
        {
            OnCompleteOnboarding();
        }

        return true;
    }

    public override void SetupKeyNavigation() => m_shopGridNavigation.OnEachGridElement += GetNavigationElements;

    /// <summary>Takes a player who cannot pay to the vault.</summary>
    public void ScrollToIAP() => StartRoutine(ScrollToVault());

    protected override void DoStateTransition(Action onTransition)
    {
        // A transition asked for during a draw is dropped, not queued; onTransition is not called
        // later.
        if (!m_rewardState.gashaInProgress)
        {
            onTransition();
        }
    }

    private IEnumerator<Wait> ScrollToVault()
    {
        // The page may only just be opening.
        for (var i = 0; i < kFramesBeforeScroll; i++)
        {
            yield return Wait.EndOfFrame;
        }

        m_iapMenu.OnFocus();
        m_iapMenu.HighlightFirstEntry();
    }

    private void RefreshSections() => Array.ForEach(m_bundleMenu, section => section.Refresh());

    /// <summary>
    /// Runs at the start of each paid draw as well as on going back, so everything in it must bear
    /// being repeated.
    /// </summary>
    private void OnCompleteOnboarding()
    {
        App.instance.SetSaveKey(SaveKey.OnboardingFrontendGashaUsed);
        m_onboarding.EndOnboarding(true);
        m_adsWidget.RefreshAds(false);
    }

    /// <summary>
    /// The tile whose free offer had the highlight and has gone with it: a paid offer may now stand in its place, and
    /// the player would not choose that unseen.
    /// </summary>
    private IAPWidget? TakenFreeTile() =>
        m_shopGridNavigation.FocusedElement is { } control
        && control.GetAbove<IAPWidget>() is { } tile
        && tile.m_buttonTxt?.Node == control
        && (tile.Node.IsDoomed || !tile.Node.Active)
            ? tile
            : null;

    /// <summary>
    /// Matches the grid element to the section that owns the node; an element that belongs to no
    /// section adds no rows.
    /// </summary>
    private void GetNavigationElements(Node element, List<List<Focusable>> rows) =>
        Array.Find(m_bundleMenu, section => section.Node == element)?.GetNavigationElements(rows);

    private void OnShopGridRefreshed()
    {
        // Has to come before SetupNavigation, which may move the focus and with it the only trace
        // of the taken tile.
        var taken = TakenFreeTile();
        m_shopGridNavigation.SetupNavigation(true);
        if (taken?.Node.GetAbove<UIFrontendGashaBundleMenu>() is { } section)
        {
            // The section is asked from one below the lost tile's order: a tile of order 4 passes
            // 3.
            m_shopGridNavigation.Select(section.NextFreeOrTab(taken.SortOrder - 1));
        }

        // A refresh while the focus is elsewhere must not replace the cached navigation object.
        if (m_shopGridNavigation.IsInFocus)
        {
            CacheCurrentNavigationObject();
        }
    }
}
