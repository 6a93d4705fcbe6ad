/*
 * Keeps the server's word on whether the entity can be attacked and its kill count, both packed in
 * one byte. A change reaches the overlay, the tap collider and the game's current target through
 * UpdateAttackable.
 */
namespace Quobb.Client;

/// <summary>Whether an entity may be attacked, and how often it has been killed.</summary>
public sealed class Attackable : Component, ILevelExport
{
    private const int kAttackableBit = 0x80;

    private bool m_isAttackable = true;
    private int m_killCount;

    public bool isAttackable => m_isAttackable;

    public int killCount => m_killCount;

    /// <summary>The collider by which a tap chooses this entity.</summary>
    public Solid? GetInputTarget() =>
        Node.GetAllBelow<Solid>(includeInactive: true)
            .Find(static solid => solid.Node.Layer == (int)Layers.InputCollider);

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        var (attackable, kills) = Read(buffer);
        // Applied without a comparison, because the first state may equal the field defaults and
        // must still reach the overlay and the collider.
        UpdateAttackable(attackable, kills);
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var (attackable, kills) = Read(buffer);
        if (attackable != m_isAttackable || kills != m_killCount)
        {
            UpdateAttackable(attackable, kills);
        }
    }

    private static (bool attackable, int kills) Read(DataBuffer buffer)
    {
        var bits = buffer.ReadByte();
        // The top bit is the flag and the other seven the count, up to 127: 0x83 means attackable
        // with 3 kills.
        return ((bits & kAttackableBit) != 0, bits & ~kAttackableBit);
    }

    private void UpdateAttackable(bool attackable, int kills)
    {
        Node.Get<EntityInfo>()?.ShowOverlay(attackable);
        GetInputTarget()?.Enabled = attackable;
        // Compares with the old count, so the fields may only be stored at the end. A new kill
        // ends the fight even if the entity is attackable again.
        var isFightOver = !attackable || kills != m_killCount;
        if (
            isFightOver
            && GameModule.current is { } game
            && (game.IsTargetObject(Node) || game.IsThePlayerObject(Node))
        )
        {
            game.ClearTarget();
        }

        (m_isAttackable, m_killCount) = (attackable, kills);
    }
}
