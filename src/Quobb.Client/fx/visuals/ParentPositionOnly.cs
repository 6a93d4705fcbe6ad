/*
 * Records the offset from the parent on creation and reapplies it each late frame, scaled by the
 * parent's local scale but not rotated.
 */
namespace Quobb.Client;

/// <summary>Stays at one offset from its parent in the world, however the parent turns.</summary>
public sealed class ParentPositionOnly : Component
{
    private Vector3 m_offset;
    private Vector3 m_targetOffset;
    private Vector3 m_cacheLocalScale;

    protected override void OnCreated() => m_offset = Node.Position - (Node.Parent ?? Node).Position;

    protected override void OnLateFrame()
    {
        if (Node.Parent is not { } parent)
        {
            return;
        }

        // The cached scale starts at zero, so the first parent with a real scale sets the offset.
        if (Vector3.DistanceSquared(parent.LocalScale, m_cacheLocalScale) >= 1e-10f)
        {
            (m_targetOffset, m_cacheLocalScale) = (m_offset * parent.LocalScale, parent.LocalScale);
        }

        Node.Position = parent.Position + m_targetOffset;
    }
}
