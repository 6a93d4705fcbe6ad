using System.Collections.Concurrent;

namespace Quobb.Tests;

/// <summary>What a game logs, for the tests that read how a game ended.</summary>
internal static class GameLog
{
    /// <summary>Keeps what the game logs from now on, every line and not only the errors that fail a scenario.</summary>
    public static Func<string[]> KeepLog(GameClient game) =>
        game.Ask<Func<string[]>>(() =>
        {
            var lines = new ConcurrentQueue<string>();
            Log.Written += entry => lines.Enqueue(entry.Message);
            return lines.ToArray;
        });

    /// <summary>The one line that says how the game ended.</summary>
    public static string EndOf(Func<string[]> log) =>
        Assert.Single(log(), line => line.StartsWith("The game ended", StringComparison.Ordinal));
}
