namespace Quobb.Client;

/// <summary>Asks the current scene's controller for a sound when it is clicked.</summary>
public sealed class PlayAudioOnClick : Component, IClickListener
{
    [Wired]
    [RefersTo(NameKind.Sound)]
    internal string m_sfx = "";

    /// <summary>Which of the sound's clips; below 0 for any.</summary>
    [Wired]
    internal int m_index = -1;

    [Wired]
    internal float m_volume = 1f;

    public void OnClick() => App.ms_instance?.DispatchEvent(UIEvent.OnSFX, m_sfx, m_index, m_volume);
}
