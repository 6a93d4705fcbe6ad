namespace Quobb.Client;

/// <summary>Reports a few economy events to the social network's log. Those from before it is ready are held back.</summary>
public sealed class SocialNetworkManager : LastingInstance<SocialNetworkManager>
{
    private readonly LocalService m_client = new("social");
    private readonly List<CachedEvent> m_eventsCache = [];
    private bool m_isReady;

    public event Action? onInitialised;

    /// <summary>Raised with whether the game is shown, when the network's own screens cover it or leave.</summary>
    public event Action<bool>? onHideGame;

    public static SocialNetworkManager ms_instance => instance;

    public bool ready => m_isReady;

    /// <summary>The local client is ready at once.</summary>
    public void Initialise()
    {
        m_client.Send("initialise");
        m_isReady = true;
        onInitialised?.Invoke();
        m_eventsCache.ForEach(held => LogEvent(held.logEvent, held.valueToSum, held.parameters));
        m_eventsCache.Clear();
    }

    public void LogEvent(string logEvent, float? valueToSum, Dictionary<string, object?> parameters)
    {
        if (m_isReady)
        {
            m_client.Send("event", logEvent, valueToSum, parameters);
        }
        else
        {
            m_eventsCache.Add(new CachedEvent(logEvent, valueToSum, parameters));
        }
    }

    public void LogGasha(int amount) =>
        LogEvent("gasha", amount, new() { ["fb_description"] = "Spins", ["fb_num_items"] = amount });

    public void LogBuyCrab(string crab) => LogEvent("buycrab", null, new() { ["crab"] = crab, ["fb_num_items"] = 1 });

    public void LogBuyUpgradePoints(string crab, int amount) =>
        LogEvent("upgradepoints", amount, new() { ["crab"] = crab, ["fb_num_items"] = amount });

    public void LogBuySkillPoints(int amount) => LogEvent("skillpoints", amount, new() { ["fb_num_items"] = amount });

    internal void OnHideGame(bool isGameShown) => onHideGame?.Invoke(isGameShown);

    private sealed record CachedEvent(string logEvent, float? valueToSum, Dictionary<string, object?> parameters);
}
