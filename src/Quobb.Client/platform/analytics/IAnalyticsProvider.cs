namespace Quobb.Client;

/// <summary>An adapter to one analytics service. It forwards what its service takes, and ignores the rest.</summary>
public interface IAnalyticsProvider
{
    string Name { get; }

    bool Enabled { get; }

    /// <summary>Calls back once, with its name, when its service is ready.</summary>
    void Init(Analytics.Config config, Action<string>? onComplete);

    void Enable();

    void Disable();

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void Event(string name, bool allowMultiplePerSession);

    void EventWithPosition(string name, Vector3 position, bool allowMultiplePerSession);

    void EventWithPosition(
        string name,
        Vector3 position,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    );

    void EventWithParams(string name, Dictionary<string, object?> parameters, bool allowMultiplePerSession);

    void Transaction(
        string key,
        string product,
        string transactionId,
        decimal amount,
        string currency,
        bool allowMultiplePerSession
    );

    void EconomySubstract(string currency, float amount, string itemType, string itemId);

    void EconomyAdd(string currency, float amount, string itemType, string itemId);

    void AdvertisementEvent(AnalyticAd_Action action, AnalyticAd_Type type, string sdk, string placement);

    void ProgressEvent(AnalyticAd_Progress progress, string progress01);
}
