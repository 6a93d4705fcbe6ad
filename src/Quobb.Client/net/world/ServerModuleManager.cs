namespace Quobb.Client;

/// <summary>Routes module blocks to their modules, and makes any that the scene lacks.</summary>
public sealed class ServerModuleManager : Component
{
    private static readonly Factory<ushort, ServerModule> ms_factory = new();

    private readonly Dictionary<ushort, ServerModule> m_modules = [];

    public T? GetModule<T>()
        where T : ServerModule => ms_factory.TryGetKey<T>(out var key) ? m_modules.GetValueOrDefault(key) as T : null;

    public void ParseModuleAddMsg(DataBuffer buffer) => ModuleFor(buffer.ReadUShort())?.OnStartModuleMsg(buffer);

    public void ParseModuleUpdateMsg(DataBuffer buffer) => ModuleFor(buffer.ReadUShort())?.OnUpdateModuleMsg(buffer);

    /// <summary>Whether a node belongs to the replicated object that the local player steers.</summary>
    public bool IsOfLocalPlayer(Node node) =>
        GetModule<GameModule>()?.IsThePlayerObject(node.GetAbove<RemoteObject>()?.Node) ?? false;

    protected override void OnCreated()
    {
        foreach (var module in Node.GetAllBelow<ServerModule>(includeInactive: true))
        {
            Register(module);
        }
    }

    /// <summary>Enters a module of the scene under its class's own key.</summary>
    private void Register(ServerModule module)
    {
        var type = module.GetType();
        if (Factory<ushort, ServerModule>.KeyFunctionOf(type) is not { } keyFunction)
        {
            return;
        }

        if (keyFunction.ReturnType != typeof(ushort))
        {
            Log.Error($"ERROR: FactoryKey function is returning the wrong type! [{type.Name}]");
            return;
        }

        m_modules[(ushort)keyFunction.Invoke(null, null)!] = module;
    }

    private ServerModule? ModuleFor(ushort key)
    {
        if (!m_modules.ContainsKey(key) && ms_factory.TypeOf(key) is { } type && Node.Add(type) is ServerModule made)
        {
            m_modules[key] = made;
        }

        return m_modules.GetValueOrDefault(key);
    }
}
