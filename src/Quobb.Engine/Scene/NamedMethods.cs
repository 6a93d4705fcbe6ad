using System.Collections.Concurrent;
using System.Reflection;

namespace Quobb.Engine;

/// <summary>Calls instance methods by name, for content that cannot hold a delegate.</summary>
public static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <remarks>
    /// Keyed by type and then by name, not by a pair: a dictionary over a pair of references is generic code over a value
    /// type, which cannot be compiled ahead and would be compiled in the first frame that calls a method by name.
    /// </remarks>
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, Overload[]>> Overloads = new();

    /// <summary>Whether <see cref="TryCall"/> would find a method.</summary>
    public static bool Exists(Type type, string name, object?[] arguments) =>
        Resolve(type, name, arguments) is not null;

    /// <summary>
    /// Calls the method that takes these arguments or, failing that, one that takes none. A method that returns routine
    /// steps is started on its component. What it throws is logged.
    /// </summary>
    /// <returns>Whether there was such a method.</returns>
    public static bool TryCall(object target, string name, params object?[] arguments)
    {
        if (Resolve(target.GetType(), name, arguments) is not { } overload)
        {
            return false;
        }

        try
        {
            var result = overload.Invoke(target, arguments);
            if (result is IEnumerator<Wait> steps && target is Component owner)
            {
                owner.StartRoutine(steps);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{target} failed in {name}", exception);
        }

        return true;
    }

    private static Overload? Resolve(Type type, string name, object?[] arguments)
    {
        Overload? withoutParameters = null;
        var ofType = Overloads.GetOrAdd(
            type,
            static _ => new ConcurrentDictionary<string, Overload[]>(StringComparer.Ordinal)
        );
        foreach (var overload in ofType.GetOrAdd(name, Discover, type))
        {
            if (overload.Accepts(arguments))
            {
                return overload;
            }

            withoutParameters ??= overload.Parameters.Length == 0 ? overload : null;
        }

        return withoutParameters;
    }

    private static Overload[] Discover(string name, Type declaring)
    {
        var found = new List<Overload>();
        for (var type = declaring; type is not null; type = type.BaseType)
        {
            var methods = type.GetMethods(Declared).Where(method => method.Name == name && !method.IsGenericMethod);
            found.AddRange(methods.Select(method => new Overload(method, method.GetParameters())));
        }

        return [.. found];
    }

    private sealed record Overload(MethodInfo Method, ParameterInfo[] Parameters)
    {
        public bool Accepts(object?[] arguments)
        {
            for (var i = 0; i < Parameters.Length; i++)
            {
                if (i < arguments.Length ? !Fits(arguments[i], Parameters[i].ParameterType) : !Parameters[i].IsOptional)
                {
                    return false;
                }
            }

            return arguments.Length <= Parameters.Length;
        }

        public object? Invoke(object target, object?[] arguments)
        {
            var passed = arguments;
            if (arguments.Length != Parameters.Length)
            {
                passed = new object?[Parameters.Length];
                for (var i = 0; i < passed.Length; i++)
                {
                    passed[i] = i < arguments.Length ? arguments[i] : Type.Missing;
                }
            }

            return Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, passed, null);
        }

        private static bool Fits(object? argument, Type type) =>
            argument is null ? !type.IsValueType : type.IsInstanceOfType(argument);
    }
}
