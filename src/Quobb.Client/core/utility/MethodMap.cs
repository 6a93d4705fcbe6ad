using System.Reflection;

namespace Quobb.Client;

/// <summary>Gives a non-public method a key in a <see cref="MethodMap{TKey}"/>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class MethodMapAttribute(object key) : Attribute
{
    public object Key { get; } = key;
}

/// <summary>Routes a key to the method of an object that is marked with it.</summary>
public sealed class MethodMap<TKey> : Dictionary<TKey, MethodInfo>
    where TKey : notnull
{
    private object? m_obj;

    public void Init(object obj)
    {
        m_obj = obj;
        Init(obj.GetType());
    }

    public void Init(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (method.GetCustomAttributes<MethodMapAttribute>(inherit: false).FirstOrDefault() is { } mark)
            {
                Add((TKey)mark.Key, method);
            }
        }
    }

    public object? Invoke(TKey key, params object?[] args) =>
        this[key].Invoke(m_obj, BindingFlags.DoNotWrapExceptions, null, args, null);
}
