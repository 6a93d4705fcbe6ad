/*
 * Gives the machine a new direction about once a second, and a target while a grudge lasts.
 * OnAttacked starts or renews the grudge, and OnFrame ends it after two seconds. The machine
 * prefers a target to a direction, so wandering resumes once the target is cleared.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Wanders around its home, and turns on whoever hits it.</summary>
public sealed class BasicAI : Controller
{
    /// <summary>The seconds between decisions.</summary>
    private const float m_time = 1f;
    /// <summary>
    /// Compared with a squared length, so the real range is about 2.45 units.
    /// </summary>
    private const float kSquaredRange = 6f;
    private const float kHomePull = 0.5f;
    private const float kGrudgeSeconds = 2f;

    private Vector3 m_defaultPosition;
    private float m_currentTime;
    private float m_attackedTime;
    private Node? m_attacker;

    protected override void OnStarted()
    {
        // An entity is placed only after it has been put together.
        m_defaultPosition = Node.LocalPosition;
        events.AddEventListener(LocalGameEvent.OnAttacked, OnAttacked);
        // Its own key counts as friendly, so crabs made from the same key don't pick fights with
        // each other.
        Node.Get<CrabMachine>()?.AddFriendly(Node.Require<SpawnedObject>().prefab);
    }

    protected override void OnFrame()
    {
        m_currentTime -= Clock.Delta;
        if (m_currentTime <= 0f)
        {
            // Adding keeps the overshoot: a timer at -0.02 restarts at 0.98, so the average pace
            // holds.
            m_currentTime += m_time;
            OnInputDirection(Wander());
        }

        if (m_attacker is not null && Clock.Time - m_attackedTime > kGrudgeSeconds)
        {
            m_attacker = null;
            SetTarget(null);
        }
    }

    protected override void OnRespawned(object?[] args)
    {
        base.OnRespawned(args);
        (m_defaultPosition, m_currentTime, m_attackedTime, m_attacker) = (Node.LocalPosition, 0f, 0f, null);
    }

    private Vector2 Wander()
    {
        // An offset of (2, 2, 0) has a squared length of 8, over 6, so it heads straight home.
        // Nearer, half of the x offset is added to a random direction.
        var toHome = m_defaultPosition - Node.LocalPosition;
        return toHome.LengthSquared() > kSquaredRange
            ? toHome.XY()
            : (Dice.OnCircle() * speed * m_time) + new Vector2(toHome.X * kHomePull, 0f);
    }

    private void OnAttacked(object?[] args)
    {
        (m_attacker, m_attackedTime) = (args.At<Node>(2), Clock.Time);
        SetTarget(m_attacker);
    }
}
