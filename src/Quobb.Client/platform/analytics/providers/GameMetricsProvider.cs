/*
 * Writes through the LocalService owned by the lasting GameMetricsService, which flushes the file
 * when it is destroyed. Init raises the flag, keeps the callback and runs Initialize, which
 * OnTrackingAnswered runs again later. Only transactions pass the once-per-run check of
 * ShouldSend; currency, advert and progress calls look at m_Enabled alone and may repeat freely.
 */
namespace Quobb.Client;

/// <summary>The game-analytics service: purchases, currencies, adverts and progression, but no plain events.</summary>
public sealed class GameMetricsProvider : BaseAnalyticsProvider
{
    private readonly LocalService m_service = GameMetricsService.instance.Service;
    /// <summary>
    /// Held only from Init until Initialize takes it; null means that nobody waits for an answer.
    /// </summary>
    private Action<string>? m_onComplete;

    public override void Init(Analytics.Config config, Action<string>? onComplete)
    {
        m_Enabled = true;
        m_onComplete = onComplete;
        Initialize();
    }

    /// <summary>Whatever the player answers about tracking, the service starts again to take note of it.</summary>
    public void OnTrackingAnswered(NativeUtility.Consent answer) => Initialize();

    public override void SetUserId(string userId) => m_service.SetUserId(userId);

    public override void Transaction(
        string key,
        string product,
        string transactionId,
        decimal amount,
        string currency,
        bool allowMultiplePerSession
    )
    {
        if (ShouldSend(key, allowMultiplePerSession))
        {
            // The amount is sent as a whole number of hundredths: 4.99 becomes 499. A half rounds
            // away from zero, so 0.125 becomes 13, not 12, and a sum too large for an int stops at
            // its limit.
            var hundredths = int.CreateSaturating(Math.Round(amount * 100m, MidpointRounding.AwayFromZero));
            m_service.Send("business", currency, hundredths, key, product, "iap");
        }
    }

    public override void EconomySubstract(string currency, float amount, string itemType, string itemId) =>
        SendResource("sink", currency, amount, itemType, itemId);

    public override void EconomyAdd(string currency, float amount, string itemType, string itemId) =>
        SendResource("source", currency, amount, itemType, itemId);

    public override void AdvertisementEvent(
        AnalyticAd_Action action,
        AnalyticAd_Type type,
        string sdk,
        string placement
    )
    {
        if (m_Enabled)
        {
            // Any action but Shown counts as a reward, so a new enum member needs its own case
            // here.
            var deed = action == AnalyticAd_Action.Shown ? "show" : "reward received";
            m_service.Send(
                "ad",
                deed,
                type == AnalyticAd_Type.RewardedVideo ? "rewarded video" : "interstitial",
                sdk,
                placement
            );
        }
    }

    public override void ProgressEvent(AnalyticAd_Progress progress, string progress01)
    {
        if (m_Enabled)
        {
            m_service.Send("progression", progress == AnalyticAd_Progress.Start ? "start" : "complete", progress01);
        }
    }

    private void Initialize()
    {
        m_service.Send("initialise");
        var onComplete = m_onComplete;
        // Cleared before the call, so that the callback runs once, even if it leads back here or
        // the player's tracking answer restarts the service.
        m_onComplete = null;
        onComplete?.Invoke(Name);
    }

    private void SendResource(string flow, string currency, float amount, string itemType, string itemId)
    {
        // The flow tells the direction, so amounts must be positive; zero, negative and NaN
        // amounts are dropped.
        if (m_Enabled && amount > 0f)
        {
            m_service.Send("resource", flow, currency, amount, itemType, itemId);
        }
    }
}
