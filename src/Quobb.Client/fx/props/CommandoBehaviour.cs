/*
 * Moves a figure by two independent timers. OnFrame runs both down; an expired one calls
 * DecideToWalk or DecideToAttack, which resets it and draws at random. The chosen direction and
 * m_moving hold until the next walk decision, and OnFrame moves and turns the figure by them.
 */
namespace Quobb.Client;

/// <summary>A figure that wanders about its post and now and then strikes at the air.</summary>
public sealed class CommandoBehaviour : Component
{
    /// <summary>
    /// Compared with a squared length, so the leash is about 2.45 units.
    /// </summary>
    private const float kSquaredLeash = 6f;

    [Wired]
    internal float m_speed = 1f;

    private float m_movingTimer = 5f;
    private float m_attackTimer = 2.5f;
    private bool m_moving;
    private Vector3 m_moveDir;
    private Vector3 m_defaultPosition;
    private Puppet? m_animator;

    protected override void OnCreated() => (m_animator, m_defaultPosition) = (Node.GetBelow<Puppet>(), Node.Position);

    protected override void OnFrame()
    {
        m_movingTimer -= Clock.Delta;
        m_attackTimer -= Clock.Delta;
        if (m_movingTimer < 0f)
        {
            DecideToWalk();
        }

        if (m_attackTimer < 0f)
        {
            DecideToAttack();
        }

        if (m_moving)
        {
            Node.Position += m_moveDir * m_speed * Clock.Delta;
            // Turns the figure about Z to its heading: a direction along +Y gives 90 degrees.
            Node.LocalAngles = Node.LocalAngles.WithZ(MathF.Atan2(m_moveDir.Y, m_moveDir.X) * Maths.RadiansToDegrees);
        }
    }

    private void DecideToWalk()
    {
        m_movingTimer = 2f;
        m_moving = Dice.Fraction() > 0.5f;
        m_animator?.SetBool("Moving", m_moving);

        var home = m_defaultPosition - Node.LocalPosition;
        var whim = Vector3.UnitX.Rotated(Rotations.About(-Vector3.UnitY, 360f * Dice.Fraction())) + (home * 0.5f);
        // Past the leash, home replaces the random whim. This is checked at walk decisions, about
        // 2 seconds apart, so the figure can stray further in between.
        m_moveDir = (home.LengthSquared() > kSquaredLeash ? home : new Vector3(whim.X, whim.Z, whim.Z)).Normalized();
    }

    private void DecideToAttack()
    {
        m_attackTimer = 1.5f;
        if (Dice.Fraction() > 0.5f)
        {
            m_animator?.SetTrigger("Attack1Trigger");
        }
    }
}
