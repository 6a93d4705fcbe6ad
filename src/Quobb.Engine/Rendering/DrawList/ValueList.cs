namespace Quobb.Engine;

/// <summary>A growing array of values that is refilled every frame and read as a span.</summary>
public sealed class ValueList<T>
    where T : struct
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public Span<T> Items => _items.AsSpan(0, Count);

    public void Add(in T item) => Append(1)[0] = item;

    /// <summary>Makes room at the end, for the caller to fill.</summary>
    public Span<T> Append(int count)
    {
        if (Count + count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(_items.Length * 2, Count + count));
        }

        Count += count;
        return _items.AsSpan(Count - count, count);
    }

    public void RemoveAtBySwap(int index) => _items[index] = _items[--Count];

    public void RemoveFirst(int count)
    {
        Items[count..].CopyTo(_items);
        Count -= count;
    }

    public void Clear()
    {
        if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Items.Clear();
        }

        Count = 0;
    }
}
