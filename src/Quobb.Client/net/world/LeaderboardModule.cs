/*
 * Turns each board message into events for the rest of the client. A start and an update take the
 * same path: Read fills the current fields, RankWithLatestScore puts in the score last heard
 * through PlayerInfo and numbers the list again, and then the events go out with the old and new
 * state. Only after that does the current state become the previous one, so the order of these
 * steps matters.
 */
namespace Quobb.Client;

/// <summary>The top of the board, and the local player's place on it.</summary>
public sealed class LeaderboardModule : ServerModule
{
    private uint m_latestScore;
    private List<BoardEntry> m_currentEntries = [];
    private List<BoardEntry> m_previousEntries = [];
    private BoardEntry m_currentStat = new();
    private BoardEntry m_previousStat = new();
    private int m_numOfPlayers;
    private int m_numOfPlayersAlt;
    private int m_numOfEntries;

    public enum Type
    {
        /// <summary>With the own entry, the previous list, the current list and the two counts of players.</summary>
        TopRanksChanged = 0,

        /// <summary>With the previous and the new own position.</summary>
        PlayerRankChanged = 1,
    }

    public static new ushort FactoryKey() => Crc16.Crc("LeaderboardModule");

    public override void OnStartModuleMsg(DataBuffer buffer) => OnUpdateModuleMsg(buffer);

    public override void OnUpdateModuleMsg(DataBuffer buffer)
    {
        Read(buffer);
        RankWithLatestScore();
        // The lists are copied, so a listener may keep or reorder its own, but the entries in them
        // are shared with this module.
        GameServer.instance?.DispatchEvent(
            Type.TopRanksChanged,
            m_currentStat,
            m_previousEntries.ToList(),
            m_currentEntries.ToList(),
            m_numOfPlayers,
            m_numOfPlayersAlt
        );
        // An own id of 0 means there is no player to report. The previous position starts at 0, so
        // a first board that puts the player fifth reports a change from 0 to 5.
        if (m_previousStat.position != m_currentStat.position && m_currentStat.id != 0)
        {
            GameServer.instance?.DispatchEvent(Type.PlayerRankChanged, m_previousStat.position, m_currentStat.position);
        }

        (m_previousStat, m_previousEntries) = (m_currentStat, m_currentEntries);
    }

    protected override void OnCreated() =>
        GameServer.instance?.AddEventListener(GameServerMsg.Type.PlayerInfo, OnPlayerInfo);

    protected override void OnDestroyed() =>
        GameServer.instance?.RemoveEventListener(GameServerMsg.Type.PlayerInfo, OnPlayerInfo);

    private static BoardEntry ReadEntry(DataBuffer buffer)
    {
        // A byte says whether a name follows. When it is 0 no string is in the buffer, and reading
        // one would eat into the id.
        var name = buffer.ReadByte() != 0 ? buffer.ReadString() : null;
        var entry = new BoardEntry
        {
            id = buffer.ReadUInt(),
            score = buffer.ReadInt(),
            kills = buffer.ReadInt(),
            position = buffer.ReadInt(),
            rank = buffer.ReadInt(),
            teamId = buffer.ReadUInt(),
        };
        if (name is not null)
        {
            NotificationModule.RegisterPlayer(entry.id, name);
        }

        return entry;
    }

    /// <summary>
    /// A message without stats sets the score back to 0.
    /// </summary>
    private void OnPlayerInfo(object?[] args) => m_latestScore = args.At<PlayerInfoStats>(0)?.score ?? 0;

    private void Read(DataBuffer buffer)
    {
        m_numOfPlayers = buffer.ReadByte();
        m_numOfPlayersAlt = buffer.ReadByte();
        m_numOfEntries = buffer.ReadByte();
        m_currentStat = ReadEntry(buffer);
        // A new list, not a cleared one, because m_previousEntries still refers to the old one.
        m_currentEntries = [];
        for (var i = 0; i < m_numOfEntries; i++)
        {
            // An entry whose id and position are both 0 is an empty slot. It is read all the same,
            // to move the buffer on, and then dropped.
            if (ReadEntry(buffer) is not { id: 0, position: 0 } and var entry)
            {
                m_currentEntries.Add(entry);
            }
        }
    }

    /// <summary>The player's own score comes more often than the board, and the two must not disagree on screen.</summary>
    private void RankWithLatestScore()
    {
        // Null when the player is not among the entries sent; then only the own entry gets the
        // newer score.
        var listed = m_currentEntries.Find(entry => entry.id == m_currentStat.id);
        m_currentStat.score = (int)m_latestScore;
        listed?.score = m_currentStat.score;
        // If the board says 150, 110 and 90, and the player with the 90 now has 120, the order
        // becomes 150, 120, 110 and the player moves from 3 to 2. The sort is stable, so equal
        // scores keep the order in which they were sent.
        m_currentEntries = [.. m_currentEntries.OrderByDescending(entry => entry.score)];
        for (var i = 0; i < m_currentEntries.Count; i++)
        {
            m_currentEntries[i].position = i + 1;
        }

        // An unlisted player keeps the position that the server sent.
        m_currentStat.position = listed?.position ?? m_currentStat.position;
    }

    /// <summary>
    /// Has to stay a reference type: RankWithLatestScore changes the found entry and the positions
    /// in place and expects the list to show it.
    /// </summary>
    public sealed class BoardEntry
    {
        public uint id;
        public int score;
        public int kills;
        public int position;
        public int rank;
        public uint teamId;
    }
}
