using EntryState = Quobb.Client.FriendsWidget.State;

namespace Quobb.Client;

// Keeps the list in step with the profile's lists and the friends table. The list may hold thousands of people, so the
// grid holds entries only for the cells in view, and hands them on to others as it scrolls.
public sealed partial class FriendsPopup
{
    private const int kOtherOrder = 100;
    private const int kAddTileOrder = 200;

    private static readonly EntryState[] s_listedStates =
    [
        EntryState.Suggest,
        EntryState.Request,
        EntryState.Pending,
        EntryState.Friends,
    ];

    [Wired]
    internal Grid m_grid = null!;

    [Wired]
    internal ScrollView m_scrollView = null!;

    [Wired]
    internal Node m_addFriendWidgetPrefab = null!;

    [Wired]
    internal Node m_friendWidgetPrefab = null!;

    /// <summary>Shown while there is nobody in the list.</summary>
    [Wired]
    internal Label m_backgroundLabel = null!;

    [Wired]
    internal UIGridNavigation m_scrollNavigation = null!;

    [Wired]
    internal Focusable m_facebookNavigation = null!;

    [Wired]
    internal Focusable m_youtubeNavigation = null!;

    [Wired]
    internal Focusable m_discordNavigation = null!;

    [Wired]
    internal int m_maxAllowedFriends = 50;

    /// <summary>Everybody in the list, in its order; the add tile follows them.</summary>
    private List<Listed> m_listed = [];

    /// <summary>The entries that the grid has made; those beyond the cells in view are inactive.</summary>
    private readonly List<FriendsWidget> m_entries = [];

    // Kept between calls, so that scrolling allocates nothing.
    private readonly List<FriendsWidget> m_unusedEntries = [];
    private readonly Dictionary<(EntryState, string), FriendsWidget> m_keptEntries = [];
    private readonly HashSet<(EntryState, string)> m_staying = [];
    private readonly HashSet<string> m_seen = [];

    private FriendsAddWidget? m_addTile;

    /// <summary>The cells that have entries, as the first and the one after the last.</summary>
    private (int First, int End) m_shown;

    private int cellCount => m_listed.Count + (m_addTile is null ? 0 : 1);

    /// <summary>By state, then from the highest rank, score and points down; the add tile is last.</summary>
    public static int CompareFriendsWidget(Node x, Node y) => Math.Sign(OrderOf(x).CompareTo(OrderOf(y)));

    public void Populate() => Populate(download: null);

    /// <param name="download">
    /// What a download listed away from the frame, which is shown as it stands while the lists are those that it was
    /// listed from.
    /// </param>
    private void Populate(Download? download)
    {
        if (!m_grid.IsAlive())
        {
            return;
        }

        var held = HeldSelection();
        if (download is not null && download.lists == database.userData.friends)
        {
            m_listed = download.listed;
        }
        else
        {
            m_listed.Clear();
            ListEveryone(m_listed, m_seen, database.friends, database.userData.friends);
        }

        WatchFriendsServers();
        PlaceAddTile();
        ShowCells();
        m_backgroundLabel.Node.Active = m_listed.Count == 0;
        if (!hasChildPopup)
        {
            LinkControls();
            KeepHeldPlace(held);
        }
    }

    /// <summary>Late, so that the entries are in place before the frame lays them out.</summary>
    protected override void OnLateFrame()
    {
        if (m_grid.IsAlive() && CellsInView() != m_shown)
        {
            ShowCells();
            if (!hasChildPopup)
            {
                LinkControls();
            }
        }
    }

    private static (int Kind, long Level, long Score, long Points) OrderOf(Node child) =>
        child.Get<FriendsWidget>() is { } entry ? OrderOf(entry.state, entry.level, entry.score, entry.points)
        : child.Get<FriendsAddWidget>() is null ? (kOtherOrder, 0, 0, 0)
        : (kAddTileOrder, 0, 0, 0);

    private static (int Kind, long Level, long Score, long Points) OrderOf(
        EntryState state,
        long level,
        long score,
        long points
    ) => ((int)state, -level, -score, -points);

    private static List<string> ListOf(UserData.Friends lists, EntryState state) =>
        state switch
        {
            EntryState.Suggest => lists.suggest,
            EntryState.Request => lists.request,
            EntryState.Pending => lists.pending,
            EntryState.Friends => lists.userID,
            _ => [],
        };

    private static void ShowPresence(FriendsWidget entry, FriendData friend)
    {
        Action show = friend.status switch
        {
            _ when friend.player.server == kOffline => entry.SetOffline,
            { isLocating: true } => entry.SetLocating,
            { isOnline: false } => entry.SetOffline,
            { canJoin: false } => entry.SetCantJoin,
            { serverIsFull: true } => entry.SetServerFull,
            _ => entry.SetJoin,
        };
        show();
    }

    private static void OnEachGridElement(Node child, List<List<Focusable>> rows)
    {
        if (child.Get<FriendsWidget>() is { } entry)
        {
            entry.GetNavigationElements(rows);
        }
        else
        {
            rows.Add(child.GetAllBelow<Focusable>().FindAll(link => link.Enabled));
        }
    }

    /// <summary>
    /// Each person once for each list that holds them and that the table has a record of, in order. It reads only what
    /// it is given, so that a download of thousands can be listed on a worker thread from a copy of the lists.
    /// </summary>
    private static void ListEveryone(
        List<Listed> listed,
        HashSet<string> seen,
        Dictionary<string, FriendData> table,
        UserData.Friends lists
    )
    {
        foreach (var state in s_listedStates)
        {
            seen.Clear();
            foreach (var id in ListOf(lists, state))
            {
                if (seen.Add(id) && table.TryGetValue(id, out var friend))
                {
                    listed.Add(new Listed(friend, state, listed.Count));
                }
            }
        }

        listed.Sort();
    }

    private void WatchFriendsServers()
    {
        foreach (var listed in m_listed)
        {
            if (listed.state == EntryState.Friends)
            {
                Watch(listed.friend.player.server);
            }
        }
    }

    /// <summary>
    /// The backend counts friends and the players asked against the list's size; received requests and suggestions
    /// take no room.
    /// </summary>
    private void PlaceAddTile()
    {
        var lists = database.userData.friends;
        var hasRoom = lists.userID.Count + lists.pending.Count < m_maxAllowedFriends;
        if (m_addTile is null && hasRoom)
        {
            m_addTile = Ui.AddChild(m_grid.Node, m_addFriendWidgetPrefab).Require<FriendsAddWidget>();
            m_addTile.Setup(OnAddFriendInput);
        }
        else if (m_addTile is not null && !hasRoom)
        {
            m_addTile.Node.SetParent(null);
            m_addTile.Node.Destroy();
            m_addTile = null;
        }
    }

    /// <summary>
    /// The cells that the view shows, and a view's worth more at each end: the entries are placed before the scroll view
    /// moves in the frame, and a quick scroll moves it by hundreds of pixels.
    /// </summary>
    private (int First, int End) CellsInView()
    {
        var view = m_scrollView.Node.Require<Panel>().RectIn(m_grid.Node);
        return m_grid.CellsWithin(view.Grow(m_grid.IsVertical ? view.Width : view.Height));
    }

    /// <summary>Gives each cell in view its entry: the one that already shows that person where there is one.</summary>
    private void ShowCells()
    {
        m_grid.CellCount = cellCount;
        var (first, end) = m_shown = CellsInView();
        var lastListed = Math.Min(end, m_listed.Count);
        KeepShownEntries(first, lastListed);
        for (var cell = first; cell < lastListed; cell++)
        {
            var listed = m_listed[cell];
            if (!m_keptEntries.Remove((listed.state, listed.friend.userID), out var entry))
            {
                entry = m_unusedEntries.Count > 0 ? m_unusedEntries[^1] : AddEntry();
                m_unusedEntries.Remove(entry);
            }

            ShowEntry(entry, listed);
            entry.Node.SiblingIndex = cell - first;
        }

        foreach (var entry in m_unusedEntries)
        {
            entry.Node.Active = false;
        }

        m_addTile?.Node.Active = end >= cellCount && first < cellCount;
        m_addTile?.Node.SiblingIndex = lastListed - first;
        m_grid.FirstCell = first;
    }

    /// <summary>Sorts the entries into those that show somebody who stays in view, and the rest.</summary>
    private void KeepShownEntries(int first, int end)
    {
        m_staying.Clear();
        m_keptEntries.Clear();
        m_unusedEntries.Clear();
        for (var cell = first; cell < end; cell++)
        {
            m_staying.Add((m_listed[cell].state, m_listed[cell].friend.userID));
        }

        foreach (var entry in m_entries)
        {
            var shows = (entry.state, entry.userID);
            if (!entry.Node.Active || !m_staying.Contains(shows) || !m_keptEntries.TryAdd(shows, entry))
            {
                m_unusedEntries.Add(entry);
            }
        }
    }

    private void ShowEntry(FriendsWidget entry, Listed listed)
    {
        var friend = listed.friend;
        entry.Node.Active = true;
        entry.Setup(
            friend.userID,
            friend.rank.level,
            friend.rank.points,
            friend.player.name,
            friend.stats.highestScore,
            listed.state
        );
        if (listed.state == EntryState.Friends)
        {
            ShowPresence(entry, friend);
        }
    }

    private FriendsWidget AddEntry()
    {
        var entry = Ui.AddChild(m_grid.Node, m_friendWidgetPrefab).Require<FriendsWidget>();
        entry.onDelete = OnDeleteFriend;
        entry.onJoin = OnJoinFriend;
        entry.onAccept = OnAcceptRequest;
        entry.onDecline = OnDeclineRequest;
        entry.onAcceptSuggestion = OnAcceptSuggestion;
        m_entries.Add(entry);
        return entry;
    }

    private void LinkControls()
    {
        var usesKeys = UIInputHandler.s_currentDevice != UIInputHandler.DeviceType.Mouse;
        m_scrollNavigation.SetupNavigation(usesKeys && m_scrollNavigation.IsInFocus);
        m_facebookNavigation.Right = m_discordNavigation.Right = m_youtubeNavigation.Right;
    }

    /// <summary>
    /// Where the selection stands in the list, and whom its entry shows there. The list remembers it while a request is
    /// answered, which takes the selection away meanwhile.
    /// </summary>
    private Held? HeldSelection() =>
        m_scrollNavigation.FocusedElement is { } control
        && control.GetAbove<FriendsWidget>() is { } entry
        && PlaceOf(control) is var (cell, column)
            ? new Held(cell, column, entry.state, entry.userID)
            : null;

    /// <summary>
    /// When the person under the selection leaves its place, as an answered request does, their entry is handed on to a
    /// cell further down, and the selection would go with it, out of view, also when a click answered and the keys take
    /// over later. It stays in its place instead, on whoever follows there.
    /// </summary>
    private void KeepHeldPlace(Held? held)
    {
        if (
            held is not { } place
            || !m_scrollNavigation.IsInFocus
            || Ui.Selected?.GetAbove<FriendsWidget>() is { Node.Active: true } entry
                && (entry.state, entry.userID) == (place.State, place.UserID)
        )
        {
            return;
        }

        if (cellCount > 0 && ControlAt(Math.Min(place.Cell, cellCount - 1), place.Column) is { } control)
        {
            m_scrollNavigation.Select(control);
        }
    }

    /// <summary>The place of the selection in the list, as a cell and a control in its row, and the person there.</summary>
    private readonly record struct Held(int Cell, int Column, EntryState State, string UserID);

    /// <summary>The records of a download, and everybody whom they list, as listed from the profile's lists of that moment.</summary>
    internal sealed record Download(Dictionary<string, FriendData> table, UserData.Friends lists, List<Listed> listed);

    /// <summary>One person on one of the lists. Sorts as its entry does, and else in the order of the lists.</summary>
    internal readonly record struct Listed(FriendData friend, EntryState state, int place) : IComparable<Listed>
    {
        // Worked out once, since a sort of thousands compares each many times.
        private readonly (int, long, long, long) m_order = OrderOf(
            state,
            friend.rank.level,
            friend.stats.highestScore,
            friend.rank.points
        );

        public int CompareTo(Listed other) =>
            m_order.CompareTo(other.m_order) is var order and not 0 ? order : place.CompareTo(other.place);
    }
}
