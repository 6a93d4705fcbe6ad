namespace Quobb.Client;

/// <summary>The game-analytics service's lasting object. It sees that the last lines are written before the game ends.</summary>
public sealed class GameMetricsService : LastingInstance<GameMetricsService>
{
    public LocalService Service { get; } = new("game-metrics");

    protected override void OnDestroyed() => AnalyticsFile.Current.Flush();
}
