/*
 * Borrows a pooled speaker for as long as the effect is allocated and plays clips from the shared
 * container on it. Begin places the speaker and may start the effect's own clip; callers such as
 * DeathSound choose one afterwards through PlayAudioClip. The overloads by name or without an
 * index all end in the one that takes an id and an index. A static list of allocated effects lets
 * a change of the volume or of the audio switch reach sounds that are already playing.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Plays a clip of a group, at a point or on a node.</summary>
public sealed class SoundEffect : VFX
{
    private static readonly List<SoundEffect> s_activeSoundEffects = [];
    private static bool s_audioEnabled = true;

    [JsonProperty]
    internal string m_audioSource = "";

    [JsonProperty]
    internal string m_sfxName = "";

    [JsonProperty]
    internal bool m_looping;

    /// <summary>Below 0, any clip of the group.</summary>
    [JsonProperty]
    internal int m_audioIndex = -1;

    [JsonProperty]
    internal float m_volume = 1f;

    [JsonProperty]
    internal float m_spatialBlend = 1f;

    [JsonProperty]
    internal bool m_playOnAllocate = true;

    [JsonProperty]
    internal float m_maxDistance = 4f;

    private uint m_sfxCrc;
    private uint m_audioSourceCrc;
    private Speaker? m_audioPlayer;
    private float m_duration;

    public uint sfxCrc => m_sfxCrc;

    /// <summary>The length of the last clip that this object played.</summary>
    public override float duration => m_duration;
    public override Node? gameObject => m_audioPlayer.OrNull()?.Node;

    /// <summary>Switches every sound effect on or off. While they are off they play on in silence.</summary>
    public static void EnableAudio(bool enabled)
    {
        s_audioEnabled = enabled;
        RefreshVolume();
    }

    /// <summary>Applies a change of the player's volume to the live sounds.</summary>
    public static void RefreshVolume() => s_activeSoundEffects.ForEach(static sound => sound.ApplyVolume());

    /// <summary>
    /// Says no while a one-shot clip is still sounding, so that it can finish after its effect is
    /// freed. A looping speaker, a dead node or one without a speaker may return at once.
    /// </summary>
    public static bool CanReturnToPool(Node instance) =>
        instance.OrNull()?.Get<Speaker>() is not { Loops: false, IsPlaying: true };

    /// <summary>Plays a clip of the group with this id, unless it has none.</summary>
    public void PlayAudioClip(uint audioClip, int audioIndex, bool looping, float spatialBlend)
    {
        var clips = EffectAudio.clips;
        // With no live speaker or no such clip nothing changes: whatever was playing goes on, and
        // the duration keeps its value.
        if (
            !m_audioPlayer.IsAlive()
            || (audioIndex < 0 ? clips?.GetAudioClip(audioClip) : clips?.GetAudioClip(audioClip, audioIndex))
                is not { } clip
        )
        {
            return;
        }

        m_duration = clip.Length;
        (m_audioPlayer.Clip, m_audioPlayer.Loops) = (clip, looping);
        (m_audioPlayer.Placement, m_audioPlayer.FarDistance) = (spatialBlend, m_maxDistance);
        // The speaker may hold the volume of an earlier use, so the level is set before the clip
        // starts.
        ApplyVolume();
        m_audioPlayer.Play();
    }

    public void PlayAudioClip(uint audioClip, bool looping, float spatialBlend) =>
        PlayAudioClip(audioClip, -1, looping, spatialBlend);

    public void PlayAudioClip(string audioClip, int audioIndex, bool looping, float spatialBlend) =>
        PlayAudioClip(Crc32.Crc(audioClip), audioIndex, looping, spatialBlend);

    public void PlayAudioClip(string audioClip, bool looping, float spatialBlend) =>
        PlayAudioClip(audioClip, -1, looping, spatialBlend);

    public void StopAudioClip() => m_audioPlayer.OrNull()?.Stop();

    public override void OnAfterDeserialize() => (m_sfxCrc, m_audioSourceCrc) = (IdOf(m_sfxName), IdOf(m_audioSource));

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) => Begin(null, position, allocate);

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) => Begin(parent, Vector3.Zero, allocate);

    protected override void OnFree(ReturnToPool free)
    {
        // A loop would never end by itself, so it is stopped here; a one-shot is left to run out.
        if (m_audioPlayer is { Loops: true })
        {
            StopAudioClip();
        }

        // The node is read through m_audioPlayer, so this must come before the field is cleared.
        free(m_audioSourceCrc, gameObject, Space.World, CanReturnToPool);
        m_audioPlayer = null;
        s_activeSoundEffects.Remove(this);
    }

    private void Begin(Node? parent, Vector3 position, AllocateFromPool allocate)
    {
        var instance = allocate(m_audioSourceCrc, Space.World);
        instance?.PlaceAt(parent, position);
        // If the pool gives nothing the player stays null, and later calls to play or stop do
        // nothing.
        m_audioPlayer = instance?.Get<Speaker>();
        m_audioPlayer?.Enabled = true;
        // An id of 0 counts as no clip of its own, and the speaker then waits for a call to
        // PlayAudioClip.
        if (m_playOnAllocate && m_sfxCrc != 0)
        {
            PlayAudioClip(m_sfxCrc, m_audioIndex, m_looping, m_spatialBlend);
        }

        s_activeSoundEffects.Add(this);
    }

    private void ApplyVolume() => m_audioPlayer?.Volume = s_audioEnabled ? m_volume * EffectAudio.volume : 0f;
}
