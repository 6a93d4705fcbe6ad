using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Client;

/// <summary>The one store of game data: the user id, the profile, the configuration, the server's clock and friends.</summary>
public sealed partial class GameDatabase
{
    /// <summary>The spender segments that count as not spending.</summary>
    public static readonly IReadOnlyList<string> s_nonSpenders = ["generic", "nonspender", "disengaged"];

    private static readonly Version s_oldestFriendVersion = new(0, 0, 4);

    internal string m_userID = "";
    internal UserData m_userData = new();
    internal GameData m_gameData = new();

    private int m_serverClock;
    private float m_timeAtClockSync;
    private Dictionary<string, FriendData> m_friends = [];

    public static string persistentDataPath => World.Current.Options.DataFolder;

    public string userID => m_userID;

    public UserData userData => m_userData;

    public GameData gameData => m_gameData;

    public Dictionary<string, FriendData> friends => m_friends;

    public uint Crc => m_gameData.crc;

    public string version => m_gameData.version.Length == 0 ? "0.0.0.0" : m_gameData.version;

    /// <summary>The time on the server's clock.</summary>
    public int secondsSinceEpoch => m_serverClock + (int)MathF.Floor(Clock.RealTime - m_timeAtClockSync);

    public EntityData.Zazu currentCrabData => m_gameData.crabs.GetValueOrDefault(m_userData.player.crab) ?? new();

    public static T[] Combine<T>(T[] first, T[] second) => [.. first, .. second];

    public void SetUserID(string id) => m_userID = id;

    /// <summary>Takes a downloaded configuration.</summary>
    /// <exception cref="JsonException">It cannot be read or holds no crabs or ranks, and the one held stays.</exception>
    public void LoadGameData(byte[] bytes)
    {
        var data = Documents.FromBson<GameData>(bytes);

        // A damaged reply can still read as a document, even an empty one, and the menus cannot stand without these.
        if (data.crabs.Count == 0 || data.rankData.Length == 0)
        {
            throw new JsonSerializationException("The configuration holds no crabs or no ranks.");
        }

        data.crc = Crc32.Crc(bytes);
        m_gameData = data;
    }

    /// <summary>Applies a patch and gives the new profile.</summary>
    /// <exception cref="JsonException">The patch does not fit a profile, and the one held stays.</exception>
    public UserData UpdateUserData(JsonTokenUpdate modifications)
    {
        if (modifications.token is not JObject)
        {
            throw new JsonSerializationException("A profile patch must be an object.");
        }

        if (modifications.ServerTime() is >= 0 and var clock)
        {
            m_serverClock = clock;
            m_timeAtClockSync = Clock.RealTime;
        }

        m_userData = modifications.MergeInto(m_userData);
        PollIfAwaitingSession();
        return m_userData;
    }

    /// <summary>Replaces the friends. Those already known keep their status; those on too old a client are dropped.</summary>
    public void SetFriendsData(IEnumerable<FriendData> newFriends) => SetFriendsTable(TableOfFriends(newFriends));

    /// <summary>
    /// The friends by id, less those on too old a client. It reads only the records that it is given, so that thousands
    /// of them can be put in a table on a worker thread, for <see cref="SetFriendsTable"/>.
    /// </summary>
    public static Dictionary<string, FriendData> TableOfFriends(IEnumerable<FriendData> newFriends)
    {
        var table = new Dictionary<string, FriendData>();
        foreach (var friend in newFriends)
        {
            if (Version.TryParse(friend.version, out var friendVersion) && friendVersion >= s_oldestFriendVersion)
            {
                table[friend.userID] = friend;
            }
        }

        return table;
    }

    /// <summary>Replaces the friends with a table of <see cref="TableOfFriends"/>. Those already known keep their status.</summary>
    public void SetFriendsTable(Dictionary<string, FriendData> table)
    {
        foreach (var friend in table.Values)
        {
            friend.status = m_friends.GetValueOrDefault(friend.userID)?.status ?? friend.status;
        }

        m_friends = table;
    }
}
