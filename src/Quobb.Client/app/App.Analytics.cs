/*
 * Registers the analytics providers at creation but holds back Initialise until the hosted
 * platform has answered or the wait has run out. OnCloudChecked and the countdown both end the
 * wait through m_CloudComplete, which StartAnalyticsWhenDue looks at on each late frame. Crash
 * monitoring and remote configuration follow from OnAnalyticsStarted.
 */
namespace Quobb.Client;

// Analytics start once the hosted platform has answered, or has kept the game waiting for too long.
public sealed partial class App
{
    private const int kCloudAvailable = 0;
    private const int kCloudUnavailable = 2;

    /// <summary>
    /// Seconds left to wait. The field is itself counted down, so it does not keep its starting
    /// value.
    /// </summary>
    [Wired]
    internal float m_CloudMaxWait = 30f;

    internal Analytics.Config m_AnalyticConfig = Analytics.Config.Standard;

    private bool m_hasInit;
    /// <summary>
    /// Starts as unavailable, so a wait that runs out without an answer reads as 2.
    /// </summary>
    private int m_CloudStatus = kCloudUnavailable;
    private bool m_CloudComplete;

    /// <summary>What the hosted platform said of itself; 0 means available.</summary>
    public int CloudStatus => m_CloudStatus;

    private static void RegisterAnalytics()
    {
        Statistics.Init();
        Analytics.RegisterProvider(new CorvaAnalyticsProvider());
        Analytics.RegisterProvider(new GameMetricsProvider());
    }

    private void OnCloudChecked(bool isAvailable)
    {
        m_CloudStatus = isAvailable ? kCloudAvailable : kCloudUnavailable;
        m_CloudComplete = true;
        if (isAvailable)
        {
            Analytics.RegisterProvider(new AppAnalyticsProvider());
        }
        else
        {
            Log.Error("ERROR: The hosted platform's dependencies could not be resolved");
        }
    }

    private void StartAnalyticsWhenDue()
    {
        if (m_hasInit)
        {
            return;
        }

        m_CloudMaxWait -= Clock.Delta;
        // Uses |= so that an answer already given is kept while time remains. With no answer, 30
        // seconds at 60 frames a second is about 1800 calls.
        m_CloudComplete |= m_CloudMaxWait <= 0f;
        if (m_CloudComplete)
        {
            // Set before Initialise, so that later frames return early and it is called once.
            m_hasInit = true;
            Analytics.Initialise(m_AnalyticConfig, OnAnalyticsStarted);
        }
    }

    private void OnAnalyticsStarted()
    {
        DeviceMonitor.instance.StartPerformer();
        RemoteCloudConfig.instance.SetDefaults(m_gameDatabase.gameData.generalData.defaultRemoteConfig);
        RemoteCloudConfig.instance.Refresh(null);
    }
}
