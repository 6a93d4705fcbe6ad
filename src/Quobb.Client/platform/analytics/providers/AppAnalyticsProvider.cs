/*
 * Turns analytics calls into lines of its own LocalService. Events without parameters or with a
 * position end in EventWithParams, which asks the base's ShouldSend, leaves out nulls and converts
 * the rest with Typed. Transaction passes the same check but writes its own short event. The user
 * id and the properties go out without a look at m_Enabled, so Disable stops only events and
 * transactions.
 */
using System.Globalization;

namespace Quobb.Client;

/// <summary>The app-analytics service: events with typed parameters, and the user's properties. It sends from its creation.</summary>
public sealed class AppAnalyticsProvider : BaseAnalyticsProvider
{
    private readonly LocalService m_service = new("app-analytics");

    public AppAnalyticsProvider() => m_Enabled = true;

    public override void SetUserId(string userId) => m_service.SetUserId(userId);

    public override void SetUserProperty(string name, string value) => m_service.Send("property", name, value);

    public override void Event(string name, bool allowMultiplePerSession) =>
        EventWithParams(name, [], allowMultiplePerSession);

    public override void EventWithPosition(string name, Vector3 position, bool allowMultiplePerSession) =>
        EventWithPosition(name, position, [], allowMultiplePerSession);

    public override void EventWithPosition(
        string name,
        Vector3 position,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    )
    {
        if (m_Enabled)
        {
            // A "position" that the caller already gave wins. The entry goes into the dictionary
            // that was passed in, so the caller finds it there afterwards.
            parameters.TryAdd("position", position);
            EventWithParams(name, parameters, allowMultiplePerSession);
        }
    }

    public override void EventWithParams(
        string name,
        Dictionary<string, object?> parameters,
        bool allowMultiplePerSession
    )
    {
        if (ShouldSend(name, allowMultiplePerSession))
        {
            var present = parameters.Where(entry => entry.Value is not null);
            // Nulls must be gone before Typed, which reads the value's type. It turns 2.6m into 3,
            // saturates 5000000000L to 2147483647, and makes the text "True" of true.
            m_service.Send("event", name, present.ToDictionary(entry => entry.Key, entry => Typed(entry.Value!)));
        }
    }

    public override void Transaction(
        string key,
        string product,
        string transactionId,
        decimal amount,
        string currency,
        bool allowMultiplePerSession
    )
    {
        // The check goes by product, not by key: two products under one key both go out, but the
        // same product again only when repeats are allowed.
        if (ShouldSend(product, allowMultiplePerSession))
        {
            m_service.Send("event", key, new { item_name = product });
        }
    }

    public override void ProgressEvent(AnalyticAd_Progress progress, string progress01) => Event(progress01, true);

    /// <summary>The service knows doubles, 32-bit integers and texts.</summary>
    private static object Typed(object value) =>
        value switch
        {
            float or double => Convert.ToDouble(value, CultureInfo.InvariantCulture),
            sbyte or byte or short or ushort or int or uint or long or ulong or decimal or Enum => int.CreateSaturating(
                Math.Round(Convert.ToDecimal(value, CultureInfo.InvariantCulture))
            ),
            Vector3 point => string.Create(CultureInfo.InvariantCulture, $"({point.X:F2}, {point.Y:F2}, {point.Z:F2})"),
            _ => value.ToString() ?? "",
        };
}
