namespace Quobb.Engine;

/// <summary>Something pending. Poll it, or yield it from a routine to wait until it is done.</summary>
public abstract class Operation
{
    public abstract bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;
}
