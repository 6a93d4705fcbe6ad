/*
 * Fans analytics calls out to the registered providers, with the shared state held in one Registry
 * that PerRun supplies. Providers should be registered before Initialise, which fixes how many
 * reports to wait for and starts those present. They report through Internal_CheckComplete, and
 * the last expected report runs the caller's callback. Economy events pass only if the Config
 * admits them; the repeat flags are merely handed on to the providers.
 */
namespace Quobb.Client;

/// <summary>Hands every analytics call to every provider, at once and in the order of their registration.</summary>
public static class Analytics
{
    // The network that the ad manager shows its adverts through, as the services name it.
    private static readonly string s_adNetwork = nameof(AdManager.SupportedNetworks.AdMob).ToLowerInvariant();

    private static Registry s_registry => PerRun<Registry>.Value;

    private static OrderedDictionary<string, IAnalyticsProvider> s_providers => s_registry.Providers;

    /// <exception cref="ArgumentException">Its name is taken.</exception>
    public static void RegisterProvider(IAnalyticsProvider provider) => s_providers.Add(provider.Name, provider);

    /// <summary>Starts the providers, and calls back when all have reported.</summary>
    public static void Initialise(Config config, Action? onComplete)
    {
        // The copy is shallow: fields that the caller reassigns later do not reach it, but the two
        // lists are still shared, so changes inside them do.
        s_registry.Config = config with { };
        s_registry.OnComplete = onComplete;
        // Set before any Init call, because a provider may report from inside Init and the number
        // must be known by then.
        s_registry.ExpectedInit = s_providers.Count;
        // With no providers nobody would report, so one report is made here: 1 >= 0 holds and
        // onComplete runs at once.
        if (s_providers.Count == 0)
        {
            Internal_CheckComplete("");
        }

        ToAll(provider => provider.Init(s_registry.Config, Internal_CheckComplete));
    }

    public static void Enable() => ToAll(provider => provider.Enable());

    public static void Disable() => ToAll(provider => provider.Disable());

    public static void SetUserId(string? userId)
    {
        if (!string.IsNullOrEmpty(userId))
        {
            ToAll(provider => provider.SetUserId(userId));
        }
    }

    public static void SetUserProperty(string name, string value) =>
        ToAll(provider => provider.SetUserProperty(name, value));

    public static void QueueEvent(string key, bool allowMultiplePerSession) =>
        ToAll(provider => provider.Event(key, allowMultiplePerSession));

    public static void QueueEvent(string key, Vector3 position, bool allowMultiplePerSession) =>
        ToAll(provider => provider.EventWithPosition(key, position, allowMultiplePerSession));

    public static void QueueEvent(
        string key,
        Vector3 position,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    ) => ToAll(provider => provider.EventWithPosition(key, position, parameters, allowMultiplePerSession));

    public static void QueueEvent(string key, Dictionary<string, object?> parameters, bool allowMultiplePerSession) =>
        ToAll(provider => provider.EventWithParams(key, parameters, allowMultiplePerSession));

    public static void QueueTransaction(
        string key,
        string product,
        string transactionId,
        decimal amount,
        string currency,
        bool allowMultiplePerSession
    ) =>
        ToAll(provider => provider.Transaction(key, product, transactionId, amount, currency, allowMultiplePerSession));

    public static void QueueEconomyAdd(string virtual_currency, int virtual_quantity, string virtual_type, string id)
    {
        // Until Initialise has run, the Config has no lists and economy events are dropped. With
        // Standard, "coins" and "iap" pass, while "coins" with an unlisted type does not.
        if (s_registry.Config.Admits(virtual_currency, virtual_type))
        {
            // The int becomes a float in the provider's signature, so quantities above 16,777,216
            // may be rounded.
            ToAll(provider => provider.EconomyAdd(virtual_currency, virtual_quantity, virtual_type, id));
        }
    }

    public static void QueueEconomySubstract(
        string virtual_currency,
        int virtual_quantity,
        string virtual_type,
        string id
    )
    {
        if (s_registry.Config.Admits(virtual_currency, virtual_type))
        {
            ToAll(provider => provider.EconomySubstract(virtual_currency, virtual_quantity, virtual_type, id));
        }
    }

    public static void QueueAdvertEvent(string adKey, AnalyticAd_Type type, AnalyticAd_Action action) =>
        ToAll(provider => provider.AdvertisementEvent(action, type, s_adNetwork, adKey));

    public static void QueueProgress(AnalyticAd_Progress progress, string progress01) =>
        ToAll(provider => provider.ProgressEvent(progress, progress01));

    private static void Internal_CheckComplete(string name)
    {
        // Reports are counted, not matched by name. With three providers the first two give 1 and
        // 2, and the third gives 3 >= 3 and completes.
        if (++s_registry.ReturnedInit >= s_registry.ExpectedInit && s_registry.OnComplete is { } onComplete)
        {
            // Cleared before the call, so that a further report, even one made from inside
            // onComplete, cannot run it again.
            s_registry.OnComplete = null;
            onComplete();
        }
    }

    private static void ToAll(Action<IAnalyticsProvider> call)
    {
        // Count is read again on each pass, so a provider registered during a call does not break
        // the loop and is reached too.
        for (var i = 0; i < s_providers.Count; i++)
        {
            call(s_providers.GetAt(i).Value);
        }
    }

    /// <summary>What economy events may be about. An absent list admits nothing.</summary>
    [Content]
    public sealed record Config
    {
        public List<string>? Currencies;
        public List<string>? Resources;

        /// <summary>Every currency and item type that the game reports.</summary>
        public static Config Standard =>
            new()
            {
                Currencies = ["coins", "claws", "premium", "standard"],
                Resources = ["advert", "iap", "rank", "season", "session", "gasha", "bundle"],
            };

        /// <summary>
        /// Both names must match exactly, including case. Comparing with true turns the null from
        /// an absent list into false.
        /// </summary>
        internal bool Admits(string currency, string itemType) =>
            Currencies?.Contains(currency) == true && Resources?.Contains(itemType) == true;
    }

    private sealed class Registry
    {
        public OrderedDictionary<string, IAnalyticsProvider> Providers { get; } = [];

        public Config Config { get; set; } = new();

        public Action? OnComplete { get; set; }

        public int ExpectedInit { get; set; }

        public int ReturnedInit { get; set; }
    }
}
