namespace Quobb.Client.LocalGameMode;

/// <summary>Moves an entity along a direction or towards a target, and sizes it by how far it has grown.</summary>
public class Machine : Component
{
    private const float kWalkingStride = 0.25f;

    private static readonly NameId s_walkX = "WalkX";
    private static readonly NameId s_walkY = "WalkY";

    [Data]
    private readonly MachineData m_data = null!;

    private Vector2 m_currentDir;
    private Node? m_currentTarget;
    private float m_level;

    public FlatBody rb { get; private set; } = null!;
    public Puppet? animator { get; private set; }

    /// <summary>From 0, fresh, to 1, fully grown.</summary>
    public float level => m_level;

    public Node? target => m_currentTarget.OrNull();
    public float speed => m_data.WalkSpeed(m_level);
    public virtual bool walkSideways => m_data.walkSideways;

    public void SetLevel(float newLevel)
    {
        m_level = Maths.Clamp01(newLevel);
        if (m_data is not null)
        {
            Node.LocalScale = new Vector3(m_data.Size(m_level));
        }
    }

    /// <summary>A direction of no length is ignored: an entity that has set off never stops.</summary>
    public virtual void OnInputDirection(Vector2 dir)
    {
        if (dir.LengthSquared() > float.Epsilon)
        {
            m_currentDir = dir.Normalized();
        }
    }

    public virtual void SetTarget(Node? newTarget) => m_currentTarget = newTarget;

    /// <summary>Forgets the direction, so that the entity comes to rest unless it has a target.</summary>
    public void Halt() => m_currentDir = Vector2.Zero;

    public virtual void Reset()
    {
        SetLevel(0f);
        SetTarget(null);
        m_currentDir = Vector2.Zero;
    }

    protected override void OnCreated() => (rb, animator) = (Node.Require<FlatBody>(), Node.GetBelow<Puppet>());

    protected override void OnStarted()
    {
        SetLevel(0f);
        if (m_data.isStatic)
        {
            rb.Kind = BodyKind.Static;
            Enabled = false;
        }
    }

    protected override void OnPhysicsStep() => SetWalkDirection(target is { } goal ? DirectionTo(goal) : m_currentDir);

    protected virtual void ModifyWalkSpeed(ref float walkSpeed, ref Vector2 animDir) { }

    protected Vector2 DirectionTo(Node other) => (other.LocalPosition - Node.LocalPosition).Normalized().XY();

    /// <summary>Takes the entity into play, or out of it while it dies: as a target, as a body and on the HUD.</summary>
    protected void SetInPlay(bool isInPlay)
    {
        Node.Require<POI>().isTargetable = isInPlay;
        Node.Get<FlatShape>()?.Enabled = isInPlay;
        Node.Get<LocalEntityInfo>()?.ShowOverlay(isInPlay);
    }

    private void SetWalkDirection(Vector2 direction)
    {
        var facing = Node.AxisX.XY();
        var (turn, animDir) =
            !walkSideways ? (-90f, Vector2.UnitY)
            : Vector2.Dot(direction, facing) < 0f ? (180f, -Vector2.UnitX)
            : (0f, Vector2.UnitX);

        var walkSpeed = speed;
        animDir *= kWalkingStride;
        ModifyWalkSpeed(ref walkSpeed, ref animDir);
        SetDesiredAngle(direction.Heading() + turn, facing.Heading());
        SetDesiredVelocity(direction * walkSpeed);
        animator?.SetFloat(s_walkX, animDir.X);
        animator?.SetFloat(s_walkY, animDir.Y);
    }

    private void SetDesiredAngle(float desired, float current)
    {
        var limit = m_data.TurnSpeed(m_level) * Clock.PhysicsStep;
        Node.LocalRotation = Rotations.AboutZ(
            current + Maths.Clamp(Maths.AngleBetween(current, desired), -limit, limit)
        );
        rb.AngularVelocity = 0f;
    }

    private void SetDesiredVelocity(Vector2 desired)
    {
        var limit = new Vector2(m_data.Acceleration(m_level) * Clock.PhysicsStep);
        rb.Velocity += Vector2.Clamp(desired - rb.Velocity, -limit, limit);
    }
}
