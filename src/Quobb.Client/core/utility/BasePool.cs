namespace Quobb.Client;

/// <summary>Lends out objects and takes them back.</summary>
public abstract class BasePool<T>
{
    /// <summary>The number of free objects.</summary>
    public abstract int Count { get; }

    public abstract T? AllocateObject();

    public abstract void FreeObject(T item);
}

/// <summary>A pool whose user need not know what it holds.</summary>
public abstract class BasePool : BasePool<object>
{
    public override object? AllocateObject() => null;

    public override void FreeObject(object item) { }
}
