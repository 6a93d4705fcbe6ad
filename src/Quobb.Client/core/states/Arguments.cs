namespace Quobb.Client;

/// <summary>Reads the argument lists that states and events are given.</summary>
public static class Arguments
{
    /// <summary>The argument at that place, or the fallback when it is absent or of another type.</summary>
    public static T? At<T>(this object?[] args, int index, T? fallback = default) =>
        index < args.Length && args[index] is T value ? value : fallback;
}
