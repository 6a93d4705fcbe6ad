namespace Quobb.Client;

/// <summary>A tip that starts hidden. It names its button only to a player who is not using the mouse.</summary>
public sealed class UIFrontendToolTip : Component
{
    [Wired]
    internal Node m_buttonDescription = null!;

    protected override void OnCreated() => Node.Active = false;

    protected override void OnEnabled() =>
        m_buttonDescription.Active = UIInputHandler.s_currentDevice != UIInputHandler.DeviceType.Mouse;
}
