/*
 * Plays the menus' effects and music on two separate speakers, with volumes taken from the quality
 * setting. OnSFX unpacks an event for PlaySFX and hands the speaker back through the wrapper in
 * argument 4. PlayMusic is started by OnStarted, and FadeOutMusic by Leave.
 */
namespace Quobb.Client;

// The menus' music and sound effects.
public sealed partial class FrontendController
{
    private const float kMusicFadeSeconds = 0.5f;

    [Wired]
    internal Speaker m_audioSource = null!;

    [Wired]
    internal Speaker m_musicSource = null!;

    [Wired]
    internal SFXContainer m_sfxContainer = null!;

    [Wired, BundleAsset(typeof(SoundClip))]
    internal string m_audioClip = "";

    /// <summary>Plays a clip of a group; any of them for an index below 0. A loop replaces what is playing.</summary>
    /// <returns>Null when there is no such clip.</returns>
    public Speaker? PlaySFX(string sfx, int index, float volume, bool loop)
    {
        if ((index < 0 ? m_sfxContainer.GetAudioClip(sfx) : m_sfxContainer.GetAudioClip(sfx, index)) is not { } clip)
        {
            return null;
        }

        var loudness = App.instance.QuobbQualitySetting.SFXVolume * volume;
        // A single effect on a busy speaker is laid over the current sound, whose clip, volume and
        // loop flag stay untouched.
        if (m_audioSource.IsPlaying && !loop)
        {
            m_audioSource.PlayOver(clip, loudness);
            return m_audioSource;
        }

        (m_audioSource.Clip, m_audioSource.Volume, m_audioSource.Loops) = (clip, loudness, loop);
        m_audioSource.Play();
        return m_audioSource;
    }

    private void OnSFX(object?[] args)
    {
        if (args.At<string>(0) is { Length: > 0 } sfx)
        {
            // Without further arguments the event plays any clip of the group, once, at full
            // relative volume.
            var source = PlaySFX(sfx, args.At(1, -1), args.At(2, 1f), args.At(3, false));
            args.At<SFXWrapper>(4)?.audioSource = source;
        }
    }

    private void OnQualitySettingChanged(object?[] args) =>
        m_musicSource.Volume = App.instance.QuobbQualitySetting.MusicVolume;

    private IEnumerator<Wait> PlayMusic()
    {
        var request = BundleManager.LoadVariantAsync<SoundClip>(m_audioClip);
        yield return request;
        m_musicSource.Clip = request?.asset as SoundClip;
        // Sets the volume before Play, so the music starts at the player's chosen level.
        OnQualitySettingChanged([]);
        m_musicSource.Play();
    }

    private IEnumerator<Wait> FadeOutMusic(float duration)
    {
        var (volume, time) = (m_musicSource.Volume, 0f);
        while (time < duration)
        {
            yield return Wait.Frame;
            time += Clock.Delta;
            // Scales the starting volume, not the current one: 0.8 over 0.5 seconds is 0.4 after
            // 0.25. The clamp stops a long last frame from going below 0.
            m_musicSource.Volume = volume * Maths.Clamp01(1f - (time / duration));
        }
    }
}
