/*
 * Mixes the wanted voices into stereo samples, keeping one channel per voice Id between calls.
 * SetVoices replaces the set of wanted voices, and Mix moves each channel through its clip, adds
 * it to the output and drops it once it is unwanted and has faded. Both hold the lock while they
 * use the channels. The limiter runs after that, outside the lock, and its gain carries over from
 * one buffer to the next, so calls to Mix must not overlap.
 */
namespace Quobb.Engine;

/// <summary>Turns voices into samples for a sound device. The frame and the device's thread may call it at once.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const float Ceiling = 0.95f;

    /// <summary>The share of the way to a new gain that one sample goes; a jump would click.</summary>
    private const float GainGlide = 0.004f;
    private const float LimiterRecovery = 0.0002f;

    private readonly Lock _lock = new();
    private readonly ValueList<Channel> _channels = new();
    private float _limiterGain = 1f;

    /// <summary>Sets what should be sounding. Whatever is missing fades out within milliseconds.</summary>
    public void SetVoices(ReadOnlySpan<Voice> voices)
    {
        lock (_lock)
        {
            foreach (ref var channel in _channels.Items)
            {
                // All channels are unmarked first; those not marked again below glide to silence
                // in Mix instead of being cut off.
                channel.IsWanted = false;
            }

            foreach (ref readonly var voice in voices)
            {
                ref var channel = ref ChannelFor(voice);
                (channel.Voice, channel.IsWanted) = (voice, true);
            }
        }
    }

    /// <summary>Fills the buffer with left and right samples that never clip.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            // Goes backwards, so that a removal by swap only moves a channel that has already been
            // mixed.
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                ref var channel = ref _channels.Items[i];
                AddTo(output, ref channel);
                if (!channel.IsWanted && channel.Gain.Length() < 0.001f)
                {
                    _channels.RemoveAtBySwap(i);
                }
            }
        }

        Limit(output);
    }

    private static void AddTo(Span<Vector2> output, ref Channel channel)
    {
        var (clip, loops) = (channel.Voice.Clip, channel.Voice.Loops);
        var target = channel.IsWanted ? channel.Voice.Gain : Vector2.Zero;
        // A clip of 22050 samples a second at pitch 1 moves 0.5 frames per output sample. A
        // negative pitch counts as 0 and holds the position.
        var step = (double)clip.SampleRate / SampleRate * MathF.Max(channel.Voice.Pitch, 0f);
        foreach (ref var sample in output)
        {
            channel.Position =
                loops && channel.Position >= clip.FrameCount ? channel.Position % clip.FrameCount : channel.Position;
            var frame = (int)channel.Position;
            // The last frame of a loop blends into frame 0. Without a loop, the next frame lies
            // past the end, where FrameOf gives silence.
            var next = loops && frame + 1 == clip.FrameCount ? 0 : frame + 1;
            // Fading from a gain of length 1 to below 0.001 takes about 1,700 samples, or 39
            // milliseconds.
            channel.Gain = Vector2.Lerp(channel.Gain, target, GainGlide);
            sample +=
                Vector2.Lerp(FrameOf(clip, frame), FrameOf(clip, next), (float)(channel.Position - frame))
                * channel.Gain;
            channel.Position += step;
        }
    }

    private static Vector2 FrameOf(SoundClip clip, int frame)
    {
        if ((uint)frame >= (uint)clip.FrameCount)
        {
            return Vector2.Zero;
        }

        var samples = clip.Samples;
        return (clip.IsStereo ? new Vector2(samples[2 * frame], samples[(2 * frame) + 1]) : new Vector2(samples[frame]))
            / 32768f;
    }

    private ref Channel ChannelFor(in Voice voice)
    {
        foreach (ref var channel in _channels.Items)
        {
            // A known channel keeps its own Position. The voice's Time counts only for a new one,
            // so the steps of the frame clock cause no jumps in the sound.
            if (channel.Voice.Id == voice.Id)
            {
                return ref channel;
            }
        }

        // A sound that starts at its beginning keeps its attack; one picked up midway fades in.
        _channels.Add(
            new Channel
            {
                Position = (double)voice.Time * voice.Clip.SampleRate,
                Gain = voice.Time == 0f ? voice.Gain : Vector2.Zero,
            }
        );
        return ref _channels.Items[^1];
    }

    private void Limit(Span<Vector2> output)
    {
        foreach (ref var sample in output)
        {
            var peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            // The gain recovers slowly but falls at once: a peak of 1.9 sets it to 0.95 / 1.9 =
            // 0.5 for that very sample. Recovery comes first, so that the check has the last word.
            // Both sides share the gain, which keeps their balance.
            _limiterGain += (1f - _limiterGain) * LimiterRecovery;
            _limiterGain = peak * _limiterGain > Ceiling ? Ceiling / peak : _limiterGain;
            sample *= _limiterGain;
        }
    }

    private struct Channel
    {
        public Voice Voice;
        /// <summary>
        /// Counted in frames of the clip, with a fraction. A float would have no fraction left
        /// after 8,388,608 frames, about 190 seconds at 44100.
        /// </summary>
        public double Position;
        public Vector2 Gain;
        public bool IsWanted;
    }
}
