/*
 * Compares the renderer's state with the one last applied, and switches the nodes only when it
 * differs.
 */
namespace Quobb.Client;

/// <summary>Shows some particles only while a renderer is enabled.</summary>
public sealed class DisableParticleOnHideRenderer : Component
{
    [Wired]
    internal Node[] m_particles = [];

    [Wired]
    internal Renderer m_renderer = null!;

    /// <summary>
    /// Starting as true leaves the nodes untouched until the renderer is first found disabled.
    /// </summary>
    private bool m_show = true;

    protected override void OnFrame()
    {
        if (m_show == m_renderer.Enabled)
        {
            return;
        }

        m_show = m_renderer.Enabled;
        foreach (var particles in m_particles)
        {
            particles.Active = m_show;
        }
    }
}
