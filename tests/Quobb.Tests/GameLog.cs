using System.Collections.Concurrent;

namespace Quobb.Tests;

/// <summary>Every line that a client logs from now on, and not only the errors that fail a scenario.</summary>
internal static class GameLog
{
    public static Func<string[]> Keep(GameClient game) =>
        game.Ask<Func<string[]>>(() =>
        {
            var lines = new ConcurrentQueue<string>();
            Log.Written += entry => lines.Enqueue(entry.Message);
            return lines.ToArray;
        });

    /// <summary>Fails when a line holds the user id, or the query that carries it.</summary>
    public static void HoldsNoUserId(string[] lines, string userId)
    {
        Assert.DoesNotContain(lines, line => line.Contains("userID", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(lines, line => line.Contains(userId, StringComparison.Ordinal));
    }
}
