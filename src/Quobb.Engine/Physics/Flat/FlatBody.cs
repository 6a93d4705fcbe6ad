using nkast.Aether.Physics2D.Dynamics;

namespace Quobb.Engine;

/// <summary>
/// Moves its node on the X-Y plane, with the <see cref="FlatShape"/>s on and below it. Moving the node moves the body.
/// While the component is disabled, the body and its shapes are out of the simulation.
/// </summary>
public sealed partial class FlatBody : Component
{
    private Body? _body;

    [Wired]
    public BodyKind Kind
    {
        get;
        set => Change(ref field, value);
    }

    [Wired]
    public FrozenAxes Frozen
    {
        get;
        set => Change(ref field, value);
    }

    [Wired]
    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1f;

    [Wired]
    public float Drag
    {
        get;
        set => Change(ref field, value);
    }

    [Wired]
    public float AngularDrag
    {
        get;
        set => Change(ref field, value);
    } = 0.05f;

    [Wired]
    public float GravityScale { get; set; } = 1f;

    [Wired]
    public bool CanSleep
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether it is swept against other moving bodies, so that it cannot pass through them.</summary>
    [Wired]
    public bool IsFast
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether frames between two steps show the node between its two poses.</summary>
    [Wired]
    public bool IsSmoothed { get; set; } = true;

    public Vector2 Velocity
    {
        get => _body?.LinearVelocity.ToVector() ?? Vector2.Zero;
        set => _body?.LinearVelocity = (IsFinite(value) ? value : Vector2.Zero).ToAether();
    }

    /// <summary>In degrees a second.</summary>
    public float AngularVelocity
    {
        get => (_body?.AngularVelocity ?? 0f) * Maths.RadiansToDegrees;
        set => _body?.AngularVelocity = float.IsFinite(value) ? value * Maths.DegreesToRadians : 0f;
    }

    /// <summary>The node's turn about Z, in degrees.</summary>
    public float Angle => NodeAngle * Maths.RadiansToDegrees;

    public bool IsAwake
    {
        get => _body is { Awake: true };
        set => _body?.Awake = value;
    }

    internal Body? Simulated => _body;

    /// <summary>Changes the velocity at once.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += Kind == BodyKind.Dynamic ? impulse / Mass : Vector2.Zero;

    /// <summary>Pushes for the length of one physics step.</summary>
    public void AddForce(Vector2 force) => AddImpulse(force * Clock.PhysicsStep);

    /// <summary>The library works the mass out from the shapes whenever they or the body's kind change.</summary>
    internal void RestoreMass() => _body?.Mass = Mass;

    protected override void OnCreated() => Create();

    protected override void OnEnabled()
    {
        Create();
        TakeNodePose(isInStep: false);
        _body!.Enabled = true;
        World.Current.Flat.Bodies.Add(this);
    }

    protected override void OnDisabled()
    {
        _body?.Enabled = false;
        World.Current.Flat.Bodies.Remove(this);
    }

    protected override void OnDestroyed()
    {
        ReleaseShapes();
        _body?.World.Remove(_body);
        _body = null;
    }

    private static bool IsFinite(Vector2 vector) => float.IsFinite(vector.X + vector.Y);

    private void Create()
    {
        if (_body is null)
        {
            _body = World.Current.Flat.CreateBody();
            _body.Enabled = false;
            ApplySettings();
            ReleaseShapes();
        }
    }

    /// <summary>Makes the shapes below look for their body again.</summary>
    private void ReleaseShapes()
    {
        using var shapes = Scratch<FlatShape>.Rent();
        Node.CollectBelow(shapes.Items, includeInactive: true);
        foreach (var shape in shapes)
        {
            shape.Detach();
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            ApplySettings();
        }
    }

    private void ApplySettings()
    {
        if (_body is null)
        {
            return;
        }

        _body.BodyType = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        _body.FixedRotation = (Frozen & FrozenAxes.Rotation) != 0;
        _body.LinearDamping = Drag > 0f ? Drag : 0f;
        _body.AngularDamping = AngularDrag > 0f ? AngularDrag : 0f;
        (_body.SleepingAllowed, _body.IsBullet) = (CanSleep, IsFast);
        RestoreMass();
    }
}
