namespace Quobb.Client;

/// <summary>Sways its node on a slow figure of eight, on top of whatever else moves it.</summary>
public sealed class CameraBob : Component
{
    [Wired]
    internal Vector2 m_bobSize = new(0.5f, 0.5f);

    [Wired]
    internal Vector2 m_speed = new(1f, 2f);

    private Vector3 m_lastBob;

    protected override void OnFrame()
    {
        // Kept in the parent's space, or a parent that turns would leave a little of each sway behind.
        var phase = m_speed * Clock.RealTime;
        var sway = new Vector3(m_bobSize.X * MathF.Cos(phase.X), -m_bobSize.Y * MathF.Sin(phase.Y), 0f);
        var bob = Vector3.Transform(sway, Node.LocalRotation);
        Node.LocalPosition += bob - m_lastBob;
        m_lastBob = bob;
    }
}
