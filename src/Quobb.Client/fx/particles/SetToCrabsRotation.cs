namespace Quobb.Client;

/// <summary>Keeps an effect turned as the crab that it was put on, and at the muzzle of that crab's weapon.</summary>
public sealed class SetToCrabsRotation : Component
{
    [Wired]
    internal bool m_attachToMuzzle = true;

    private Node? m_crabTransform;
    private Node? m_muzzle;

    protected override void OnEnabled() => (m_crabTransform, m_muzzle) = (null, null);

    protected override void OnParentChanged()
    {
        if (Node.GetAbove<RemoteObject>() is { } crab)
        {
            m_crabTransform = crab.Node;
            m_muzzle = m_attachToMuzzle ? crab.Node.GetBelow<Muzzle>()?.Node : m_muzzle;
            OnFrame();
        }
    }

    protected override void OnFrame() =>
        Node.SetPose(m_muzzle.OrNull()?.Position ?? Node.Position, m_crabTransform.OrNull()?.Rotation ?? Node.Rotation);
}
