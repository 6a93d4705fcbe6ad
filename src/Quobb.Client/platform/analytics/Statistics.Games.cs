/*
 * Turns game events and server messages into analytics events, mostly through Event and EventAt,
 * which decide by a count in the preferences whether one goes out. The private On handlers are
 * attached to the class's static actions by its constructor, so they need Init first. One timer
 * runs from OnGameSessionStart to GameplaySessionEnd, another from a spawn or continue to the
 * death. OnPlayerInfoUpdate compares running totals with those kept in KnownProgress and raises
 * the gain actions, which come back here as first-gain events.
 */
namespace Quobb.Client;

// The events of a game: its start and end, the player's lives and gains, and what the server asks to have reported.
public sealed partial class Statistics
{
    private const string kSession = "SESSION_START";
    /// <summary>
    /// Names both a preference counter and a timer; the two are kept in separate stores and do not
    /// affect each other.
    /// </summary>
    private const string kGamePlayed = "G_GAME_PLAYED";
    private const int kDeadState = 1;
    /// <summary>
    /// With 0, 1 or 2 sessions started the player is reported as new; with 3 no longer.
    /// </summary>
    private const int kSessionsOfANewPlayer = 3;

    /// <summary>The server chooses these events' names, which must not be able to reach any other preference.</summary>
    private const string kServerCounterPrefix = "serverEvent.";

    private static TimerDB m_TimerDB => PerRun<TimerDB>.Value;

    /// <summary>
    /// Ends the session timer, so it needs OnGameSessionStart before it; without that, or when
    /// called twice for one start, the duration is 0.
    /// </summary>
    public static void GameplaySessionEnd(
        int coins,
        int death,
        SessionEndStats sessionEnd,
        string crab,
        string levelName,
        string mode,
        string eventType,
        int sessionsStarted,
        int specialsUsed
    )
    {
        var sessionEndEv = new Dictionary<string, object?>
        {
            ["crab"] = crab,
            ["levelName"] = levelName,
            ["mode"] = mode,
            ["eventType"] = eventType,
            ["npcKills"] = sessionEnd.npcKills,
            ["playerKills"] = sessionEnd.playerKills,
            ["leaderboardPosition"] = sessionEnd.position,
            ["rankPoints"] = sessionEnd.totalPoints,
            ["score"] = sessionEnd.score,
            ["coins"] = coins,
            ["sessionsStarted"] = sessionsStarted,
            ["newPlayer"] = sessionsStarted < kSessionsOfANewPlayer ? "true" : "false",
            ["specials"] = specialsUsed,
            ["deaths"] = death,
            ["duration"] = m_TimerDB.EndTimer(kSession),
        };
        Event("SESSION_END_COINS", "coins", coins, true, true);
        Event("SESSION_END_KILLS_NPCS", "npcKills", sessionEnd.npcKills, true, true);
        Event("SESSION_END_KILLS_PLAYERS", "playerKills", sessionEnd.playerKills, true, true);
        Event("SESSION_END", sessionEndEv, true, true);
    }

    /// <summary>Hears the player's running totals. The first of a run only sets what later ones are compared with.</summary>
    public static void OnPlayerInfoUpdate(object?[] args)
    {
        if (args.At<PlayerInfoStats>(0) is not { } stats)
        {
            return;
        }

        var known = PerRun<KnownProgress>.Value;
        if (known.Totals is var (coins, kills, score))
        {
            RaiseGain(CoinGained, stats.coins, coins);
            RaiseGain(KillGained, stats.playerKills, kills);
            RaiseGain(ScoreGained, stats.score, score);
        }

        // Stored even when a total has fallen. Coins going 50, 20, 25 raise nothing for the fall
        // and then a gain of 5.
        known.Totals = (stats.coins, stats.playerKills, stats.score);
    }

    /// <summary>Hears the player's state, and then the reason of a death.</summary>
    public static void OnPlayerState(object?[] args)
    {
        if (args.At<IConvertible>(0)?.ToInt32(null) != kDeadState)
        {
            return;
        }

        var position = PlayerPosition();
        // Built once and shared by both events below, because a second EndTimer would find the
        // timer stopped and give 0.
        var death = new Dictionary<string, object?>
        {
            ["position"] = position,
            ["duration"] = m_TimerDB.EndTimer(kGamePlayed),
        };
        Event("G_PLAYER_WAS_KILLED", "deathCause", args.At<object>(1), true, true);
        EventAt("G_PLAYER_DIED", position, death, repeats: true);
        EventAt("OB_PLAYER_DIED", position, death, repeats: false);
    }

    /// <summary>Hears a name, its parameters, and whether it may repeat in the installation and in the run.</summary>
    public static void OnAnalyticEvent(object?[] args)
    {
        // The prefix goes on the counter only; the event is sent under its bare name. A null name
        // stops before anything is counted.
        if (args.At<string>(0) is { } name && CountIfRequired(kServerCounterPrefix + name, args.At<bool>(2)))
        {
            Analytics.QueueEvent(name, args.At<Dictionary<string, object?>>(1) ?? [], args.At<bool>(3));
        }
    }

    private static void OnGameSessionStart(string crab, string map, string mode, string eventType)
    {
        var game = new Dictionary<string, object?>
        {
            ["crab"] = crab,
            ["map"] = map,
            ["mode"] = mode,
            ["eventType"] = eventType,
        };
        Event("OB_GAME_LOADED", false, false);
        CountGamePlayed("gameloaded");
        Event("SESSION_START_INGAME_ONCE", game, false, false);
        Event(kSession, game, true, true);
        m_TimerDB.StartTimer(kSession);
    }

    private static void OnGameSessionContinued(bool resurrect)
    {
        Event("OB_GAME_CONTINUED", "resurrect", resurrect, false, false);
        // A continue or retry counts as another game, so the first one after an installation's
        // first load already makes the count 2 and sends OB_SECOND_GAME.
        CountGamePlayed(resurrect ? "player_continued" : "player_retried");
        m_TimerDB.StartTimer(kGamePlayed);
    }

    private static void OnGameSessionQuit() => Event("OB_GAME_QUIT", false, false);

    private static void OnPlayerSpawned(Vector3 position)
    {
        m_TimerDB.StartTimer(kGamePlayed);
        EventAt("OB_GAME_PLAYER_SPAWNED", position, null, repeats: false);
        EventAt("G_PLAYER_SPAWNED", position, null, repeats: true);
    }

    private static void OnCoinGained(int amount, Vector3 position) =>
        ReportFirstGain("OB_COIN_EARNED", amount, position);

    private static void OnKillGained(int amount, Vector3 position) =>
        ReportFirstGain("OB_FIRST_KILL", amount, position);

    private static void OnScoreGained(int amount, Vector3 position) =>
        ReportFirstGain("OB_FIRST_SCORE", amount, position);

    /// <summary>
    /// EventAt raises the counter that is tested here, so once the first gain is reported later
    /// ones stop at the test. The amount is the step between two updates, not the player's total.
    /// </summary>
    private static void ReportFirstGain(string eventName, int amount, Vector3 position)
    {
        // Gains come many times a second, so the counter is asked before anything is built.
        if (amount > 0 && Preferences.GetInt(eventName) <= 0)
        {
            EventAt(eventName, position, new() { ["amount"] = amount, ["position"] = position }, repeats: false);
        }
    }

    private static void CountGamePlayed(string reason)
    {
        if (Increment(kGamePlayed, 1) == 2)
        {
            Event("OB_SECOND_GAME", "reason", reason, false, false);
        }
    }

    private static void RaiseGain(Action<int, Vector3>? gained, long now, long before)
    {
        // Both totals arrive widened to long, so a uint falling from 5 to 3 is seen as a fall and
        // does not wrap. A gain too large for int is cut to 2,147,483,647.
        if (now > before)
        {
            gained?.Invoke(int.CreateSaturating(now - before), PlayerPosition());
        }
    }

    private static Vector3 PlayerPosition()
    {
        var known = PerRun<KnownProgress>.Value;
        // The scenes are searched only when OrNull gives nothing for the kept module. With no
        // module or no player, the position falls back to zero.
        known.Module = known.Module.OrNull() ?? World.Current.Scenes.Find<GameModule>();
        return known.Module?.m_player.OrNull()?.Position ?? Vector3.Zero;
    }

    private sealed class KnownProgress
    {
        /// <summary>
        /// Null until the first update, which tells totals not yet known from totals of zero.
        /// </summary>
        public (int Coins, uint Kills, uint Score)? Totals { get; set; }

        public GameModule? Module { get; set; }
    }
}
