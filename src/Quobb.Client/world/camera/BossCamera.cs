namespace Quobb.Client;

/// <summary>Pulls the framing towards large entities nearby.</summary>
public sealed partial class BossCamera : Component
{
    private readonly List<CameraTarget> m_targets = [];

    public void Track(CameraTarget target, bool isTracked)
    {
        m_targets.Remove(target);
        if (isTracked)
        {
            m_targets.Add(target);
        }
    }
}
