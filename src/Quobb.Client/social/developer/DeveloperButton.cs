namespace Quobb.Client;

/// <summary>Shows and hides a developer's panel. Players never see it.</summary>
public sealed class DeveloperButton : Component, IClickListener
{
    [Wired]
    internal Node m_panel = null!;

    public void OnClick() => m_panel.Active = !m_panel.Active;

    protected override void OnStarted() => Node.Active = ClientSettings.Current.IsDeveloper;
}
