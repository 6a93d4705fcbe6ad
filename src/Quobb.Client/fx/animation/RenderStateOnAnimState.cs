/*
 * Remembers an entity's visibility on entry, forces the wanted one, and restores it on leaving. It
 * works through RenderVars when there is one above or below the puppet, and otherwise switches the
 * model renderers itself.
 */
namespace Quobb.Client;

/// <summary>Shows or hides an entity while its state plays, and then puts it back as it was.</summary>
public sealed class RenderStateOnAnimState : StateScript
{
    internal bool m_enableRenderers = true;

    [Transient]
    private readonly List<Renderer> m_renderers = [];

    [Transient]
    private bool m_defaultState;

    public override void OnStateEntered(Puppet puppet, StatePlayback playback, int layer)
    {
        // Stays empty when RenderVars is found, so that the Switch on leaving then touches
        // nothing.
        m_renderers.Clear();
        if (VarsOf(puppet) is { } vars)
        {
            m_defaultState = vars.renderersEnabled;
            if (m_defaultState != m_enableRenderers)
            {
                vars.EnableRenderers(m_enableRenderers);
            }

            return;
        }

        m_renderers.AddRange(RenderVars.ModelsBelow(puppet.Node));
        // One flag stands for the whole list: if one of three was enabled, all three are enabled
        // on leaving.
        m_defaultState = m_renderers.Exists(renderer => renderer.Enabled);
        Switch(m_enableRenderers);
    }

    public override void OnStateLeft(Puppet puppet, StatePlayback playback, int layer)
    {
        VarsOf(puppet)?.EnableRenderers(m_defaultState);
        Switch(m_defaultState);
    }

    private static RenderVars? VarsOf(Puppet puppet) =>
        puppet.Node.GetAbove<RenderVars>() ?? puppet.Node.GetBelow<RenderVars>();

    /// <summary>
    /// A renderer may have been destroyed since entry, hence the OrNull.
    /// </summary>
    private void Switch(bool enable) => m_renderers.ForEach(renderer => renderer.OrNull()?.Enabled = enable);
}
