namespace Quobb.Client;

/// <summary>Has the current screen play a sound whenever this is enabled.</summary>
public sealed class PlaySFXOnEnable : Component
{
    [Wired, RefersTo(NameKind.Sound)]
    internal string m_sfx = "";

    protected override void OnEnabled() => UIController.current?.DispatchEvent(UIEvent.OnSFX, m_sfx);
}
