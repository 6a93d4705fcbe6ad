namespace Quobb.Client;

/// <summary>Asks the current scene's controller for a sound when it first shows.</summary>
public sealed class PlayAudioOnShow : Component
{
    private const int AnyClip = -1;

    [Wired]
    [RefersTo(NameKind.Sound)]
    internal string m_sfx = "";

    protected override void OnStarted() => App.ms_instance?.DispatchEvent(UIEvent.OnSFX, m_sfx, AnyClip, 1f);
}
