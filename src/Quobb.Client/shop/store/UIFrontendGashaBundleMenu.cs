/*
 * Runs a section's life: SetupMenu stores the page and callbacks, fills the tiles from the offers
 * at hand and then asks the server for newer ones. The reply leads through OnOffersReply to
 * Refresh, which fills the tiles again and tells the page. Subclasses supply PopulateBundles and
 * build their tiles with the helpers here; a tile whose offer expires calls RefreshOffers again.
 * While m_bundleRefreshInProgress is set, further refreshes and presses on tiles are ignored. The
 * other half of the class links the entries and the tab for navigation.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>A section of the shop. It is set up while its page is hidden, so nothing here waits for its own hooks.</summary>
public class UIFrontendGashaBundleMenu : Component
{
    public const string kMainMenu = "mainmenu";

    private const float kScrollStrength = 4f;
    private const float kQueueDelay = 0.3f;
    private const float kFirstQueueDelay = 0.15f;

    /// <summary>
    /// Shared by all sections and not cleared again: the first successful refresh of any one of
    /// them releases the actions that wait in AfterRefresh.
    /// </summary>
    private static bool s_bundlesRefreshed;

    /// <summary>Without one, the section's own children are its entries.</summary>
    [Wired]
    internal Grid? m_bundlesGrid;

    [Wired]
    internal Table m_table = null!;

    [Wired]
    internal Node? m_widgetPrefab;

    [Wired]
    internal Button m_tabButton = null!;

    [Wired]
    internal Node m_bundlePopup = null!;

    [Wired]
    internal Node m_bundleMultiPopup = null!;

    private readonly List<Node> m_bundleObjects = [];
    private bool m_bundleRefreshInProgress;
    private UIFrontendGasha m_frontend = null!;
    private Action? m_onMenuRefreshed;
    private Action? m_onMenuRefreshing;

    /// <summary>
    /// A subclass that returns false gets neither tiles nor a request from SetupMenu, and has to
    /// start both itself.
    /// </summary>
    protected virtual bool PopulateOnSetup => true;

    protected UIFrontendGasha Page => m_frontend;

    protected int TileCount => m_bundleObjects.Count;

    /// <summary>Lists an offer once for each of its rewards whose id starts with one of the prefixes.</summary>
    public static List<UserData.Offers.Item> GetItemTypes(
        IEnumerable<UserData.Offers.Item> source,
        string[] prefixes
    ) =>
        [
            .. from offer in source
            from item in Database.GetBundleOffer(offer.id)?.items ?? []
            from prefix in prefixes
            where item.reward.StartsWith(prefix, StringComparison.Ordinal)
            select offer,
        ];

    /// <summary>Rarest first, by each offer's first reward. Offers that cannot be judged go last.</summary>
    public static List<UserData.Offers.Item> RaritySort(IEnumerable<UserData.Offers.Item> offers) =>
        [
            .. offers.OrderByDescending(offer =>
                RewardOf(Database.GetBundleOffer(offer.id)?.items.FirstOrDefault()?.reward)?.sort
            ),
        ];

    public virtual void SetupMenu(UIFrontendGasha page, Action? onMenuRefreshed, Action? onMenuRefreshing)
    {
        (m_frontend, m_onMenuRefreshed, m_onMenuRefreshing) = (page, onMenuRefreshed, onMenuRefreshing);
        if (PopulateOnSetup)
        {
            PopulateBundles();
            RefreshOffers(false);
        }
    }

    /// <summary>Scrolls the page to this section.</summary>
    public virtual void OnFocus()
    {
        var view = m_table.Node.GetAbove<ScrollView>()!;
        var leftEdge = view.Node.Require<Widget>().LocalRect.X + view.Padding;
        // Moves the content so that the section's left side meets the view's padded edge. With an
        // edge at -380 and the section at 900, the target X is -1280; the other coordinates stay.
        view.GlideTo(view.Position with { X = leftEdge - Node.LocalPosition.X }, kScrollStrength);
    }

    /// <param name="animate">Whether the loading panel shows meanwhile.</param>
    public virtual void RefreshOffers(bool animate)
    {
        if (m_bundleRefreshInProgress)
        {
            return;
        }

        if (animate)
        {
            App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        }

        // Set before the request, because the reply clears it. Set afterwards, it would stay on if
        // the reply came at once, and block every later refresh.
        m_bundleRefreshInProgress = true;
        m_onMenuRefreshing?.Invoke();
        QuobbServer.instance.GetOffersRequest(success => OnOffersReply(animate, success));
    }

    public virtual void Refresh()
    {
        // The reply can arrive after the section was destroyed, hence the check that it is still
        // alive.
        if (!m_bundleRefreshInProgress && this.IsAlive())
        {
            s_bundlesRefreshed = true;
            PopulateBundles();
            m_onMenuRefreshed?.Invoke();
        }
    }

    /// <summary>Runs the action once the offers are fresh.</summary>
    public void QueueAfterRefresh(Action? action) =>
        Node.GetAbove<UIFrontendGasha>()!.StartRoutine(AfterRefresh(action));

    public void OnShowBundlePopup(UserData.Offers.Item item, string background, string presentation)
    {
        if (!m_bundleRefreshInProgress)
        {
            // Only the main menu's presentation opens the popup for several rewards. An empty
            // presentation is passed on as "window".
            var popup = m_frontend.AddPopup<BundlePopup>(
                presentation == kMainMenu ? m_bundleMultiPopup : m_bundlePopup
            );
            popup?.Setup(m_frontend, item, presentation.Length > 0 ? presentation : "window");
            popup?.Background(background);
        }
    }

    public void HighlightFirstEntry()
    {
        if ((m_bundlesGrid?.Node ?? Node).GetBelow<Focusable>() is { } first)
        {
            Ui.Selected = first.Node;
        }
    }

    /// <summary>The first free offer from a place on, else the section's first free one, else its tab.</summary>
    public Node NextFreeOrTab(int place)
    {
        for (var i = 0; i < m_bundleObjects.Count; i++)
        {
            // Starts at the place and wraps round: with 5 tiles and place 3 the order is 3, 4, 0,
            // 1, 2. A negative place counts as 0. With no tiles the loop doesn't run, so the
            // remainder is never taken by zero.
            var tile = m_bundleObjects[(Math.Max(place, 0) + i) % m_bundleObjects.Count].Require<IAPWidget>();
            if (tile.m_buttonTxt is { Node.Active: true } free)
            {
                return free.Node;
            }
        }

        return m_tabButton.Node;
    }

    public virtual void GetNavigationElements(List<List<Focusable>> rows)
    {
        // Hidden entries, and those already due for destruction, would be dead ends for the
        // selection.
        var entries = (m_bundlesGrid?.Node ?? Node).Children.Where(child => child.Active && !child.IsDoomed).ToList();
        var perRow = m_bundlesGrid?.CellsPerLine ?? 1;
        // A grid with no fixed number per line counts as one long row; with 3 per line, 7 entries
        // give rows of 3, 3 and 1. The lower limit of 1 is for an empty section, since Chunk
        // throws on a size of 0.
        foreach (var line in entries.Chunk(perRow > 0 ? perRow : Math.Max(entries.Count, 1)))
        {
            AddNavigationRow(rows, [.. line.SelectMany(entry => entry.GetAllBelow<Focusable>())]);
        }
    }

    /// <summary>
    /// Called at setup and again after each successful refresh, so an override must deal with the
    /// tiles that are already there, for which ClearTiles serves.
    /// </summary>
    protected virtual void PopulateBundles() { }

    protected virtual void RepositionGrid()
    {
        m_bundlesGrid?.Arrange();
        m_table.Arrange();
    }

    protected virtual void SectionVisible(bool visible)
    {
        m_tabButton.Node.Active = Node.Active = visible;
        // Hiding a section leaves a gap in the table until it is arranged again.
        RepositionGrid();
    }

    /// <summary>Every row ends above the section's tab, which leads back up to the first that did.</summary>
    protected void AddNavigationRow(List<List<Focusable>> rows, List<Focusable> row)
    {
        // The code below takes the row's last element, and the next call takes the first of the
        // last row, so an empty row must not get in.
        if (row.Count == 0)
        {
            return;
        }

        // True for the section's first row: the list is empty, or its last row belongs to another
        // section. Later rows leave the tab's upward link alone.
        if (rows.Count == 0 || !rows[^1][0].Node.IsWithin(Node))
        {
            m_tabButton.Node.Require<Focusable>().Up = row[^1].Node;
        }

        row[^1].Down = m_tabButton.Node;
        rows.Add(row);
    }

    protected void ClearTiles()
    {
        foreach (var tile in m_bundleObjects)
        {
            // Takes the tile off the screen and out of the navigation at once, even if its
            // destruction completes later.
            tile.Active = false;
            tile.Destroy();
        }

        m_bundleObjects.Clear();
    }

    protected IAPWidget AddTile(Node template)
    {
        var tile = Ui.AddChild(m_bundlesGrid!.Node, template).Require<IAPWidget>();
        // The name takes the count before the tile is added and SortOrder the count after it, so
        // the first tile ends in 0 but has order 1.
        tile.Node.Name += m_bundleObjects.Count;
        m_bundleObjects.Add(tile.Node);
        tile.SortOrder = m_bundleObjects.Count;
        return tile;
    }

    /// <summary>Adds a tile for each offer that the configuration knows.</summary>
    protected void AddOfferTiles(IEnumerable<UserData.Offers.Item> offers, string background)
    {
        // SetupAsBundle relies on this filter, as it uses the configured offer without a check.
        foreach (var offer in offers.Where(offer => Database.GetBundleOffer(offer.id) is not null))
        {
            var tile = AddTile(m_widgetPrefab!);
            tile.SetupAsBundle(offer, OnShowBundlePopup, () => RefreshOffers(true));
            tile.SetBackground(background);
        }
    }

    private static IEnumerator<Wait> AfterRefresh(Action? action)
    {
        // Offers that are already fresh need just a short delay. Otherwise the routine waits for
        // the first refresh, however long that takes, and then a moment more.
        if (s_bundlesRefreshed)
        {
            yield return Wait.Seconds(kQueueDelay);
        }
        else
        {
            yield return Wait.Until(() => s_bundlesRefreshed);
            yield return Wait.RealSeconds(kFirstQueueDelay);
        }

        action?.Invoke();
    }

    private void OnOffersReply(bool animated, bool success)
    {
        if (animated)
        {
            App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        }

        // Must be cleared before Refresh, which returns at once while it is set. It is cleared on
        // failure too, so that another attempt can be made; the present tiles then stay.
        m_bundleRefreshInProgress = false;
        if (success)
        {
            Refresh();
        }
    }
}
