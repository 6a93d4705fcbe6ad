/*
 * Turns the solid's contact callbacks into enter and exit events for entities. OnTriggerEntered
 * and OnTriggerLeft both resolve a solid through EntityOf, which drops solids on other layers and
 * solids with no entity above them. While tracking is on, m_targets suppresses repeats, and Reset
 * empties it without raising exits.
 */
namespace Quobb.Client;

/// <summary>Tells which entities enter and leave the solid on its node.</summary>
public sealed class DominationAreaTrigger : Component, ITriggerListener
{
    private const int s_collisionLayer = (int)Layers.TriggerZone;

    [Wired]
    internal bool m_trackEntrants = true;

    private readonly List<EntityInfo> m_targets = [];

    public event Action<EntityInfo>? OnCollisionEnter;

    public event Action<EntityInfo>? OnCollisionExit;

    public void Reset() => m_targets.Clear();

    public void OnTriggerEntered(Solid other)
    {
        if (EntityOf(other) is not { } entity || (m_trackEntrants && m_targets.Contains(entity)))
        {
            return;
        }

        if (m_trackEntrants)
        {
            m_targets.Add(entity);
        }

        OnCollisionEnter?.Invoke(entity);
    }

    public void OnTriggerLeft(Solid other)
    {
        // Remove fails for an entity that isn't listed, so after Reset a late leave raises
        // nothing.
        if (EntityOf(other) is { } entity && (!m_trackEntrants || m_targets.Remove(entity)))
        {
            OnCollisionExit?.Invoke(entity);
        }
    }

    private static EntityInfo? EntityOf(Solid solid) =>
        solid.Node.Layer == s_collisionLayer ? solid.Node.GetAbove<EntityInfo>() : null;
}
