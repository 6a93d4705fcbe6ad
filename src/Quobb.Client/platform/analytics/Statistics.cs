namespace Quobb.Client;

/// <summary>
/// The game's analytics vocabulary. Each event is counted in the preferences, so that first-time events go out once to
/// an installation.
/// </summary>
public sealed partial class Statistics
{
    private static Statistics? s_instance;

    private Statistics()
    {
        GameSessionStart += OnGameSessionStart;
        GameSessionContinued += OnGameSessionContinued;
        GameSessionQuit += OnGameSessionQuit;
        ScreenVisited += OnScreenVisited;
        CoinGained += OnCoinGained;
        ScoreGained += OnScoreGained;
        KillGained += OnKillGained;
        PlayerSpawned += OnPlayerSpawned;
    }

    /// <summary>Raised with the crab, the map, the mode and the event type.</summary>
    public static Action<string, string, string, string>? GameSessionStart { get; set; }

    /// <summary>Raised with true for an extra life and false for a retry.</summary>
    public static Action<bool>? GameSessionContinued { get; set; }

    public static Action? GameSessionQuit { get; set; }

    public static Action<Vector3>? PlayerSpawned { get; set; }

    /// <summary>Raised with the event's name, and whether it may repeat in the installation and in the run.</summary>
    public static Action<string, bool, bool>? ScreenVisited { get; set; }

    public static Action<int, Vector3>? CoinGained { get; set; }

    public static Action<int, Vector3>? KillGained { get; set; }

    public static Action<int, Vector3>? ScoreGained { get; set; }

    public static void Init() => s_instance ??= new Statistics();

    public static void Event(string eventName, bool multiplePerSession, bool multiplePerLife)
    {
        if (CountIfRequired(eventName, multiplePerLife))
        {
            Analytics.QueueEvent(eventName, multiplePerSession);
        }
    }

    public static void Event(
        string eventName,
        string keyName,
        object? value,
        bool multiplePerSession,
        bool multiplePerLife
    ) => Event(eventName, new() { [keyName] = value }, multiplePerSession, multiplePerLife);

    public static void Event(
        string eventName,
        Dictionary<string, object?> parameters,
        bool multiplePerSession,
        bool multiplePerLife
    )
    {
        if (CountIfRequired(eventName, multiplePerLife))
        {
            Analytics.QueueEvent(eventName, parameters, multiplePerSession);
        }
    }

    public static void LogBuyUpgradePoints(string crab, int amount)
    {
        SocialNetworkManager.ms_instance.LogBuyUpgradePoints(crab, amount);
        Event("IAP_BUY_UPGRADE", new() { ["crab"] = crab, ["cost"] = amount }, true, true);
    }

    public static void LogBuySkillPoints(int amount)
    {
        SocialNetworkManager.ms_instance.LogBuySkillPoints(amount);
        Event("IAP_BUY_SKILLPOINT", "cost", amount, true, true);
    }

    public static void LogGasha(string gashaType)
    {
        SocialNetworkManager.ms_instance.LogGasha(1);
        Event("GASHA_SPIN", "type", gashaType, true, true);
    }

    private static void OnScreenVisited(string key, bool multiplePerLifetime, bool allowSessions) =>
        Event(key, allowSessions, multiplePerLifetime);

    private static void EventAt(
        string eventName,
        Vector3 position,
        Dictionary<string, object?>? parameters,
        bool repeats
    )
    {
        if (!CountIfRequired(eventName, repeats))
        {
            return;
        }

        if (parameters is null)
        {
            Analytics.QueueEvent(eventName, position, repeats);
        }
        else
        {
            Analytics.QueueEvent(eventName, position, parameters, repeats);
        }
    }

    /// <summary>Says whether the event goes out, and counts it if so, whether or not any provider takes it.</summary>
    private static bool CountIfRequired(string counter, bool multiplePerLife)
    {
        if (!multiplePerLife && Preferences.GetInt(counter) > 0)
        {
            return false;
        }

        Increment(counter, 1);
        return true;
    }

    private static int Increment(string key, int by)
    {
        var sum = Preferences.GetInt(key) + by;
        Preferences.SetInt(key, sum);
        Preferences.Save();
        return sum;
    }
}
