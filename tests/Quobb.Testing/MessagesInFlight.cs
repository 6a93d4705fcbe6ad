using System.Diagnostics;

namespace Quobb.Testing;

/// <summary>Waits until the arena and the clients have each received what the other has sent.</summary>
public sealed class MessagesInFlight
{
    /// <summary>What is sent to a socket that has just closed never arrives, and is written off after this.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(250);

    private (long Up, long Down) _writtenOff;

    public void Settle(TrafficMeter arena, params IReadOnlyList<Func<(long Sent, long Received)>> clients)
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        var missing = Missing(arena, clients);
        while (
            (missing.Up > _writtenOff.Up || missing.Down > _writtenOff.Down)
            && Stopwatch.GetElapsedTime(start) < Patience
        )
        {
            spinner.SpinOnce(sleep1Threshold: 200);
            missing = Missing(arena, clients);
        }

        _writtenOff = missing;
    }

    private static (long Up, long Down) Missing(
        TrafficMeter arena,
        IReadOnlyList<Func<(long Sent, long Received)>> clients
    ) => (clients.Sum(client => client().Sent) - arena.Received, arena.Sent - clients.Sum(client => client().Received));
}
