using System.Reflection;

namespace Quobb.Client;

/// <summary>Makes objects by their wire key. A class takes part by declaring its own static <c>FactoryKey()</c>.</summary>
public sealed class Factory<TKey, TBase>
    where TKey : struct
    where TBase : class
{
    private const BindingFlags kOwnStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<TKey, Type> m_typeMap = [];
    private readonly Dictionary<Type, TKey> m_keyMap = [];

    /// <summary>Knows every class of the game.</summary>
    public Factory()
        : this(typeof(TBase).Assembly.GetTypes()) { }

    public Factory(IEnumerable<Type> classes)
    {
        foreach (var type in classes.Where(typeof(TBase).IsAssignableFrom))
        {
            Register(type);
        }
    }

    public TBase? Create(TKey key) =>
        m_typeMap.TryGetValue(key, out var type) ? (TBase?)Activator.CreateInstance(type) : null;

    /// <summary>The class that the key names, for a caller that makes its objects in its own way.</summary>
    public Type? TypeOf(TKey key) => m_typeMap.GetValueOrDefault(key);

    public bool TryGetKey<T>(out TKey key) => TryGetKey(typeof(T), out key);

    /// <summary>The class's own static <c>FactoryKey()</c>; one that it inherits does not count.</summary>
    public static MethodInfo? KeyFunctionOf(Type type) => type.GetMethod("FactoryKey", kOwnStatic, Type.EmptyTypes);

    public bool TryGetKey(Type type, out TKey key) => m_keyMap.TryGetValue(type, out key);

    private void Register(Type type)
    {
        if (KeyFunctionOf(type) is not { } method)
        {
            return;
        }

        if (method.ReturnType != typeof(TKey))
        {
            Log.Error($"ERROR: FactoryKey function is retunring the wrong type! [{type.Name}]");
            return;
        }

        var key = (TKey)method.Invoke(null, null)!;
        if (m_typeMap.TryGetValue(key, out var first))
        {
            Log.Error($"ERROR: Message type {type.Name}({key}) has already been registered to {first.Name}!");
        }
        else
        {
            m_typeMap[key] = type;
            m_keyMap[type] = key;
        }
    }
}
