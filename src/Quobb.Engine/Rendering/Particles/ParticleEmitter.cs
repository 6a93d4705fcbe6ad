/*
 * Simulates and draws a pool of particles for one node. Play restarts the emission clock and fires
 * the burst; from then on OnLateFrame drives Advance, which first creates what the rates owe, then
 * ages and moves the list, drops the dead and rebuilds the bounds. Submit only reads that list.
 * Positions are in node space when Style.FollowsNode is set and in world space otherwise, and
 * NewParticle, Bounds and Submit must agree on which.
 */
namespace Quobb.Engine;

/// <summary>Emits, moves and draws particles, all in one draw call. They take the node's scale.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly ValueList<Particle> _particles = new();
    private Bounds _reach;
    /// <summary>
    /// Where the node stood when movement was last counted. Play resets it, so that ground covered
    /// while not emitting yields no particles.
    /// </summary>
    private Vector3 _lastPosition;
    private float _elapsed;
    private float _owed;

    public ParticleEmitter() => CastsShadows = false;

    [Wired]
    public ParticleStyle Style { get; set; } = new();

    [Wired]
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Multiplies the style's rates and burst.</summary>
    [Wired]
    public float Density { get; set; } = 1f;

    [Wired]
    public bool UsesUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Whether there is anything to see, now or later.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public override Bounds Bounds => Style.FollowsNode ? _reach.Transform(Node.WorldMatrix) : _reach;

    /// <summary>Starts from the beginning. Particles that are alive stay.</summary>
    public void Play()
    {
        (IsEmitting, _elapsed, _owed, _lastPosition) = (true, 0f, 0f, Node.Position);
        EmitBurst();
    }

    /// <summary>Stops emitting, and lets the living particles fade.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    /// <summary>
    /// Adds at most as many as MaxParticles leaves room for and drops the rest: with 195 alive of
    /// 200, asking for 10 adds 5. A count of zero or less adds none.
    /// </summary>
    public void Emit(int count)
    {
        for (var left = Math.Min(count, Style.MaxParticles - ParticleCount); left > 0; left--)
        {
            _particles.Add(NewParticle());
        }
    }

    /// <summary>Moves everything on by so many seconds.</summary>
    public void Advance(float seconds)
    {
        // Emission comes first, so particles born here also move and age by the full step below.
        if (IsEmitting)
        {
            EmitFor(seconds);
        }

        var reach = Bounds.Empty;
        // An exponential makes this slowing independent of the frame rate: two half steps keep the
        // same share of speed as one whole step.
        var keptSpeed = MathF.Exp(-Style.Drag * seconds);
        // Backwards, because removal fills the gap with the last particle, which this loop has by
        // then already moved.
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var particle = ref _particles.Items[i];
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = (particle.Velocity + (Style.Acceleration * particle.Scale * seconds)) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            reach = reach.Include(Bounds.FromCenter(particle.Position, new Vector3(particle.Size * 3f)));
            if (particle.Age >= 1f)
            {
                _particles.RemoveAtBySwap(i);
            }
        }

        _reach = reach.IsEmpty ? default : reach;
    }

    internal override void Submit(DrawCollector collector, Material material)
    {
        var space = Style.FollowsNode ? Node.WorldMatrix : Matrix4x4.Identity;
        // Particles in world space took the node's scale at birth. For the others the matrix
        // scales only the position, so their size is scaled here.
        var scale = Style.FollowsNode ? Node.Scale.X : 1f;
        var facing = Style.Facing == ParticleFacing.Camera ? collector.ViewRotation : Quaternion.Identity;
        var region = Style.Sprite?.Region ?? Rect.Unit;
        foreach (ref var particle in _particles.Items)
        {
            var placement = Matrix4x4.CreateScale(particle.Size * scale * Style.SizeOverLife.At(particle.Age));
            placement = Matrix4x4.Transform(placement, facing * Rotations.About(particle.Axis, particle.Angle));
            placement.Translation = Vector3.Transform(particle.Position, space);
            var color = particle.Color * Style.ColorOverLife.At(particle.Age) * Tint;
            collector.Add(Style.Mesh ?? Mesh.Quad, material, new Instance(placement, color) { Region = region });
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnLateFrame() => Advance(UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta);

    /// <summary>
    /// MathF.Round takes halves to the even number, so a burst of 5 at a density of 0.5 gives 2.
    /// </summary>
    private void EmitBurst() => Emit((int)MathF.Round(Style.Burst * Density));

    private void EmitFor(float seconds)
    {
        var moved = Vector3.Distance(Node.Position, _lastPosition);
        _lastPosition = Node.Position;
        // At 30 a second and frames of 0.02 seconds, 0.6 is owed each time: the first frame emits
        // none, the second reaches 1.2, emits one and keeps 0.2. What Emit drops for want of room
        // is not owed again.
        _owed += ((Style.RatePerSecond * seconds) + (Style.RatePerUnitMoved * moved)) * Density;
        Emit((int)_owed);
        _owed %= 1f;

        _elapsed += seconds;
        if (_elapsed >= Style.Duration)
        {
            (_elapsed, IsEmitting) = (0f, Style.Loops);
            if (IsEmitting)
            {
                EmitBurst();
            }
        }
    }

    private Particle NewParticle()
    {
        var (offset, heading) = PickOrigin();
        offset += Style.Center;
        var scale = Style.FollowsNode ? 1f : Node.Scale.X;
        // The floor on Lifetime keeps Advance from dividing by zero.
        return new Particle
        {
            Position = Style.FollowsNode ? offset : Node.ToWorld(offset),
            Velocity = (Style.FollowsNode ? heading : heading.Rotated(Node.Rotation)) * Style.Speed.Pick() * scale,
            Lifetime = MathF.Max(Style.Lifetime.Pick(), 0.001f),
            Size = Style.Size.Pick() * scale,
            Scale = scale,
            Axis = Style.Facing == ParticleFacing.Tumble ? Dice.OnSphere() : Vector3.UnitZ,
            Angle = Style.StartAngle.Pick(),
            Spin = Style.Spin.Pick(),
            Color = Style.StartColors.At(Dice.Fraction()),
        };
    }

    private (Vector3 Offset, Vector3 Heading) PickOrigin()
    {
        if (Style.Shape == EmitterShape.Cone)
        {
            // The distance from the middle sets the tilt: none at the centre and the full
            // ConeDegrees at the rim, so 25 opens 25 degrees to each side.
            var across = Dice.InCircle();
            var (sin, cos) = MathF.SinCos(across.Length() * Style.ConeDegrees * Maths.DegreesToRadians);
            return ((across * Style.Radius).WithZ(0f), (across.Normalized() * sin).WithZ(-cos));
        }

        var place = Style.Shape == EmitterShape.Ring ? Dice.OnCircle().WithZ(0f) : Dice.InSphere();
        // The heading comes from the place before Radius is applied, so a radius of zero still
        // sends particles outwards.
        return (place * Style.Radius, place.Normalized());
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Axis;
        public Color Color;

        /// <summary>From 0 at birth to 1 at the end of its lifetime.</summary>
        public float Age;
        public float Lifetime;
        public float Size;
        public float Scale;
        public float Angle;
        public float Spin;
    }
}
