namespace Quobb.LocalServices;

/// <summary>
/// The requests that are left unanswered on purpose. Whoever holds a manual clock while requests are in flight must not
/// wait for these, since only time or another request ends them.
/// </summary>
public sealed class HeldRequests(TimeProvider time)
{
    private int _count;

    public int Count => Volatile.Read(ref _count);

    /// <summary>Waits until released, for at most the given time, or until the caller hangs up.</summary>
    internal async Task HoldAsync(TimeSpan limit, CancellationToken released, CancellationToken hungUp)
    {
        using var timeout = new CancellationTokenSource(limit, time);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, released, hungUp);
        var resumed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Increment(ref _count);

        // Counted down by the thread that ends the wait, so that the count is never stale when that thread goes on.
        using var registration = ended.Token.Register(() =>
        {
            Interlocked.Decrement(ref _count);
            resumed.SetResult();
        });
        await resumed.Task;
    }
}
