namespace Quobb.Client;

/// <summary>Puts a copy of a template in its own place, as its child.</summary>
public sealed class CreateOnStart : Component
{
    [Wired]
    internal Node? m_prefab;

    private Node? m_instance;

    protected override void OnStarted() => m_instance ??= m_prefab?.Spawn(Node.Position, Node.Rotation, Node);
}
