namespace Quobb.Client;

/// <summary>Lifts a sound towards the camera, shortly after each time that it is enabled.</summary>
public sealed class AudioSourcePosition : Component
{
    private const float Delay = 0.1f;

    /// <summary>Along the world's Z, where up is negative.</summary>
    [Wired]
    internal float m_yoffset = -2f;

    private float? m_liftTime;

    protected override void OnEnabled() => m_liftTime = Clock.Time + Delay;

    protected override void OnFrame()
    {
        if (Clock.Time >= m_liftTime)
        {
            m_liftTime = null;
            Node.Position += Vector3.UnitZ * m_yoffset;
        }
    }
}
