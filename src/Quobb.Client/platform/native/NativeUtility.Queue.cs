namespace Quobb.Client;

// The queue through which other threads hand work to the frame.
public sealed partial class NativeUtility
{
    private static readonly Lock s_EventLock = new();
    private static readonly Queue<Action> s_EventQueue = new();

    // Read without the lock, so that a frame without work takes none.
    private static volatile bool s_eventQueueEmpty = true;

    /// <summary>Any thread may call this. Nothing runs before <see cref="Init"/>.</summary>
    public static void ExecuteInNextUpdate(Action? action)
    {
        if (action is null)
        {
            return;
        }

        lock (s_EventLock)
        {
            s_EventQueue.Enqueue(action);
            s_eventQueueEmpty = false;
        }
    }

    /// <summary>The delay is not used: the action runs in the next frame.</summary>
    public static void ExecuteInNextUpdate(float delay, Action? action) => ExecuteInNextUpdate(action);

    protected override void OnFrame()
    {
        s_downloader.Update();
        if (s_eventQueueEmpty)
        {
            return;
        }

        lock (s_EventLock)
        {
            while (s_EventQueue.TryDequeue(out var action))
            {
                RunGuarded(action);
            }

            s_eventQueueEmpty = true;
        }
    }

    protected override void OnQuitting()
    {
        lock (s_EventLock)
        {
            s_EventQueue.Clear();
        }
    }

    private static void RunGuarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error("A queued action failed", exception);
        }
    }
}
