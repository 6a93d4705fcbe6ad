/*
 * Lets a caller run a delegate without a null check of its own: an extension method accepts a null
 * receiver, and the conditional call then skips it. Exceptions from the callback still reach the
 * caller.
 */
namespace Quobb.Client;

/// <summary>Calls a callback that may be absent.</summary>
public static class ActionExtension
{
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T1>(this Action<T1>? callback, T1 a) => callback?.Invoke(a);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 a, T2 b) => callback?.Invoke(a, b);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 a, T2 b, T3 c) =>
        callback?.Invoke(a, b, c);

    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? callback, T1 a, T2 b, T3 c, T4 d) =>
        callback?.Invoke(a, b, c, d);
}
