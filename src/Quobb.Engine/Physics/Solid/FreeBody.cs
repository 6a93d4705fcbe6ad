namespace Quobb.Engine;

/// <summary>A simple body in space, for debris and props. It meets solids as a sphere, and never another loose body.</summary>
public sealed class FreeBody : Component
{
    /// <summary>Slower than this, with nothing pulling at it, a body stops.</summary>
    private const float RestingSpeed = 1e-4f;

    /// <summary>The share of its sliding and spinning that a body keeps in each step of contact.</summary>
    private const float Grip = 0.85f;

    /// <summary>Whether only other code moves it. It still pushes, and sets off triggers.</summary>
    [Wired]
    public bool IsKinematic { get; set; }

    [Wired]
    public bool UsesGravity { get; set; } = true;

    [Wired]
    public float Mass { get; set; } = 1f;

    [Wired]
    public float Drag { get; set; }

    [Wired]
    public float AngularDrag { get; set; } = 0.05f;

    [Wired]
    public float Bounce { get; set; } = 0.35f;

    [Wired]
    public FrozenAxes Frozen { get; set; }

    /// <summary>How hard it is to spin, for each unit of mass.</summary>
    [Wired]
    public float Inertia { get; set; } = 0.02f;

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    private Vector3 FreeAxes => new(Freedom(FrozenAxes.X), Freedom(FrozenAxes.Y), Freedom(FrozenAxes.Z));

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Pushes for the length of the frame or physics step in hand.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Clock.Delta);

    public void AddSpinImpulse(Vector3 impulse) => AngularVelocity += impulse / (Mass * Inertia);

    internal void Move(Vector3 gravity, float seconds)
    {
        if (IsKinematic)
        {
            return;
        }

        Velocity = (Velocity + (UsesGravity ? gravity * seconds : Vector3.Zero)) * FreeAxes / (1f + (Drag * seconds));
        AngularVelocity *= Freedom(FrozenAxes.Rotation) / (1f + (AngularDrag * seconds));
        if (Velocity.Length() > RestingSpeed)
        {
            Node.Position += Velocity * seconds;
        }

        if (AngularVelocity.Length() is > RestingSpeed and var spin)
        {
            Node.Rotation = Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * seconds) * Node.Rotation
            );
        }
    }

    /// <summary>Moves the body out of something, and lets it bounce off.</summary>
    internal void PushOut(Vector3 normal, float depth)
    {
        Node.Position += normal * depth * FreeAxes;
        var approach = MathF.Min(Vector3.Dot(Velocity, normal), 0f);
        Velocity = (((Velocity - (normal * approach)) * Grip) - (normal * approach * Bounce)) * FreeAxes;
        AngularVelocity *= Grip;
    }

    protected override void OnEnabled() => World.Current.Solids.Bodies.Add(this);

    protected override void OnDisabled() => World.Current.Solids.Bodies.Remove(this);

    private float Freedom(FrozenAxes axis) => (Frozen & axis) == 0 ? 1f : 0f;
}
