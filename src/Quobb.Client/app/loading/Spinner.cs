namespace Quobb.Client;

/// <summary>Turns a busy sign steadily, on real time.</summary>
public sealed class Spinner : Component
{
    /// <summary>In degrees a second.</summary>
    [Wired]
    internal float m_spinSpeed = 45f;

    private float m_angle;

    protected override void OnFrame()
    {
        m_angle = Maths.Wrap(m_angle + (m_spinSpeed * Clock.UnscaledDelta), 360f);
        Node.LocalAngles = new Vector3(0f, 0f, m_angle);
    }
}
