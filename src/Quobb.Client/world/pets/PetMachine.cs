/*
 * Steers a pet's body each physics step. OnPhysicsStep picks a direction, towards the target while
 * there is one and otherwise the last input, and SetWalkDirection splits it into an angle, a
 * velocity and the animator's stride. SetDesiredAngle and SetDesiredVelocity then go only as far
 * towards these as one step allows. A subclass can override these stages, or just change speed and
 * stride in ModifyWalkSpeed.
 */
namespace Quobb.Client;

/// <summary>Turns the way that a pet wants to go into its body's turning and speed. In the menus it stands still.</summary>
public class PetMachine : Component
{
    private const float kStride = 0.25f;

    private static readonly NameId ms_walkX = "WalkX";
    private static readonly NameId ms_walkY = "WalkY";

    [Wired]
    internal bool m_walkSideways = true;

    [Wired]
    internal float m_acceleration = 5f;

    /// <summary>In degrees a second.</summary>
    [Wired]
    internal float m_turnSpeed = 220f;

    [Wired]
    internal Curve m_sizeCurve = Curve.Linear();

    private protected bool m_frontend;

    private Vector2 m_currentDir;
    private Node? m_currentTarget;
    private float m_speed = 1f;
    private float m_scalar = 1f;

    public virtual bool walkSideways => m_walkSideways;

    public float speed => m_speed;

    public FlatBody? rb { get; private set; }

    public Puppet? animator { get; private set; }

    public Node? target => m_currentTarget.OrNull();

    public void SetSpeed(float value) => m_speed = value;

    /// <summary>
    /// Only stored: the node's scale changes at the next SetSize.
    /// </summary>
    public void SetScalar(float value) => m_scalar = value;

    public virtual void OnInputDirection(Vector2 direction) => m_currentDir = direction;

    public virtual void SetTarget(Node? goal) => m_currentTarget = goal;

    public virtual void SetSize(float size) =>
        Node.LocalScale = new Vector3(m_sizeCurve.At(Maths.Clamp01(size)) * m_scalar);

    public virtual void Reset()
    {
        SetTarget(null);
        m_currentDir = Vector2.Zero;
    }

    protected override void OnCreated()
    {
        (rb, animator) = (Node.Get<FlatBody>(), Node.GetBelow<Puppet>());
        SetSize(1f);
        // Read once, here: with no effects manager the pet counts as being in the menus, and
        // OnPhysicsStep leaves it alone.
        m_frontend = VFXManager.instance is null;
    }

    protected override void OnPhysicsStep()
    {
        if (!m_frontend)
        {
            SetWalkDirection(target is { } goal ? (goal.LocalPosition - Node.LocalPosition).XY() : m_currentDir);
        }
    }

    protected virtual void ModifyWalkSpeed(ref float walkSpeed, ref Vector2 stride) { }

    protected virtual void SetWalkDirection(Vector2 direction)
    {
        var (current, way) = (Node.LocalAngles.Z * Maths.DegreesToRadians, direction.Normalized());
        // The turn is added to the way's angle. Walking forwards, local Y must point along the
        // way: for (0, 1), a quarter turn less a quarter turn gives 0.
        var (stride, turn) = (new Vector2(0f, kStride), -MathF.PI / 2f);
        if (walkSideways)
        {
            // Local X is laid along the way or against it, whichever is nearer, so a sideways pet
            // has at most a quarter turn to make.
            var isLeftFirst = Vector2.Dot(new Vector2(MathF.Cos(current), MathF.Sin(current)), way) < 0f;
            (stride, turn) = isLeftFirst ? (new Vector2(-kStride, 0f), MathF.PI) : (new Vector2(kStride, 0f), 0f);
        }

        var walkSpeed = m_speed;
        ModifyWalkSpeed(ref walkSpeed, ref stride);
        SetDesiredAngle(MathF.Atan2(way.Y, way.X) + turn, current);
        SetDesiredVelocity(way * walkSpeed);
        animator?.SetFloat(ms_walkX, stride.X);
        animator?.SetFloat(ms_walkY, stride.Y);
    }

    /// <summary>Turns the short way round. Both angles are in radians.</summary>
    protected virtual void SetDesiredAngle(float desired, float current)
    {
        var most = m_turnSpeed * Maths.DegreesToRadians * Clock.PhysicsStep;
        // The remainder lies within half a turn either way: from -170 to 170 degrees is 340, which
        // becomes -20. The step's limit then cuts that down.
        var turn = Math.Clamp(MathF.IEEERemainder(desired - current, MathF.Tau), -most, most);
        if (turn != 0f)
        {
            Node.LocalAngles = new Vector3(0f, 0f, (current + turn) * Maths.RadiansToDegrees);
            // Else the body's own spin would add to the turn set here.
            rb?.AngularVelocity = 0f;
        }
    }

    protected virtual void SetDesiredVelocity(Vector2 desired)
    {
        // The limit holds for each axis by itself, and for braking too. At 5 and a step of 0.02 s,
        // X and Y change by 0.1 at most.
        var most = new Vector2(m_acceleration * Clock.PhysicsStep);
        rb?.Velocity += Vector2.Clamp(desired - rb.Velocity, -most, most);
    }
}
