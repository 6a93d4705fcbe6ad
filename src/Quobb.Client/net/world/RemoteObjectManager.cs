namespace Quobb.Client;

/// <summary>Holds the replicated objects by their network ids, and brings them to rest while the server is silent.</summary>
public sealed class RemoteObjectManager : Component
{
    private const float kDamping = 0.95f;
    private const float kRestSpeed = 0.02f;

    /// <summary>The cube that stands for an object whose template is unknown.</summary>
    [Wired]
    internal Mesh? m_placeholderMesh;

    [Wired]
    internal Material? m_placeholderMaterial;

    private readonly Dictionary<uint, Node> m_objects = [];

    /// <summary>An object that had the id before is destroyed.</summary>
    public void AddObject(uint id, Node node)
    {
        DestroyObject(id);
        node.GetOrAdd<RemoteObject>().networkID = id;
        if (node.Parent != Node)
        {
            node.SetParent(Node, keepWorldPose: true);
        }

        m_objects[id] = node;
    }

    public void DestroyObject(uint id)
    {
        if (m_objects.Remove(id, out var node))
        {
            node.Destroy();
        }
    }

    public Node? FindObject(uint id) => m_objects.GetValueOrDefault(id).OrNull();

    protected override void OnLateFrame()
    {
        if (ConnectionStatus.instance is not { gotConnection: false })
        {
            return;
        }

        foreach (var node in m_objects.Values)
        {
            if (node.Get<FlatBody>() is { Kind: not BodyKind.Static } body)
            {
                var (velocity, spin) = (body.Velocity * kDamping, body.AngularVelocity * kDamping);
                body.Velocity = velocity.Length() < kRestSpeed ? Vector2.Zero : velocity;
                body.AngularVelocity = MathF.Abs(spin) < kRestSpeed ? 0f : spin;
            }
        }
    }
}
