/*
 * Steers a pet through the air in one of two states. While it is Active, a physics step matches
 * its size, lets Fly choose between swarming, swooping and wandering, and then looks for reasons
 * to leave; while Burrowed, it waits for CanReturn and reappears beside its owner. This class sets
 * speed, direction and a wanted height, and Wings eases the node towards that height. Z grows
 * downwards, so a smaller height is higher up.
 */
namespace Quobb.Client;

/// <summary>A pet that hovers about its crab, circles what that attacks, and flies off to rest. Heights are Z values.</summary>
public class FlyingPetAI : PetAI
{
    protected const float kClimb = 2.5f;

    private const float kLazyClimb = 0.5f;
    private const float kDive = 5f;
    private const float kSwoopSpeedFactor = 5f;
    private const float kSwarmRadius = 0.3f;
    private const float kSwarmEagerness = 10f;

    [Wired]
    internal Vector2 m_positionOffset;

    [Wired]
    internal float m_randomPositionModifier = 1f;

    [Wired]
    internal float m_heightMin = 1f;

    [Wired]
    internal float m_heightMax = 1f;

    [Wired]
    internal float m_despawnHeight = -5f;

    [Wired]
    internal bool m_enableSwarming = true;

    /// <summary>In radians a second.</summary>
    [Wired]
    internal float m_swarmCircleSpeed = 5f;

    [Wired]
    internal bool m_swoopOnTarget;

    [Wired]
    internal RenderVars m_renderVars = null!;

    private Vector2 m_offset;
    private float m_swarmAngle;
    private bool m_parentIsAttacking;
    private float m_flyingheight;

    protected FlyingPetMachine Wings => (FlyingPetMachine)m_machine;

    protected virtual bool CanReturn => IsOwnerAbout && IsAbilityReady();

    protected override void OnStarted()
    {
        m_state = State.Burrowed;
        Wings.SetHeight(m_despawnHeight, kClimb);
    }

    protected override void StateUpdate()
    {
        if (m_state == State.Active)
        {
            MatchSize();
            Fly();
            // Must follow Fly, which sets a height of its own: when the pet flies off, the despawn
            // height has to be the last one set.
            LeaveIfNeeded();
        }
        else if (CanReturn)
        {
            Return();
        }
    }

    protected virtual void Return()
    {
        ArriveAtOwner();
        m_renderVars.ShowAllShadows(true);
    }

    protected virtual void Fly()
    {
        if (m_enableSwarming && FindSwarmTarget() is { } target)
        {
            Swarm(target);
        }
        else if (!m_swoopOnTarget || !TrySwoop())
        {
            Wander();
        }
    }

    /// <summary>Rides on its last shot, while there is one.</summary>
    protected bool TrySwoop()
    {
        if (m_projectile.OrNull() is not { } shot)
        {
            return false;
        }

        Wings.SetSpeed(m_maxSpeed * kSwoopSpeedFactor);
        Wings.SetHeight(shot.Position.Z, kDive);
        // Stops the machine from easing the height while the shot carries the pet; Wander hands
        // control back.
        Wings.overrideHeight = true;
        // Taken before the node jumps to the shot, since afterwards the difference would be zero.
        OnInputDirection((shot.Position - Node.Position).XY());
        Node.Position = shot.Position;
        return true;
    }

    protected void Wander()
    {
        if (IsTimeForNewPlace())
        {
            m_offset = (Dice.InCircle() * m_randomPositionModifier) + m_positionOffset;
            m_flyingheight = Dice.Between(m_heightMin, m_heightMax);
        }

        Wings.overrideHeight = false;
        // Subtracting the local player's size lifts the pet higher for a bigger player.
        Wings.SetHeight(m_flyingheight - LocalPlayerScale, kClimb);
        Chase(m_parent.Position.XY() + m_offset, m_speed);
    }

    protected void FlyOff(float climb)
    {
        Wings.SetHeight(m_despawnHeight, climb);
        Leave();
    }

    private Node? FindSwarmTarget()
    {
        var action = m_parentAnimator.StateOf(kActionLayer);
        // Latches on at Attack and off at None, so action states between the two still count as
        // attacking.
        m_parentIsAttacking = m_parentIsAttacking ? !action.Is(m_noneNameHash) : action.Is(m_attackNameHash);

        var game = GameModule.current;
        // The local player's pet circles the player's target if there is one; failing that, a pet
        // circles its owner during an attack.
        var target = game is not null && game.IsThePlayerObject(m_parent) ? game.GetTarget().OrNull() : null;
        return target ?? (m_parentIsAttacking ? m_parent : null);
    }

    private void Swarm(Node target)
    {
        // At 5 radians a second a full circle takes about 1.26 seconds.
        m_swarmAngle += Clock.PhysicsStep * m_swarmCircleSpeed;
        var (sin, cos) = MathF.SinCos(m_swarmAngle);
        Wings.SetHeight(m_heightMax - target.LocalScale.X, kClimb);
        Chase(target.Position.XY() + (new Vector2(cos, sin) * kSwarmRadius), kSwarmEagerness);
    }

    private void LeaveIfNeeded()
    {
        // Both sides are squared, so the default of 10 means about 3.16 units. Leaving makes the
        // pet Burrowed, and a later step can then put it beside its owner again.
        if (Vector2.DistanceSquared(m_parent.Position.XY(), Node.Position.XY()) >= m_distToTeleport)
        {
            Leave();
        }

        if (IsOwnerOut)
        {
            FlyOff(kClimb);
        }

        // Checked last, so the slow climb wins when the owner is out as well.
        if (!IsAbilityReady())
        {
            FlyOff(kLazyClimb);
        }
    }

    private void Leave()
    {
        m_state = State.Burrowed;
        m_renderVars.ShowAllShadows(false);
    }
}
