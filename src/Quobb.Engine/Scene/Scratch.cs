namespace Quobb.Engine;

/// <summary>A list borrowed for one <c>using</c> block, so that the frame need not allocate one.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? s_spare;

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    /// <summary>Borrows an empty list.</summary>
    public static Scratch<T> Rent() => new(s_spare is { Count: > 0 } ? s_spare.Pop() : []);

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        Items.Clear();
        (s_spare ??= new Stack<List<T>>()).Push(Items);
    }
}
