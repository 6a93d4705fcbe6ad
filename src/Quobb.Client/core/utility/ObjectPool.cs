namespace Quobb.Client;

/// <summary>A last-in, first-out pool for any thread. Each object must be freed exactly once.</summary>
public sealed class ObjectPool<T>(Func<T>? m_instantiateFunc) : BasePool
    where T : class
{
    private readonly Stack<T> m_items = new();
    private readonly Lock m_lock = new();

    public override int Count => m_items.Count;

    public bool Contains(T item) => m_items.Contains(item);

    /// <summary>The most recently freed object, or a new one; null when the pool cannot make any.</summary>
    public T? Allocate()
    {
        lock (m_lock)
        {
            return m_items.TryPop(out var item) ? item : m_instantiateFunc?.Invoke();
        }
    }

    public void Free(T item)
    {
        lock (m_lock)
        {
            m_items.Push(item);
        }
    }

    public override object? AllocateObject() => Allocate();

    public override void FreeObject(object item) => Free((T)item);
}
