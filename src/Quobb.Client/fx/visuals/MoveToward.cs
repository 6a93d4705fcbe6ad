/*
 * Runs one tween from the node's local position to a goal and then reports the position reached. A
 * new SetTarget replaces the goal and the callback of a move in progress.
 */
namespace Quobb.Client;

/// <summary>Carries its node to a local position, or after another node, in a given time.</summary>
public sealed class MoveToward : Component
{
    private readonly Tween<Vector3> m_tween = new();
    private Node? m_transformTarget;
    private Vector3 m_positionTarget;
    private Action<Vector3>? m_onComplete;

    public void SetTarget(Node target, float seconds, Action<Vector3>? onComplete)
    {
        SetTarget(target.LocalPosition, seconds, onComplete);
        // Set last, because the inner call clears it.
        m_transformTarget = target;
    }

    public void SetTarget(Vector3 position, float seconds, Action<Vector3>? onComplete)
    {
        (m_transformTarget, m_positionTarget, m_onComplete) = (null, position, onComplete);
        m_tween.Start(Node.LocalPosition, position, seconds, Maths.Lerp);
    }

    protected override void OnFrame()
    {
        if (!m_tween.running)
        {
            return;
        }

        // If the followed node is gone, its last known position remains the goal.
        m_tween.to = m_positionTarget = m_transformTarget.OrNull()?.LocalPosition ?? m_positionTarget;
        Node.LocalPosition = m_tween.Update(Clock.Delta);
        if (!m_tween.running)
        {
            (m_transformTarget, m_positionTarget) = (null, Vector3.Zero);
            // The targets are cleared beforehand, so the callback can start another move without
            // losing it.
            m_onComplete?.Invoke(Node.LocalPosition);
        }
    }
}
