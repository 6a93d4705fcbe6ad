namespace Quobb.Art;

/// <summary>A stereo recording onto which sounds are laid, one over another. Times are in seconds.</summary>
/// <param name="seconds">Its length.</param>
/// <param name="take">Seeds its noise, so that takes differ and every bake gives the same sound.</param>
/// <param name="loops">Whether what runs past the end comes round to the start, so that the join cannot be heard.</param>
public sealed partial class Tape(float seconds, int take = 0, bool loops = false)
{
    public const int Rate = 32000;

    private const float Ceiling = 0.89f;
    private const float LoudnessWindow = 0.15f;

    private readonly Vector2[] _samples = new Vector2[Count(seconds)];
    private readonly Random _random = new(take + 1);

    public float Length => seconds;
    public int Take => take;

    /// <summary>Multiplies the frequency of everything that is laid down.</summary>
    public float Pitch { get; init; } = 1f;

    /// <summary>Where the next sounds are placed, from -1 for left to 1 for right.</summary>
    public float Pan { get; set; }

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public float Between(float min, float max) => min + ((max - min) * _random.NextSingle());

    public Tape Lay(float at, ReadOnlySpan<float> sound, float gain)
    {
        var gains = new Vector2(MathF.Sqrt(1f - Pan), MathF.Sqrt(1f + Pan)) * gain;
        var place = Math.Max(Count(at), 0);
        foreach (var sample in sound)
        {
            if (place >= _samples.Length && !loops)
            {
                break;
            }

            _samples[place++ % _samples.Length] += gains * sample;
        }

        return this;
    }

    /// <summary>Puts everything so far in a room.</summary>
    public Tape Reverberate(float amount, float decaySeconds = 0.9f)
    {
        var room = new Room(decaySeconds);

        // A loop starts with the echo of its own end.
        foreach (var sample in loops ? _samples.AsSpan(Math.Max(_samples.Length - Count(2f * decaySeconds), 0)) : [])
        {
            room.Echo(sample);
        }

        foreach (ref var sample in _samples.AsSpan())
        {
            sample += room.Echo(sample) * amount;
        }

        return this;
    }

    /// <summary>The finished clip, whose loudest stretch has this mean level, or less where its peaks would clip.</summary>
    public SoundClip Master(string name, float loudness, bool isStereo)
    {
        RemoveRumble();
        var peak = _samples.Max(sample => MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y)));
        var gain = MathF.Min(loudness / LoudestLevel(), Ceiling / peak) * short.MaxValue;
        var output = new short[_samples.Length * (isStereo ? 2 : 1)];
        for (var i = 0; i < _samples.Length; i++)
        {
            var sample =
                _samples[i]
                * gain
                * (loops ? 1f : Maths.Smooth(Maths.Clamp01((_samples.Length - 1f - i) / (0.15f * _samples.Length))));
            if (isStereo)
            {
                (output[2 * i], output[(2 * i) + 1]) = ((short)sample.X, (short)sample.Y);
            }
            else
            {
                output[i] = (short)((sample.X + sample.Y) / 2f);
            }
        }

        return new SoundClip
        {
            Name = name,
            Samples = output,
            IsStereo = isStereo,
            SampleRate = Rate,
        };
    }

    /// <summary>Takes away what lies below hearing, which would only use up headroom.</summary>
    private void RemoveRumble()
    {
        const float follow = MathF.Tau * 25f / Rate;
        var drift = Vector2.Zero;
        foreach (var sample in loops ? _samples.AsSpan(^Count(0.1f)) : [])
        {
            drift += (sample - drift) * follow;
        }

        foreach (ref var sample in _samples.AsSpan())
        {
            drift += (sample - drift) * follow;
            sample -= drift;
        }
    }

    private float LoudestLevel() =>
        _samples
            .Chunk(Count(LoudnessWindow))
            .Max(stretch => MathF.Sqrt(stretch.Sum(sample => sample.LengthSquared() / 2f) / Count(LoudnessWindow)));
}
