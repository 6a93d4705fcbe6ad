/*
 * Builds the scoreboard once per session and refills it whenever the standings change. OnCreated
 * registers the listeners; OnPlayerStartSession picks the board for the game mode and makes its
 * rows; OnLeaderboardChanged then fills them, fits the board's height and updates the two local
 * player lines. A watched player in m_spectated takes the place of the local player as the focus
 * until a player state message or an id of 0 clears it. Crowns are applied in OnLateFrame when
 * m_kingsDirty is set.
 */
namespace Quobb.Client;

/// <summary>The scoreboard: the best players and the one in focus, the kings, and how many are playing.</summary>
public sealed partial class HUDLeaderboardPanel : Component
{
    /// <summary>
    /// The number of rows made, and so the highest slot, Pos_11, that a board's container must
    /// have.
    /// </summary>
    private const int m_defaultTopList = 11;
    private const string m_prefix = "PF_HUD_Ranking_";
    private const string m_posPrefix = "Pos_";

    private static HUDLeaderboardPanel? ms_instance;

    [Wired]
    internal Node m_rowTemplate = null!;

    [Wired]
    internal HUDLeaderboardElement m_localPlayer = null!;

    [Wired]
    internal HUDLeaderboardElement m_localPlayer2 = null!;

    [Wired]
    internal LocaliseLabel? m_connectedPlayers;

    [Wired]
    internal LocaliseLabel? m_connectedPlayersMiniMap;

    [Wired]
    internal Node m_mainBoard = null!;

    [Wired]
    internal Node m_teamBoard = null!;

    [Wired]
    internal Node m_teamBoardAlt = null!;

    [Wired]
    internal Node m_teamBoardRoyale = null!;

    private readonly GameListeners m_listeners = new();
    private readonly List<HUDLeaderboardElement> m_board = [];
    private readonly List<uint> m_kings = [];

    /// <summary>The standing of the player being watched, while there is one.</summary>
    private Standing? m_spectated;
    private bool m_kingsDirty;
    private bool m_hasInit;
    private bool m_teamLeaderboard;

    public static HUDLeaderboardPanel? instance => ms_instance.OrNull();

    public bool TeamLeaderboard => m_teamLeaderboard;

    /// <summary>How many crabs the last standings counted; 0 before any came.</summary>
    public int PlayerCount { get; private set; }

    private static bool isHudBusy => HUDController.instance?.IsUIBusy() ?? false;

    protected override void OnCreated()
    {
        ms_instance = this;
        m_listeners.Add(GameServerMsg.Type.PlayerState, OnPlayerState);
        m_listeners.Add(GameServerMsg.Type.PlayerInfo, OnPlayerInfoUpdate);
        m_listeners.Add(GameServerMsg.Type.SpectatorInfo, OnSpectatorInfoUpdate);
        m_listeners.Add(GameServerMsg.Type.PlayerGlobalNotify, OnPlayerGlobalNotify);
        m_listeners.Add(LeaderboardModule.Type.TopRanksChanged, OnLeaderboardChanged);
        m_listeners.Add(GameServerMsg.Type.PlayerStartSession, OnPlayerStartSession);
        m_listeners.Add(GameServerMsg.Type.GameLobbyEvent, OnGameLobby);
        m_listeners.Add(GameServerMsg.Type.GameModeEvent, OnGameModeEvent);
        m_teamNewGamePopup.UseHorn();
        ShowPlayerCounts();
    }

    protected override void OnStarted() => HUDController.instance?.OnSpectateUpdate += UpdateUIState;

    protected override void OnLateFrame()
    {
        // Waiting for the late frame lets one pass cover several changes, after rows filled
        // earlier in the frame have their new player ids. With the flag clear the loop ends at
        // once.
        for (var i = 0; m_kingsDirty && i < m_board.Count; i++)
        {
            m_board[i].IsKing(m_kings.Contains(m_board[i].GetPlayerID()));
        }

        m_kingsDirty = false;
    }

    protected override void OnDestroyed()
    {
        // Undoes what OnCreated and OnStarted registered, so that no message or spectate update
        // reaches a destroyed panel.
        m_listeners.RemoveAll();
        HUDController.instance?.OnSpectateUpdate -= UpdateUIState;
    }

    private void ShowPlayerCounts()
    {
        m_connectedPlayers?.Node.Active = GameRules.NormalPlayerConnected();
        m_connectedPlayersMiniMap?.Node.Active = GameRules.NormalPlayerConnected();
    }

    private void OnGameModeEvent(object?[] args)
    {
        if (args.At<string>(0) == ModeEvents.kSessionStart)
        {
            OnPlayerStartSession([]);
        }
    }

    private void OnPlayerStartSession(object?[] args)
    {
        // Both PlayerStartSession and the session start mode event lead here. A second pass would
        // add another set of rows to m_board.
        if (m_hasInit)
        {
            return;
        }

        m_hasInit = true;
        // Or-ing keeps a true value that an earlier player info update may have set.
        m_eventActive |= args.At<SessionStartStats>(0) is { eventActive: true };
        ShowPlayerCounts();
        var board =
            HudGame.IsEvent(EventTypes.kRoyale) ? m_teamBoardRoyale
            : HudGame.IsEvent(EventTypes.kDeathmatch) ? m_teamBoard
            : HudGame.IsEvent(EventTypes.kDomination) ? m_teamBoardAlt
            : m_mainBoard;
        // The main board goes off before the chosen one comes on, because they can be the same
        // node.
        m_mainBoard.Active = false;
        board.Active = true;
        // This flag allows the notice that a round is about to end, which OnFrame gives.
        m_timeBasedEvent = board == m_teamBoard;
        m_teamLeaderboard = board == m_teamBoard || board == m_teamBoardAlt;
        if (board == m_teamBoardAlt)
        {
            TrackScores(board);
        }

        // The royale board gets no rows, so m_board stays empty and OnLeaderboardChanged returns
        // at its first test.
        if (board != m_teamBoardRoyale)
        {
            MakeRows(board.Find("Leaderboard_FULL/Panel/Container")!);
        }
    }

    /// <summary>
    /// The height with all rows showing, measured by the first FitBoard; 0 means not yet measured.
    /// </summary>
    private float m_fullBoardHeight;

    private void MakeRows(Node container)
    {
        for (var i = 0; i < m_defaultTopList; i++)
        {
            // Slots count from 1 and row names from 0, so the row in Pos_1 is named
            // PF_HUD_Ranking_0.
            var row = Ui.AddChild(container.Find($"{m_posPrefix}{i + 1}")!, m_rowTemplate)
                .Require<HUDLeaderboardElement>();
            row.Node.Name = $"{m_prefix}{i}";
            // Team boards turn name markup off, which leaves the team colour set by IsPlayer to
            // show.
            row.SetSpecials(!m_teamLeaderboard);
            row.ResetKings();
            row.SetPosition(i + 1);
            row.Hide();
            m_board.Add(row);
        }
    }

    /// <param name="args">The local player's entry, the previous entries, the current ones, and two counts of players.</param>
    private void OnLeaderboardChanged(object?[] args)
    {
        // Arguments of any other number or type are ignored, and the board keeps its last
        // contents. The previous entries are not used.
        if (
            m_board.Count == 0
            || args
                is not [
                    LeaderboardModule.BoardEntry own,
                    _,
                    IEnumerable<LeaderboardModule.BoardEntry> entries,
                    int players,
                    int others,
                ]
        )
        {
            return;
        }

        PlayerCount = players;
        m_connectedPlayers?.SetKey(
            m_teamLeaderboard ? "STR_UI_PLAYERCOUNT_TEAM" : "STR_UI_PLAYERCOUNT",
            $"{players}",
            $"{others}"
        );
        var focus = m_spectated ?? Standing.Of(own);
        // An entry with id 0 ends the list, even if others follow it.
        List<Standing> shown = [.. entries.TakeWhile(entry => entry.id != 0).Take(m_board.Count).Select(Standing.Of)];
        // The focused player must appear on the board. At position 25, the first ten entries stay
        // and the focus takes row eleven; on a board with just five entries it is added as the
        // sixth. A focus already within the first ten stays where it is.
        if (focus.Id != 0 && !shown.Exists(each => each.Id == focus.Id && each.Position < m_defaultTopList))
        {
            shown = [.. shown.Take(m_board.Count - 1), focus];
        }

        for (var i = 0; i < m_board.Count; i++)
        {
            // Past the end of the list this passes a default Standing, whose Id of 0 makes Setup
            // hide the row, so players who dropped out do not linger.
            Fill(m_board[i], shown.ElementAtOrDefault(i), focus.Id);
        }

        FitBoard(shown.Count);
        ShowFocus(focus);
        // The rows may now hold other players, so the crowns have to be matched again.
        m_kingsDirty = true;
    }

    /// <summary>A board of fewer crabs than rows ends below its last one, and the count of crabs follows it up.</summary>
    private void FitBoard(int rows)
    {
        // Two rows are needed to measure the distance between slots.
        if (m_board is not [var first, var second, ..])
        {
            return;
        }

        // Each row stands in a slot of the board's container, on the panel below the plate's heading.
        var (slot, other) = (first.Node.Parent!, second.Node.Parent!);
        // From a slot this climbs through Container and Panel to Leaderboard_FULL, so a change to
        // that nesting must be made here too.
        var glass = slot.Parent!.Parent!.Parent!.Require<Widget>();
        // Taken once, because later calls find the height already reduced.
        if (m_fullBoardHeight == 0f)
        {
            m_fullBoardHeight = glass.Size.Y;
        }

        var pitch = MathF.Abs(slot.LocalPosition.Y - other.LocalPosition.Y);
        // With a pitch of 40 and 4 of 11 rows used, 280 is saved: the plate shifts by 140 and the
        // player count by 280. The clamp keeps room for one row on an empty board.
        var saved = pitch * (m_board.Count - Math.Clamp(rows, 1, m_board.Count));
        // The plate shrinks about its middle, so its anchor lifts it by half to keep its top in the corner.
        glass.Size = new Vector2(glass.Size.X, m_fullBoardHeight - saved);
        glass.Node.Get<Anchor>()?.Shift = new Vector2(0f, saved / 2f);
        m_connectedPlayers?.Node.Get<Anchor>()?.Shift = new Vector2(0f, saved);
    }

    /// <param name="args">The watched player's id, kills, score, position, number of rivals, size, rank and team.</param>
    private void OnSpectatorInfoUpdate(object?[] args)
    {
        // The message's order differs from the record's, and the score arrives unsigned, so each
        // value is picked by index.
        var watched = new Standing(
            args.At<uint>(0),
            args.At<int>(3),
            args.At<int>(6),
            (int)args.At<uint>(2),
            args.At<uint>(7)
        );
        // Id 0 ends the watching, and the next standings put the local player's own entry back in
        // focus.
        m_spectated = watched.Id == 0 ? null : watched;
        if (watched.Id != 0)
        {
            ShowFocus(watched);
            // Moves the highlight at once, without waiting for the next standings to refill the
            // rows.
            m_board.ForEach(row => row.IsPlayer(row.GetPlayerID() == watched.Id));
        }
    }

    private void ShowFocus(Standing focus)
    {
        Fill(m_localPlayer, focus, focus.Id);
        Fill(m_localPlayer2, focus, focus.Id);
    }

    private void Fill(HUDLeaderboardElement row, Standing standing, uint focusId)
    {
        // The focus is set before Setup, which recolours the row by it. For id 0 Setup also hides
        // the row and clears the focus, which would be undone if the order were reversed.
        row.IsPlayer(standing.Id == focusId);
        row.Setup(standing.Id, standing.Position, standing.Rank, standing.Score, standing.TeamId, !m_teamLeaderboard);
    }

    /// <summary>
    /// A player state message ends any watching, so the next standings focus on the local player
    /// again.
    /// </summary>
    private void OnPlayerState(object?[] args)
    {
        (m_kingsDirty, m_spectated) = (true, null);
        if (args.At<PlayerStateMsg.State>(0) == PlayerStateMsg.State.Dead)
        {
            LeaveAreas();
        }
    }

    private void OnPlayerGlobalNotify(object?[] args)
    {
        switch (args.At<NotifyBase>(1))
        {
            case { reason: NotificationMsg.EvCode.KingArrived } king:
                // Removing first keeps one entry per player, so a single KingRemoved is enough to
                // clear it.
                m_kings.Remove(king.PlayerID1);
                m_kings.Add(king.PlayerID1);
                m_kingsDirty = true;
                break;
            case { reason: NotificationMsg.EvCode.KingRemoved } king:
                m_kings.Remove(king.PlayerID1);
                break;
            case { reason: NotificationMsg.EvCode.TeamJoined } team:
                // For this reason PlayerID1 carries a team id, and for TeamScore below it carries
                // the points gained, not a player.
                JoinTeam(team.PlayerID1);
                break;
            case { reason: NotificationMsg.EvCode.TeamScore, PlayerID1: not 0 } score:
                ShowTeamScore(score.PlayerID1);
                break;
            case NotifyTeamEvent { reason: NotificationMsg.EvCode.GameEventUpdate } news:
                OnGameEvent(news);
                break;
        }
    }

    /// <summary>
    /// The default value, with an Id of 0, stands for nobody.
    /// </summary>
    private readonly record struct Standing(uint Id, int Position, int Rank, int Score, uint TeamId)
    {
        public static Standing Of(LeaderboardModule.BoardEntry entry) =>
            new(entry.id, entry.position, entry.rank, entry.score, entry.teamId);
    }
}
