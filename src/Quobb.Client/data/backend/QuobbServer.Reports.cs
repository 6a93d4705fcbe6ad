/*
 * Absorbs the calls that the request code makes to analytics and statistics, whose bodies are
 * empty, and answers its two questions with fixed results: a setting gets the caller's fallback,
 * and the platform is "Windows".
 */
namespace Quobb.Client;

// What this client reports to the platform services goes nowhere until those exist.
public sealed partial class QuobbServer
{
    private enum AnalyticAd_Type
    {
        RewardedVideo,
    }

    private enum AnalyticAd_Action
    {
        RewardReceived,
    }

    private static class Analytics
    {
        public static void SetUserId(string id) { }

        public static void QueueAdvertEvent(params object[] values) { }

        public static void QueueEconomyAdd(params object[] values) { }
    }

    private static class Statistics
    {
        public static void Event(string name, params object[] values) { }

        /// <summary>
        /// The dictionary that AdsGetDoubleReward writes as new() takes its type from this
        /// overload.
        /// </summary>
        public static void Event(string name, Dictionary<string, object> values, bool perSession, bool perLife) { }

        public static void LogBuyUpgradePoints(string crab, int amount) { }

        public static void LogBuySkillPoints(int amount) { }

        public static void LogGasha(string type) { }
    }

    private sealed class RemoteCloudConfig
    {
        public static RemoteCloudConfig instance { get; } = new();

        public string GetString(string key, string fallback) => fallback;
    }

    private static class BundleManager
    {
        /// <summary>
        /// Goes to the backend with draws, offers and new accounts.
        /// </summary>
        public static string GetPlatformName() => "Windows";
    }
}
