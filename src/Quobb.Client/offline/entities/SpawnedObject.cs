/*
 * Announces an entity's spawn, respawn and destruction through the App, with the node as argument.
 * The last two also go to the entity's own Broadcaster, without arguments. EndLifeCycle picks
 * between respawning and destroying by what SetSpawnPoint stored.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Remembers where an entity came from, and respawns or destroys it at the end of its life.</summary>
public sealed class SpawnedObject : Component
{
    private string m_spawnPoint = "";
    private bool m_respawnable;
    private Func<string, Vector3>? m_onGetSpawnPoint;
    private Broadcaster? m_broadcaster;

    /// <summary>The entity key that it was made from.</summary>
    public string prefab { get; set; } = "";

    public void SetSpawnPoint(string spawnPoint, bool respawnable, Func<string, Vector3>? onGetSpawnPoint) =>
        (m_spawnPoint, m_respawnable, m_onGetSpawnPoint) = (spawnPoint, respawnable, onGetSpawnPoint);

    public void EndLifeCycle()
    {
        // Until SetSpawnPoint names a point and allows respawning, the end of life destroys the
        // node.
        if (m_spawnPoint.Length == 0 || !m_respawnable)
        {
            Node.Destroy();
            return;
        }

        // Without a callback the entity stays where it is. Moving comes first, so listeners find
        // it at its new position.
        Node.LocalPosition = m_onGetSpawnPoint?.Invoke(m_spawnPoint) ?? Node.LocalPosition;
        Announce(LocalGameEvent.OnEntityRespawned);
    }

    protected override void OnStarted()
    {
        App.ms_instance?.DispatchEvent(LocalGameEvent.OnEntitySpawned, Node);
        m_broadcaster = Node.Get<Broadcaster>();
    }

    protected override void OnDestroyed() => Announce(LocalGameEvent.OnEntityDestroyed);

    private void Announce(LocalGameEvent news)
    {
        App.ms_instance?.DispatchEvent(news, Node);
        m_broadcaster?.DispatchEvent(news);
    }
}
