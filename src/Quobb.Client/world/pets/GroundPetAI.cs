/*
 * Walks a pet after its owner and brings it back when it falls behind. StateUpdate runs Follow
 * while Active and, while Burrowed, waits until the owner is about before placing the pet beside
 * it. Falling too far behind leads to the Teleport state, in which StateUpdate does nothing until
 * the routine sets Burrowed a second later.
 */
namespace Quobb.Client;

/// <summary>A pet that trots about its crab, and burrows to catch up with it.</summary>
public sealed class GroundPetAI : PetAI
{
    private const float kWanderRadius = 0.5f;
    private const float kTeleportSeconds = 1f;

    private static readonly NameId ms_spawn = "Spawn";
    private static readonly NameId ms_bury = "Bury";

    private Vector2 m_offset;

    /// <summary>
    /// Runs after the base field initialisers, so 0.7 replaces the inherited default of 1.
    /// </summary>
    public GroundPetAI() => m_speed = 0.7f;

    protected override void OnStarted()
    {
        m_animator?.Play(m_hibernateNameHash, kLifeLayer);
        m_state = State.Burrowed;
    }

    protected override void StateUpdate()
    {
        if (m_state == State.Active)
        {
            Follow();
        }
        else if (m_state == State.Burrowed && IsOwnerAbout)
        {
            ArriveAtOwner();
            m_animator?.Play(ms_spawn, 0);
            m_animator?.Play(m_noneNameHash, kLifeLayer);
        }
    }

    private void Follow()
    {
        MatchSize();
        if (IsTimeForNewPlace())
        {
            m_offset = Dice.InCircle() * kWanderRadius;
        }

        var squaredDistance = Vector3.DistanceSquared(m_parent.LocalPosition, Node.LocalPosition);
        // The distance is squared: for an owner of size 1 the pet follows beyond about 0.71 units,
        // and nearer than that it walks straight away from the owner.
        if (squaredDistance > m_parent.LocalScale.X * 0.5f)
        {
            Chase(m_parent.Position.XY() + m_offset, m_speed);
        }
        else
        {
            m_machine.SetSpeed(m_speed);
            OnInputDirection((Node.Position - m_parent.Position).XY());
        }

        if (squaredDistance >= m_distToTeleport)
        {
            // Leaving the Active state keeps Follow from starting a second routine on the next
            // step.
            Bury(State.Teleport);
            StartRoutine(Teleport());
        }

        if (IsOwnerOut)
        {
            Bury(State.Burrowed);
        }
    }

    private void Bury(State next)
    {
        m_animator?.Play(ms_bury, kLifeLayer);
        m_state = next;
    }

    private IEnumerator<Wait> Teleport()
    {
        yield return Wait.Seconds(kTeleportSeconds);
        m_state = State.Burrowed;
    }
}
