namespace Quobb.Engine;

/// <summary>Delivers notices to a node's running components. What one throws is logged.</summary>
internal static class Notices
{
    public static void Send<TListener>(Node? target, Action<TListener> deliver)
        where TListener : class =>
        Send<TListener, Action<TListener>>(target, deliver, static (listener, action) => action(listener));

    public static void Send<TListener, TValue>(Node? target, TValue value, Action<TListener, TValue> deliver)
        where TListener : class
    {
        using var listeners = Scratch<TListener>.Rent();
        target?.Collect(listeners.Items);

        // Settled first, so that the listener that closes a popup does not silence the one that plays its sound.
        listeners.Items.RemoveAll(static listener => listener is not Component { IsRunning: true });
        foreach (var listener in listeners)
        {
            Raise(listener, value, deliver);
        }
    }

    public static void Raise<TListener, TValue>(TListener? listener, TValue value, Action<TListener, TValue> deliver)
        where TListener : class
    {
        try
        {
            if (listener is not null)
            {
                deliver(listener, value);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{listener} failed as {typeof(TListener).Name}", exception);
        }
    }

    public static void Hover(Node? target, bool isOver) =>
        Send<IHoverListener, bool>(target, isOver, static (listener, over) => listener.OnHover(over));

    /// <summary>The node, or the nearest above it, that has such a listener running.</summary>
    public static Node? Nearest<TListener>(Node? node)
        where TListener : class =>
        node is null || node.Get<TListener>() is Component { IsRunning: true } ? node : Nearest<TListener>(node.Parent);
}
