/*
 * Moves a ball by its own simple physics, where Z grows downwards. A trigger contact sets the
 * horizontal and vertical speeds; each late frame then adds gravity, looks for the ground, applies
 * friction, bounces or rests the ball, and writes the position.
 */
namespace Quobb.Client;

/// <summary>A ball that any solid thing can kick. Speeds downwards are positive.</summary>
public sealed class Football : Component, ITriggerListener
{
    [Wired]
    internal float m_gravity = 0.1f;

    [Wired]
    internal float m_hitVSpeed = 5f;

    [Wired]
    internal SolidSphere m_sphereCollider = null!;

    /// <summary>In units a frame.</summary>
    [Wired]
    internal float m_kickSpeed = 5f;

    [Wired]
    internal float m_groundFriction = 1f;

    [Wired]
    internal float m_airFriction = 1f;

    [Wired]
    internal float m_speedToBounce = 1f;

    [Wired]
    internal float m_bounce = 0.5f;

    private Vector2 m_speed;
    private float m_vspeed;

    public void OnTriggerEntered(Solid other)
    {
        if (!other.IsTrigger && other.Node.Layer != (int)Layers.Default)
        {
            // Positive is downwards, so a resting ball is pressed into the ground and the next
            // bounce throws it up: with the defaults, 5 becomes about -2.5.
            m_vspeed = m_hitVSpeed;
            m_speed = (Node.Position - other.Node.Position).Normalized().XY() * m_kickSpeed;
        }
    }

    protected override void OnLateFrame()
    {
        m_vspeed += m_gravity * Clock.Delta;
        if (Ground.Under(Node.Position) is not { } ground)
        {
            return;
        }

        // The ball's centre rests one radius above the ground, and a greater Z is deeper.
        var (depth, rest) = (Node.Position.Z + (m_vspeed * Clock.Delta), ground.Z - m_sphereCollider.Radius);
        var hasLanded = depth >= rest;
        // The clamp lets a very long frame stop the ball but not reverse it.
        m_speed *= 1f - Maths.Clamp01(Clock.Delta * (hasLanded ? m_groundFriction : m_airFriction));
        if (hasLanded)
        {
            m_vspeed = m_vspeed > m_speedToBounce ? -m_vspeed * m_bounce : 0f;
        }

        Node.Position = (Node.Position.XY() + m_speed).WithZ(MathF.Min(depth, rest));
    }
}
