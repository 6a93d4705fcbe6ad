namespace Quobb.Client;

// The queue through which other threads hand work to the frame. The engine's posting runs it; this queue only keeps
// what arrives before the bridge object exists, since nothing may run before then.
public sealed partial class NativeUtility
{
    private static readonly Lock s_EventLock = new();
    private static readonly Queue<Action> s_EventQueue = new();
    private static World? s_bridgedWorld;

    /// <summary>Any thread may call this. Nothing runs before <see cref="Init"/>.</summary>
    public static void ExecuteInNextUpdate(Action? action)
    {
        if (action is null)
        {
            return;
        }

        lock (s_EventLock)
        {
            if (s_bridgedWorld is null)
            {
                s_EventQueue.Enqueue(action);
                return;
            }

            s_bridgedWorld.Background.Post(() => RunGuarded(action));
        }
    }

    /// <summary>The delay is not used: the action runs in the next frame.</summary>
    public static void ExecuteInNextUpdate(float delay, Action? action) => ExecuteInNextUpdate(action);

    protected override void OnBecameInstance() => Bridge(World.Current);

    protected override void OnFrame() => s_downloader.Update();

    protected override void OnQuitting()
    {
        lock (s_EventLock)
        {
            s_bridgedWorld = null;
            s_EventQueue.Clear();
        }
    }

    private static void Bridge(World world)
    {
        lock (s_EventLock)
        {
            s_bridgedWorld = world;
            while (s_EventQueue.TryDequeue(out var action))
            {
                world.Background.Post(() => RunGuarded(action));
            }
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
