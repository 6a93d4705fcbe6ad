namespace Quobb.Client;

/// <summary>Gives a larger object more and larger particles, each time it is enabled.</summary>
public sealed class ParticleDensityScaling : Component
{
    [Wired]
    internal Scalable[] m_scaledParticles = [];

    /// <summary>The scales at which the growth begins and is complete.</summary>
    [Wired]
    internal Vector2 m_scaleRange = Vector2.One;

    private bool m_firstUpdate;

    protected override void OnEnabled() => m_firstUpdate = true;

    protected override void OnFrame()
    {
        if (!m_firstUpdate)
        {
            return;
        }

        m_firstUpdate = false;
        var width = m_scaleRange.Y - m_scaleRange.X;
        var fraction = width == 0f ? 0f : Maths.Clamp01((Node.Scale.X - m_scaleRange.X) / width);
        foreach (var scalable in m_scaledParticles)
        {
            scalable.Grow(fraction);
        }
    }

    /// <summary>An emitter, with its count and sizes at the bottom of the range.</summary>
    [Content]
    public sealed class Scalable
    {
        public ParticleEmitter? particleSystem;
        public float numParticles = 64f;
        public float startSizeMin = 1f;
        public float startSizeMax = 1.5f;

        /// <summary>The factor that is reached at the top of the range.</summary>
        public float scale = 4f;

        internal void Grow(float fraction)
        {
            if (particleSystem?.Style is { } style)
            {
                var factor = Maths.Lerp(1f, scale, fraction);
                style.RatePerSecond = style.MaxParticles = (int)MathF.Floor(numParticles * factor);
                style.Size = new Spread(startSizeMin * factor, startSizeMax * factor);
            }
        }
    }
}
