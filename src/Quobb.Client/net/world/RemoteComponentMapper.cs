using System.Reflection;

namespace Quobb.Client;

/// <summary>
/// Hands each block of a frame to its component. A component class is replicated by having <c>OnRemoteAdd</c> or
/// <c>OnRemoteUpdate</c>, under the CRC-16 of its name; an object that lacks the component gets one.
/// </summary>
public sealed class RemoteComponentMapper
{
    public const ushort kTransformKey = 0x65FE;
    public const ushort kBodyKey = 0x6FB3;

    private readonly Dictionary<ushort, Reader> m_onRemoteAdd = new()
    {
        [kBodyKey] = static (node, buffer, offset) => node.GetOrAdd<FlatBody>().OnRemoteAdd(buffer, offset),
    };

    private readonly Dictionary<ushort, Reader> m_onRemoteUpdate = new()
    {
        [kTransformKey] = static (node, buffer, offset) => node.OnRemoteUpdate(buffer, offset),
        [kBodyKey] = static (node, buffer, offset) => node.GetOrAdd<FlatBody>().OnRemoteUpdate(buffer, offset),
    };

    private RemoteComponentMapper()
    {
        var classes = typeof(RemoteComponentMapper).Assembly.GetTypes();
        foreach (var type in classes.Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))))
        {
            Register(type, "OnRemoteAdd", m_onRemoteAdd);
            Register(type, "OnRemoteUpdate", m_onRemoteUpdate);
        }
    }

    private delegate void Reader(Node node, DataBuffer buffer, float frameOffset);

    public static RemoteComponentMapper instance => field ??= new();

    /// <summary>Reads nothing for a key that has no such reader.</summary>
    public void RemoteAdd(Node node, ushort key, DataBuffer buffer, float frameOffset) =>
        m_onRemoteAdd.GetValueOrDefault(key)?.Invoke(node, buffer, frameOffset);

    /// <inheritdoc cref="RemoteAdd"/>
    public void RemoteUpdate(Node node, ushort key, DataBuffer buffer, float frameOffset) =>
        m_onRemoteUpdate.GetValueOrDefault(key)?.Invoke(node, buffer, frameOffset);

    private static void Register(Type type, string methodName, Dictionary<ushort, Reader> readers)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (type.GetMethod(methodName, anyInstance, [typeof(DataBuffer), typeof(float)]) is not { } method)
        {
            return;
        }

        var bind = typeof(RemoteComponentMapper).GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!;
        if (!readers.TryAdd(Crc16.Crc(type.Name), (Reader)bind.MakeGenericMethod(type).Invoke(null, [method])!))
        {
            Log.Error(
                $"ERROR: CRC16 Conflict with {type.Name} a component with that name has already been registered!"
            );
        }
    }

    /// <summary>A typed delegate, so that a block costs no reflection and no boxing.</summary>
    private static Reader Bind<T>(MethodInfo method)
        where T : Component, new()
    {
        var read = method.CreateDelegate<Action<T, DataBuffer, float>>();
        return (node, buffer, frameOffset) => read(node.GetOrAdd<T>(), buffer, frameOffset);
    }
}
