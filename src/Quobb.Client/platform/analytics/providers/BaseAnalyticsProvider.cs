/*
 * Gives providers an empty body for each reporting call, so that a subclass overrides just what
 * its service can take. It holds the two things that decide whether an event leaves: the enabled
 * flag and the set of names already sent. Subclasses ask ShouldSend before they write. The flag
 * starts false, so a provider stays silent until Init, Enable or its own constructor raises it.
 */
namespace Quobb.Client;

/// <summary>A provider that ignores every call, and knows which names it has sent in this run.</summary>
public abstract class BaseAnalyticsProvider : IAnalyticsProvider
{
    protected bool m_Enabled;

    /// <summary>
    /// ShouldSend adds a name even when repeats are allowed, so after a repeatable "win" a
    /// once-only "win" is dropped. Names differ by case, and 512 is a starting capacity, not a
    /// limit.
    /// </summary>
    private readonly HashSet<string> m_PerSessionSent = new(512);

    public virtual string Name => GetType().Name;

    public bool Enabled => m_Enabled;

    /// <summary>
    /// Reports completion within the call itself. An override must raise m_Enabled too, or
    /// ShouldSend goes on refusing.
    /// </summary>
    public virtual void Init(Analytics.Config config, Action<string>? onComplete)
    {
        m_Enabled = true;
        onComplete?.Invoke(Name);
    }

    public void Enable() => m_Enabled = true;

    /// <summary>
    /// The sent names are kept, so a once-only event does not go out again after Enable.
    /// </summary>
    public void Disable() => m_Enabled = false;

    public virtual void SetUserId(string userId) { }

    public virtual void SetUserProperty(string name, string value) { }

    public virtual void Event(string name, bool allowMultiplePerSession) { }

    public virtual void EventWithPosition(string name, Vector3 position, bool allowMultiplePerSession) { }

    public virtual void EventWithPosition(
        string name,
        Vector3 position,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    ) { }

    public virtual void EventWithParams(
        string name,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    ) { }

    public virtual void Transaction(
        string key,
        string product,
        string transactionId,
        decimal amount,
        string currency,
        bool allowMultiplePerSession
    ) { }

    public virtual void EconomySubstract(string currency, float amount, string itemType, string itemId) { }

    public virtual void EconomyAdd(string currency, float amount, string itemType, string itemId) { }

    public virtual void AdvertisementEvent(
        AnalyticAd_Action action,
        AnalyticAd_Type type,
        string sdk,
        string placement
    ) { }

    public virtual void ProgressEvent(AnalyticAd_Progress progress, string progress01) { }

    /// <summary>Whether the name goes out now. One that is dropped while the provider is disabled is not marked as sent.</summary>
    protected bool ShouldSend(string name, bool allowMultiple) =>
        m_Enabled && (m_PerSessionSent.Add(name) || allowMultiple);
}
