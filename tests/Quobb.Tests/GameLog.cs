using System.Collections.Concurrent;

namespace Quobb.Tests;

/// <summary>The log's lines, and not only the errors that fail a scenario.</summary>
internal static class GameLog
{
    /// <summary>Every line that a client logs from now on, or only those of one level.</summary>
    public static Func<string[]> Keep(GameClient game, LogLevel? level = null) =>
        game.Ask<Func<string[]>>(() =>
        {
            var lines = new ConcurrentQueue<string>();
            Log.Written += entry =>
            {
                if (level is null || entry.Level == level)
                {
                    lines.Enqueue(entry.Message);
                }
            };
            return lines.ToArray;
        });

    /// <summary>What is logged, from any thread, while the action runs in this process's world.</summary>
    public static List<string> During(Action action)
    {
        List<string> lines = [];
        void Record(LogEntry entry)
        {
            lock (lines)
            {
                lines.Add(entry.Message);
            }
        }

        Log.Written += Record;
        try
        {
            action();
        }
        finally
        {
            Log.Written -= Record;
        }

        return lines;
    }

    /// <summary>Fails when a line holds the user id, or the query that carries it.</summary>
    public static void HoldsNoUserId(string[] lines, string userId)
    {
        Assert.DoesNotContain(lines, line => line.Contains("userID", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(lines, line => line.Contains(userId, StringComparison.Ordinal));
    }

    /// <summary>The one line that says how the game ended.</summary>
    public static string EndOf(Func<string[]> log) =>
        Assert.Single(log(), line => line.StartsWith("The game ended", StringComparison.Ordinal));
}
