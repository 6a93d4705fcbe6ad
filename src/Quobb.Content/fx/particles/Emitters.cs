namespace Quobb.Content;

/// <summary>
/// The emitters that effects are put together from. Sizes suit a crab of scale 1, which is a unit across: on a crab they
/// take its scale, and at a point of the world they need one.
/// </summary>
internal static class Emitters
{
    public static readonly Paint Sand = (0xFFFDF0, 0xFFEDC0);
    public static readonly Paint Foam = (0xFFFFFF, 0xC8F4FF);
    public static readonly Paint Gold = (0xFFF06A, 0xFFB62E);
    public static readonly Paint Fire = (0xFFD23C, 0xFF5A2A);
    public static readonly Paint Rose = (0xFF7AA8, 0xFF4560);
    public static readonly Paint Mint = (0xB4FF6E, 0x3CDC78);
    public static readonly Paint Venom = (0xC98BFF, 0x8442E0);
    public static readonly Paint Sky = (0x9CE8FF, 0x3CA8FF);
    public static readonly Paint Smoke = (0x8C94B4, 0x525A80);

    private static readonly Vector3 Up = -Vector3.UnitZ;

    public static Material Material =>
        Made.Once(
            "Particles",
            () => new Material(Shader.Unlit) { Name = "Particles", Texture = ParticlePictures.Atlas }
        );

    private static Curve PopAndShrink => Curve.Through((0f, 0.3f), (0.15f, 1f), (0.6f, 0.85f), (1f, 0f));

    private static Gradient FadeOut =>
        new(new(0f, Color.White), new(0.45f, Color.White), new(1f, Color.White.WithAlpha(0f)));

    /// <summary>One big shape above the crab, gone in a moment.</summary>
    public static ParticleEmitter Flash(Speck speck, Paint paint, float size, float seconds = 0.18f) =>
        Of(speck, paint, 1, size, seconds, style => (style.Center, style.FollowsNode) = (Up * 0.9f, true));

    /// <summary>A shape that spreads over the ground.</summary>
    public static ParticleEmitter Wave(Paint paint, float size, float seconds = 0.4f, Speck speck = Speck.Halo) =>
        Of(
            speck,
            paint,
            1,
            size,
            seconds,
            style =>
            {
                (style.Center, style.Facing, style.ColorOverLife) = (Up * 0.1f, ParticleFacing.Flat, FadeOut);
                style.SizeOverLife = Curve.Through((0f, 0.25f), (0.35f, 0.78f), (1f, 1f));
            }
        );

    /// <summary>Clouds that roll outwards along the ground.</summary>
    public static ParticleEmitter Puffs(Paint paint, int count, float size = 0.45f, float speed = 2.4f) =>
        Of(
            Speck.Puff,
            paint,
            count,
            new Spread(size * 0.85f, size * 1.35f),
            new Spread(0.4f, 0.65f),
            style =>
            {
                (style.Shape, style.Radius, style.Center) = (EmitterShape.Ring, 0.45f, Up * 0.28f);
                (style.Speed, style.Drag, style.Acceleration) = (new Spread(speed * 0.5f, speed), 5f, Up * 1.5f);
                style.Spin = new Spread(-70f, 70f);
            }
        );

    /// <summary>Bits that are thrown up and fall back.</summary>
    public static ParticleEmitter Spray(Speck speck, Paint paint, int count, float size = 0.2f, float speed = 4.5f) =>
        Of(
            speck,
            paint,
            count,
            new Spread(size, size * 1.6f),
            new Spread(0.4f, 0.65f),
            style =>
            {
                (style.Shape, style.Radius, style.ConeDegrees, style.Center) = (
                    EmitterShape.Cone,
                    0.35f,
                    65f,
                    Up * 0.7f
                );
                (style.Speed, style.Drag, style.Acceleration) = (new Spread(speed * 0.55f, speed), 1.5f, Up * -9f);
                style.Spin = new Spread(-320f, 320f);
            }
        );

    /// <summary>Upright shapes that drift up from around the crab, for half a second.</summary>
    public static ParticleEmitter Rising(Speck speck, Paint paint, int count, float size = 0.24f) =>
        Of(
            speck,
            paint,
            2,
            new Spread(size, size * 1.6f),
            new Spread(0.6f, 0.9f),
            style =>
            {
                (style.Shape, style.Radius, style.Center, style.StartAngle) = (
                    EmitterShape.Ring,
                    0.62f,
                    Up * 0.65f,
                    0f
                );
                (style.Speed, style.Acceleration) = (new Spread(0f, 0.45f), new Vector3(0f, 1.3f, -2.2f));
                (style.Duration, style.RatePerSecond) = (0.5f, count * 2f);
            }
        );

    /// <summary>A shape that turns about the crab, level with the ground.</summary>
    public static ParticleEmitter Whirl(
        Speck speck,
        Paint paint,
        float size,
        float seconds,
        float degreesPerSecond,
        float height = 0.12f
    ) =>
        Wave(paint, size, seconds, speck)
            .Tuned(style => (style.Spin, style.Center, style.FollowsNode) = (degreesPerSecond, Up * height, true));

    /// <summary>Goes on at so many particles a second, until the effect is freed.</summary>
    public static ParticleEmitter Lasting(this ParticleEmitter emitter, float rate) =>
        emitter.Tuned(style => (style.Loops, style.Burst, style.RatePerSecond, style.Duration) = (true, 0, rate, 1f));

    /// <summary>Starts again every so many seconds, until the effect is freed.</summary>
    public static ParticleEmitter Every(this ParticleEmitter emitter, float seconds) =>
        emitter.Tuned(style => (style.Loops, style.Duration) = (true, seconds));

    /// <summary>Leaves so many particles on each unit of the node's way.</summary>
    public static ParticleEmitter Trailing(this ParticleEmitter emitter, float perUnit) =>
        emitter
            .Lasting(0f)
            .Tuned(style =>
            {
                (style.Shape, style.RatePerUnitMoved) = (EmitterShape.Ball, perUnit);
                style.Radius *= 0.5f;
            });

    public static ParticleEmitter Tuned(this ParticleEmitter emitter, Action<ParticleStyle> tune)
    {
        tune(emitter.Style);
        return emitter;
    }

    /// <summary>For a node that is turned on and off by other code than a <see cref="ParticleEffect"/>.</summary>
    public static ParticleEmitter SelfStarting(this ParticleEmitter emitter)
    {
        emitter.PlaysWhenEnabled = true;
        return emitter;
    }

    private static ParticleEmitter Of(
        Speck speck,
        Paint paint,
        int count,
        Spread size,
        Spread lifetime,
        Action<ParticleStyle> tune
    )
    {
        var style = new ParticleStyle
        {
            Sprite = ParticlePictures.Of(speck),
            StartColors = Gradient.Of(paint.From, paint.To),
            Burst = count,
            Size = size,
            Lifetime = lifetime,
            Duration = lifetime.Max,
            StartAngle = new Spread(0f, 360f),
            SizeOverLife = PopAndShrink,
        };
        return new ParticleEmitter
        {
            Material = Material,
            Style = style,
            PlaysWhenEnabled = false,
        }.Tuned(tune);
    }
}
