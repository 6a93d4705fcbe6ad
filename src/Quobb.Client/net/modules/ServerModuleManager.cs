namespace Quobb.Client;

/// <summary>Holds the modules that the server has started.</summary>
public sealed partial class ServerModuleManager : Component
{
    /// <summary>Whether a node belongs to the replicated object that the local player steers.</summary>
    public bool IsOfLocalPlayer(Node node) =>
        Node.Get<GameModule>()?.IsThePlayerObject(node.GetAbove<RemoteObject>()?.Node) ?? false;
}
