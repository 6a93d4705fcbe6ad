namespace Quobb.Client;

/// <summary>The disc in a team's colour that lies under an entity while the entity can be seen.</summary>
public sealed class TeamMarker : Component
{
    [Wired]
    internal ModelRenderer m_Renderer = null!;

    private RenderVars? m_renderVars;
    private bool m_teamSet;
    private bool m_invisible;
    private Color m_Color = Color.Clear;

    /// <summary>Takes the CRC-32 of a team's name, or 0 for none.</summary>
    public void SetTeam(uint team)
    {
        m_teamSet = team != 0;
        m_Color = HUDController.GetColor(team);
        Show(m_teamSet && !m_invisible);
    }

    public void TurnOn() => Show(true);

    public void TurnOff() => Show(false);

    public void TurnInvisible(bool invisible)
    {
        m_invisible = invisible;
        Show(m_teamSet && !invisible);
    }

    protected override void OnCreated() => m_renderVars = Node.GetAbove<RenderVars>();

    protected override void OnFrame()
    {
        if (m_renderVars is not null && m_teamSet && !m_invisible && m_renderVars.renderersEnabled != m_Color.A > 0f)
        {
            Show(m_renderVars.renderersEnabled);
        }
    }

    // A tint in place of a material of its own lets all the discs be drawn together.
    private void Show(bool show)
    {
        m_Renderer.Tint = m_Color = m_Color.WithAlpha(show ? 1f : 0f);
        m_Renderer.Enabled = show;
    }
}
