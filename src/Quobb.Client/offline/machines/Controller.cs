/*
 * Passes steering on to the Machine on the same node, for BasicAI and CrabController to build on.
 * It listens for the respawn event from creation to destruction, so a subclass that overrides
 * OnCreated, OnDestroyed or OnRespawned has to call the base method.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Steers the machine of its entity, and resets it when the entity respawns.</summary>
public class Controller : Component
{
    private Machine m_machine = null!;
    private Broadcaster m_broadcaster = null!;

    public float speed => m_machine.speed;

    protected Broadcaster events => m_broadcaster;

    public void OnInputDirection(Vector2 dir) => m_machine.OnInputDirection(dir);

    public void SetTarget(Node? target) => m_machine.SetTarget(target);

    public void Halt() => m_machine.Halt();

    protected override void OnCreated()
    {
        (m_machine, m_broadcaster) = (Node.Require<Machine>(), Node.Require<Broadcaster>());
        // OnRespawned is virtual, so this one subscription also reaches an override such as
        // BasicAI's.
        m_broadcaster.AddEventListener(LocalGameEvent.OnEntityRespawned, OnRespawned);
    }

    protected override void OnDestroyed() =>
        m_broadcaster.RemoveEventListener(LocalGameEvent.OnEntityRespawned, OnRespawned);

    protected virtual void OnRespawned(object?[] args) => m_machine.Reset();
}
