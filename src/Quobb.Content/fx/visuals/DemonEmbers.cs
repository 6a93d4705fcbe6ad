namespace Quobb.Content;

/// <summary>The sparks that rise from the demon crab's tail: more and larger on a bigger crab, none while it is hidden.</summary>
internal static class DemonEmbers
{
    public static void AddTo(Creature crab)
    {
        var embers = Emitters
            .Rising(Speck.Dot, Emitters.Fire, count: 0)
            .Tuned(style => (style.Radius, style.Speed) = (0.04f, 0.2f))
            .Lasting(rate: 5f)
            .SelfStarting();
        // They rise from the flame on its tail.
        var node = crab.Puppet.Node.AddChild("Embers").At(0.06f, -0.48f, -0.52f).With(embers);
        crab.Root.With(
            new DemonCrabAnimationEventHandler { m_vfx = "DemonSpawn" },
            new DisableParticleOnHideRenderer { m_particles = [node], m_renderer = crab.Body }
        );
        node.Add(
            new ParticleDensityScaling
            {
                m_scaleRange = new Vector2(0.25f, 1.5f),
                m_scaledParticles =
                [
                    new()
                    {
                        particleSystem = embers,
                        numParticles = 5f,
                        startSizeMin = 0.04f,
                        startSizeMax = 0.07f,
                        scale = 1.6f,
                    },
                ],
            }
        );
    }
}
