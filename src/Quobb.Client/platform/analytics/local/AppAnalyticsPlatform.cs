namespace Quobb.Client;

/// <summary>The platform under the app-analytics service.</summary>
public static class AppAnalyticsPlatform
{
    /// <summary>Answers later, on the main thread. The local service is always there.</summary>
    public static void CheckAvailable(Action<bool> onAnswer) => World.Current.Background.Post(() => onAnswer(true));
}
