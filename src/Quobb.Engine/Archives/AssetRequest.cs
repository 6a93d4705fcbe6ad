namespace Quobb.Engine;

/// <summary>Something that is being read from an archive.</summary>
public sealed class AssetRequest : Operation
{
    private readonly Task<object?> _reading;

    internal AssetRequest(Task<object?> reading) => _reading = reading;

    public override bool IsDone => _reading.IsCompleted;

    /// <summary>What was read; null until then, and when there was nothing of that name and type.</summary>
    public object? Result => _reading.IsCompletedSuccessfully ? _reading.Result : null;
}
