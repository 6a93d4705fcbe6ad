namespace Quobb.Client;

/// <summary>Reads the argument lists that states and events are given.</summary>
public static class Arguments
{
    // What the arguments being read came from, so that a mismatch can name it. An object, since the dispatcher hands
    // over the list of one id's listeners, which names its id only when asked: setting it allocates nothing.
    [ThreadStatic]
    private static object? s_source;

    /// <summary>
    /// The argument at that place, or the fallback when it is absent. One of another type is a fault of the caller
    /// or of the one who read it, and is logged with its place, since it would otherwise read as a zero.
    /// </summary>
    public static T? At<T>(this object?[] args, int index, T? fallback = default)
    {
        if (index >= args.Length || args[index] is not { } argument)
        {
            return fallback;
        }

        if (argument is T value)
        {
            return value;
        }

        Log.Error(
            $"{s_source ?? "An argument list"} gives {argument.GetType().Name} at {index}, where {typeof(T).Name} is read"
        );
        return fallback;
    }

    /// <summary>Names what the arguments that listeners read come from, until the returned value is handed back.</summary>
    internal static object? BeginReading(object source)
    {
        var previous = s_source;
        s_source = source;
        return previous;
    }

    internal static void EndReading(object? previous) => s_source = previous;
}
