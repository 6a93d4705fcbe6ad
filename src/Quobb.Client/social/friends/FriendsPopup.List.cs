using EntryState = Quobb.Client.FriendsWidget.State;

namespace Quobb.Client;

// Keeps the grid in step with the profile's lists and the friends table, reusing the entries that it has.
public sealed partial class FriendsPopup
{
    private const int kOtherOrder = 100;
    private const int kAddTileOrder = 200;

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

    /// <summary>By state, then from the highest rank, score and points down; the add tile is last.</summary>
    public static int CompareFriendsWidget(Node x, Node y) => Math.Sign(OrderOf(x).CompareTo(OrderOf(y)));

    public void Populate()
    {
        if (!m_grid.IsAlive())
        {
            return;
        }

        foreach (var stale in Entries().Where(entry => !IsListed(entry)))
        {
            Discard(stale.Node);
        }

        foreach (var state in Enum.GetValues<EntryState>())
        {
            foreach (var id in ListOf(state).Where(database.friends.ContainsKey))
            {
                ShowEntry(database.friends[id], state);
            }
        }

        PlaceAddTile();
        Sort();
        m_backgroundLabel.Node.Active = Entries().Count == 0;
        if (!hasChildPopup)
        {
            LinkControls();
        }
    }

    private static (int Kind, long Level, long Score, long Points) OrderOf(Node child) =>
        child.Get<FriendsWidget>() is { } entry
            ? ((int)entry.state, -(long)entry.level, -(long)entry.score, -(long)entry.points)
            : (child.Get<FriendsAddWidget>() is null ? kOtherOrder : kAddTileOrder, 0, 0, 0);

    private static List<string> ListOf(EntryState state) =>
        state switch
        {
            EntryState.Suggest => database.userData.friends.suggest,
            EntryState.Request => database.userData.friends.request,
            EntryState.Pending => database.userData.friends.pending,
            EntryState.Friends => database.userData.friends.userID,
            _ => [],
        };

    private static bool IsListed(FriendsWidget entry) =>
        database.friends.ContainsKey(entry.userID) && ListOf(entry.state).Contains(entry.userID);

    private static void Discard(Node child)
    {
        child.SetParent(null);
        child.Destroy();
    }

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

    private List<FriendsWidget> Entries() => m_grid.Node.GetAllBelow<FriendsWidget>(includeInactive: true);

    private void ShowEntry(FriendData friend, EntryState state)
    {
        var entry = Entries().Find(each => each.state == state && each.userID == friend.userID) ?? AddEntry();
        var name = friend.player.name;
        entry.Setup(friend.userID, friend.rank.level, friend.rank.points, name, friend.stats.highestScore, state);
        if (state == EntryState.Friends)
        {
            ShowPresence(entry, friend);
            Watch(friend.player.server);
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
        return entry;
    }

    private void PlaceAddTile()
    {
        var tile = m_grid.Node.GetBelow<FriendsAddWidget>(includeInactive: true);
        var hasRoom = database.friends.Count < m_maxAllowedFriends;
        if (tile is null && hasRoom)
        {
            Ui.AddChild(m_grid.Node, m_addFriendWidgetPrefab).Require<FriendsAddWidget>().Setup(OnAddFriendInput);
        }
        else if (tile is not null && !hasRoom)
        {
            Discard(tile.Node);
        }
    }

    private void Sort()
    {
        var order = m_grid.Node.Children.Order(Comparer<Node>.Create(CompareFriendsWidget)).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            order[i].SiblingIndex = i;
        }
    }

    private void LinkControls()
    {
        var usesKeys = UIInputHandler.s_currentDevice != UIInputHandler.DeviceType.Mouse;
        m_scrollNavigation.SetupNavigation(usesKeys && m_scrollNavigation.IsInFocus);
        m_facebookNavigation.Right = m_discordNavigation.Right = m_youtubeNavigation.Right;
    }
}
