using System.Collections.Concurrent;

namespace Quobb.Engine;

/// <summary>
/// The bridge between the frame and other threads. It counts the work in flight, so that a host with a manual clock
/// can hold that clock until the work is over.
/// </summary>
public sealed class BackgroundWork
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private int _inFlight;
    private int _stopping;

    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// The work in flight that has been told to stop and is winding down. Its end no longer waits on anybody outside,
    /// so a host with a manual clock holds the clock for it even where it would not wait for the work itself.
    /// </summary>
    public int Stopping => Volatile.Read(ref _stopping);

    public bool IsIdle => InFlight == 0;

    /// <summary>Starts work on the thread pool. The caller polls the task; nothing here observes a failure.</summary>
    public Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    /// <inheritdoc cref="Run{T}(Func{T})"/>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        Interlocked.Increment(ref _inFlight);
        var task = Task.Run(work);

        // Counted down only once the task reads as completed, so that an idle world never polls in vain.
        task.ContinueWith(_ => Interlocked.Decrement(ref _inFlight), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    /// <summary>Counts the work as stopping from when the token is cancelled until the handle is disposed.</summary>
    public IDisposable CountStopping(CancellationToken stop) => new StoppingWork(this, stop);

    /// <summary>From any thread, has the action run on the main thread at the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Has the action run at the start of the first frame that finds the task ended.</summary>
    public void PostAfter(Task task, Action action)
    {
        // Polled, because a continuation could still be on its way when the work already counts as over.
        void Poll()
        {
            if (task.IsCompleted)
            {
                action();
            }
            else
            {
                Post(Poll);
            }
        }

        Post(Poll);
    }

    internal void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error("A posted action failed", exception);
            }
        }
    }

    private sealed class StoppingWork : IDisposable
    {
        private readonly BackgroundWork _work;
        private readonly CancellationTokenRegistration _registration;
        private bool _isWinding;

        public StoppingWork(BackgroundWork work, CancellationToken stop)
        {
            _work = work;
            _registration = stop.Register(Begin);
        }

        public void Dispose()
        {
            // Waits for a callback that is running, so the count never goes down before it went up.
            _registration.Dispose();
            if (_isWinding)
            {
                _isWinding = false;
                Interlocked.Decrement(ref _work._stopping);
            }
        }

        /// <summary>A token is cancelled once, and never after its registration is disposed.</summary>
        private void Begin()
        {
            _isWinding = true;
            Interlocked.Increment(ref _work._stopping);
        }
    }
}
