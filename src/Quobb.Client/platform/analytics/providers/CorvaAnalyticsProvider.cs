/*
 * Writes events and transactions as lines of its own LocalService. The overrides choose an
 * operation, a name for the repeat check and the values, and the private Send joins them: it asks
 * ShouldSend and then passes the values on. Nothing goes out until the base's Init or Enable has
 * raised the flag.
 */
namespace Quobb.Client;

/// <summary>The engine's analytics service: custom events and transactions.</summary>
public sealed class CorvaAnalyticsProvider : BaseAnalyticsProvider
{
    private readonly LocalService m_service = new("engine-analytics");

    public override void Event(string name, bool allowMultiplePerSession) =>
        Send("event", name, allowMultiplePerSession, name);

    public override void EventWithPosition(string name, Vector3 position, bool allowMultiplePerSession) =>
        Send("event", name, allowMultiplePerSession, name, position);

    public override void EventWithPosition(
        string name,
        Vector3 position,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    ) => EventWithParams(name, parameters, allowMultiplePerSession);

    public override void EventWithParams(
        string name,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    ) => Send("event", name, allowMultiplePerSession, name, parameters);

    /// <summary>
    /// The key serves only the repeat check; the line itself carries product, amount and currency.
    /// </summary>
    public override void Transaction(
        string key,
        string product,
        string transactionId,
        decimal amount,
        string currency,
        bool allowMultiplePerSession
    ) => Send("transaction", key, allowMultiplePerSession, product, amount, currency);

    public override void ProgressEvent(AnalyticAd_Progress progress, string progress01) => Event(progress01, true);

    private void Send(string operation, string filterName, bool allowMultiple, params object?[] values)
    {
        if (ShouldSend(filterName, allowMultiple))
        {
            // The array is passed on as the parameter array itself, not wrapped in another, so an
            // event with parameters becomes a flat list of its name and its dictionary.
            m_service.Send(operation, values);
        }
    }
}
