/*
 * Takes one pooled looping speaker per clip of a group and mixes them by where the target stands.
 * OnUpdate lets Probe cast a ray through the ambience layer about twice a second and count the
 * regions hit; FollowRegions turns the counts into fade states, and Fade then moves the volumes
 * each frame. EnableAudio reaches the allocated ambiences through a static list that Begin joins
 * and OnFree leaves. OnAfterDeserialize must run before an allocation, because it computes the ids
 * that Begin looks up.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A level's ambience: one looping track for each clip of a group, heard while the target is in a region named by its number.</summary>
public sealed class AmbientSoundEffect : VFX
{
    private const float m_rayCastDelay = 0.5f;
    private const float ProbeHeight = 10f;

    private static readonly List<AmbientSoundEffect> s_activeSoundEffects = [];
    private static bool s_audioEnabled = true;

    [JsonProperty]
    internal string m_audioSource = "";

    [JsonProperty]
    internal string m_sfxName = "";

    [JsonProperty]
    internal float m_volume = 1f;

    [JsonProperty]
    internal float m_fadeDuration = 0.5f;

    /// <summary>
    /// The index is the clip's number in the group and also the number that a region carries as its
    /// node name, so the order must not change while the effect is allocated.
    /// </summary>
    private readonly List<AmbientAudioSource> m_ambientAudioSources = [];
    private uint m_audioSourceCrc;
    private uint m_sfxCrc;
    private float m_lastRaycastTime;
    private Node? m_target;

    private enum AudioState
    {
        FadeOut,
        FadeIn,
        Playing,
        Stopped,
    }

    /// <summary>It has no end of its own.</summary>
    public override float duration => -1f;

    /// <summary>Switches every ambience off, or lets the next probe fade it in again.</summary>
    public static void EnableAudio(bool enabled)
    {
        // Only the change from on to off stops the tracks. While audio is off OnUpdate returns
        // early, so they stay Stopped until a probe after the switch finds their region again.
        if (s_audioEnabled && !enabled)
        {
            s_activeSoundEffects.ForEach(static ambience =>
                ambience.m_ambientAudioSources.ForEach(static track => track.Stop())
            );
        }

        s_audioEnabled = enabled;
    }

    public void SetTarget(Node? target) => m_target = target;

    /// <summary>Puts every track at its full level, at the player's volume.</summary>
    public void RefreshVolume()
    {
        foreach (var track in m_ambientAudioSources)
        {
            track.SetLevel(m_volume);
        }
    }

    public override void OnAfterDeserialize() => (m_sfxCrc, m_audioSourceCrc) = (IdOf(m_sfxName), IdOf(m_audioSource));

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) => Begin(allocate);

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) => Begin(allocate);

    protected override void OnUpdate(AllocateFromPool allocate, ReturnToPool free)
    {
        if (!s_audioEnabled || m_ambientAudioSources.Count == 0)
        {
            return;
        }

        if (Clock.Time - m_lastRaycastTime > m_rayCastDelay)
        {
            m_lastRaycastTime = Clock.Time;
            // Without a live target the tracks keep the states of the last probe, and the next
            // attempt waits for another delay.
            if (!m_target.IsAlive())
            {
                return;
            }

            Probe(m_target.Position);
        }

        // The share of a whole fade that this frame covers: 0.02 s of a 0.5 s fade gives 0.04, or
        // 25 frames. A duration of 0 gives 1, which ends a fade at once and avoids the division.
        var step = m_fadeDuration > 0f ? Clock.Delta / m_fadeDuration : 1f;
        foreach (var track in m_ambientAudioSources)
        {
            track.Fade(step, m_volume);
        }
    }

    protected override void OnFree(ReturnToPool free)
    {
        foreach (var track in m_ambientAudioSources)
        {
            // Freed under the same id that Begin allocated with, so that each speaker goes back to
            // the pool it came from.
            free(m_audioSourceCrc, track.audioSource.Node, Space.World);
        }

        m_ambientAudioSources.Clear();
        s_activeSoundEffects.Remove(this);
    }

    private void Begin(AllocateFromPool allocate)
    {
        var clips = EffectAudio.clips;
        // With no container the comparison with null is false and no track is made. A failed
        // allocation ends the loop instead of skipping a clip, which keeps track numbers equal to
        // clip numbers.
        for (var i = 0; i < clips?.NumClips(m_sfxCrc) && allocate(m_audioSourceCrc, Space.World) is { } instance; i++)
        {
            instance.PlaceAt(null, Vector3.Zero);
            var speaker = instance.Require<Speaker>();
            // A pooled speaker may still carry its previous use, so it is stopped before it gets
            // its new clip. It waits at volume 0 until a region calls for it.
            speaker.Stop();
            (speaker.Clip, speaker.Loops, speaker.Placement, speaker.Volume) = (
                clips.GetAudioClip(m_sfxCrc, i),
                true,
                0f,
                0f
            );
            m_ambientAudioSources.Add(new AmbientAudioSource(speaker));
        }

        s_activeSoundEffects.Add(this);
    }

    private void Probe(Vector3 position)
    {
        // Counts start from zero at each probe and are judged only after the last hit, so the
        // order of the hits doesn't matter.
        m_ambientAudioSources.ForEach(static track => track.regionCount = 0);
        using var hits = Scratch<SolidHit>.Rent();
        // Up is negative Z: the ray starts at Z -10 and runs 10 down to Z 0, so only the target's
        // X and Y matter, not its height.
        SolidPhysics.Current.CastAll(
            new Ray(position.WithZ(-ProbeHeight), Vector3.UnitZ),
            hits.Items,
            1 << (int)Layers.Ambience,
            ProbeHeight
        );
        foreach (var hit in hits)
        {
            // With four tracks, a node named "3" counts for the last one. A name that is no number
            // is passed over, and so is "-1", because the cast turns it into a huge value that
            // fails the same range check as "4".
            if (
                int.TryParse(hit.Node.Name, CultureInfo.InvariantCulture, out var number)
                && (uint)number < m_ambientAudioSources.Count
            )
            {
                m_ambientAudioSources[number].regionCount++;
            }
        }

        m_ambientAudioSources.ForEach(static track => track.FollowRegions());
    }

    /// <summary>One track.</summary>
    private sealed class AmbientAudioSource(Speaker speaker)
    {
        public readonly Speaker audioSource = speaker;
        public int regionCount;

        private AudioState state = AudioState.Stopped;
        private float level;

        public void Stop()
        {
            state = AudioState.Stopped;
            audioSource.Stop();
        }

        public void SetLevel(float newLevel)
        {
            level = Maths.Clamp01(newLevel);
            audioSource.Volume = level * EffectAudio.volume;
        }

        public void FollowRegions()
        {
            // A track that is still fading out turns round from its present level without
            // restarting its clip; only a silent speaker is started.
            if (regionCount > 0 && state is AudioState.Stopped or AudioState.FadeOut)
            {
                state = AudioState.FadeIn;
                if (!audioSource.IsPlaying)
                {
                    audioSource.Play();
                }
            }
            else if (regionCount == 0 && state is AudioState.FadeIn or AudioState.Playing)
            {
                state = AudioState.FadeOut;
            }
        }

        /// <summary>Goes on by a share of the fade's duration.</summary>
        public void Fade(float step, float fullLevel)
        {
            switch (state)
            {
                // The step is taken off whole, whatever the full level: from 0.5 with a step of
                // 0.04, twelve frames leave 0.02, and the thirteenth stops the speaker.
                case AudioState.FadeOut when level <= step:
                    SetLevel(0f);
                    Stop();
                    break;
                case AudioState.FadeOut:
                    SetLevel(level - step);
                    break;
                // Rising is scaled by the full level, so it takes the whole duration: for 0.5 and
                // a step of 0.04 it adds 0.02 a frame.
                case AudioState.FadeIn when level + (fullLevel * step) < fullLevel:
                    SetLevel(level + (fullLevel * step));
                    break;
                // Setting the level again in each frame of Playing also picks up a change of the
                // player's volume.
                case AudioState.FadeIn or AudioState.Playing:
                    SetLevel(fullLevel);
                    state = AudioState.Playing;
                    break;
            }
        }
    }
}
