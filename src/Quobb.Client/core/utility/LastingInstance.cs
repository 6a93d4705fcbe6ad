namespace Quobb.Client;

/// <summary>A component of which one copy lasts the whole run. A later copy destroys its object at once.</summary>
public abstract class LastingInstance<T> : Component
    where T : LastingInstance<T>, new()
{
    private static T? s_instance;

    /// <summary>Made on first use unless a scene has brought it. While shutting down, ask <see cref="exists"/> first.</summary>
    public static T instance => s_instance.OrNull() ?? new Node(typeof(T).Name).Add(new T());

    public static bool exists => s_instance.IsAlive();

    protected sealed override void OnCreated()
    {
        if (exists)
        {
            Node.DestroyNow();
            return;
        }

        s_instance = (T)this;
        Node.MakeLasting();
        OnBecameInstance();
    }

    protected virtual void OnBecameInstance() { }
}
