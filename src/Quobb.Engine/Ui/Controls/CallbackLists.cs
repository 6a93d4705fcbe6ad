namespace Quobb.Engine;

/// <summary>What controls do with their lists of callbacks.</summary>
public static class CallbackLists
{
    /// <summary>Runs the callbacks that are in the list now; they may change it.</summary>
    public static void InvokeAll(this List<Callback> callbacks)
    {
        using var snapshot = Scratch<Callback>.Rent();
        snapshot.Items.AddRange(callbacks);
        foreach (var callback in snapshot)
        {
            callback.Invoke();
        }
    }

    public static void Add(this List<Callback> callbacks, Action action) => callbacks.Add(new Callback(action));

    public static void Remove(this List<Callback> callbacks, Action action) =>
        callbacks.RemoveAll(callback => callback.Calls(action));
}
