namespace Quobb.Client;

/// <summary>Plays what buttons ask for, in a scene whose controller has no sounds of its own.</summary>
public sealed class ButtonSounds : Component
{
    [Wired]
    internal SceneController m_controller = null!;

    [Wired]
    internal SFXContainer m_sounds = null!;

    [Wired]
    internal Speaker m_source = null!;

    protected override void OnCreated() => m_controller.AddEventListener(UIEvent.OnSFX, OnSFX);

    private void OnSFX(object?[] args)
    {
        if (m_sounds.GetAudioClip(args.At(0, "")!) is { } clip)
        {
            m_source.Clip = clip;
            m_source.Volume = args.At(2, 1f) * App.instance.QuobbQualitySetting.SFXVolume;
            m_source.Play();
        }
    }
}
