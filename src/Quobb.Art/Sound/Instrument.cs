/*
 * Turns a pitch and a length into samples by summing sine waves that die away. Tape.Note calls
 * Render, which has Add mix each overtone into one array and then shapes the sum with a single
 * attack and release. Waver bends the overtones by the same share, so their ratios hold. Tape
 * keeps the array and lays it again for an equal note, so a render must depend on nothing but the
 * instrument, the pitch and the length.
 */
namespace Quobb.Art;

/// <summary>One of the pure tones that make up a note: a multiple of its frequency, and the seconds in which it falls to a third.</summary>
public readonly record struct Overtone(float Ratio, float Gain, float Decay);

/// <summary>A voice made of pure tones, each dying away at its own pace.</summary>
public sealed record Instrument(params Overtone[] Overtones)
{
    /// <summary>
    /// An overtone at or above this is left out whole: Marimba's 9.2 sounds on a note of 880 Hz
    /// (8096) but not on one of 1000 Hz (9200).
    /// </summary>
    private const float HighestHertz = 9000f;
    private const float VibratoHertz = 5.3f;

    public static readonly Instrument Marimba = new(
        new(1f, 1f, 0.22f),
        new(3.98f, 0.3f, 0.045f),
        new(9.2f, 0.08f, 0.015f)
    )
    {
        Release = 0.5f,
    };
    public static readonly Instrument SteelPan = new(
        new(1f, 1f, 0.4f),
        new(2.003f, 0.6f, 0.3f),
        new(1.992f, 0.2f, 0.45f),
        new(3.01f, 0.25f, 0.14f),
        new(4.02f, 0.1f, 0.08f)
    )
    {
        Attack = 0.007f,
        Release = 0.5f,
    };
    public static readonly Instrument Bell = new(
        new(1f, 1f, 0.35f),
        new(2.004f, 0.2f, 0.2f),
        new(2.76f, 0.16f, 0.1f),
        new(5.4f, 0.07f, 0.04f)
    )
    {
        Release = 0.9f,
    };
    public static readonly Instrument Wood = new(new(1f, 1f, 0.022f), new(2.31f, 0.4f, 0.01f), new(3.9f, 0.15f, 0.006f))
    {
        Attack = 0.001f,
    };
    public static readonly Instrument Metal = new(
        new(1f, 1f, 0.12f),
        new(1.47f, 0.7f, 0.09f),
        new(2.09f, 0.6f, 0.07f),
        new(3.39f, 0.35f, 0.04f)
    )
    {
        Attack = 0.001f,
        Release = 0.35f,
    };
    public static readonly Instrument Conga = new(
        new(1f, 1f, 0.07f),
        new(1.59f, 0.4f, 0.035f),
        new(2.14f, 0.25f, 0.02f),
        new(5.1f, 0.1f, 0.006f)
    )
    {
        Release = 0.2f,
    };
    /// <summary>
    /// From the fifth harmonic on the sine is negative (n = 5 gives sin 3.5 / 5, about -0.07), so
    /// Add has to test the size of a level and not its sign.
    /// </summary>
    public static readonly Instrument Ukulele = new(
        Harmonics(8, n => MathF.Sin(n * 0.7f) / n, n => 0.45f / MathF.Pow(n, 0.8f))
    )
    {
        Release = 0.09f,
    };
    public static readonly Instrument Bass = new(Harmonics(5, n => 1f / MathF.Pow(n, 1.4f), n => 0.7f / n))
    {
        Attack = 0.006f,
        Release = 0.07f,
    };
    public static readonly Instrument Flute = new(Harmonics(3, n => 1f / MathF.Pow(n, 2.6f), _ => 3f))
    {
        Attack = 0.04f,
        Vibrato = 0.005f,
    };
    public static readonly Instrument Brass = new(Harmonics(8, n => 0.7f / MathF.Pow(n, 1.1f), n => 2.5f / n))
    {
        Attack = 0.025f,
        Vibrato = 0.003f,
        Release = 0.16f,
    };
    /// <summary>
    /// The first two tones lie 0.005 of the pitch apart and beat slowly, about 2.6 times a second
    /// at 523 Hz.
    /// </summary>
    public static readonly Instrument Pad = new(
        new(0.998f, 0.6f, 9f),
        new(1.003f, 0.4f, 9f),
        new(2.002f, 0.2f, 5f),
        new(2.997f, 0.06f, 3f)
    )
    {
        Attack = 0.45f,
        Release = 0.8f,
    };

    /// <summary>
    /// The seconds in which a note swells to full level. Keep it above zero, since Render divides
    /// by it.
    /// </summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>The seconds for which it rings on after the note's own length.</summary>
    public float Release { get; init; } = 0.12f;

    /// <summary>How far a held note's pitch wavers, as a share of it.</summary>
    public float Vibrato { get; init; }

    public float[] Render(float hertz, float length)
    {
        var sound = new float[Tape.Count(length + Release)];
        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * hertz < HighestHertz))
        {
            Add(sound, overtone, hertz);
        }

        for (var i = 0; i < sound.Length; i++)
        {
            var time = (float)i / Tape.Rate;
            sound[i] *=
                Maths.Smooth(Maths.Clamp01(time / Attack))
                * Maths.Smooth(Maths.Fraction(length + Release, length, time));
        }

        return sound;
    }

    private static Overtone[] Harmonics(int count, Func<int, float> gain, Func<int, float> decay) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, gain(n), decay(n)))];

    private void Add(float[] sound, Overtone overtone, float hertz)
    {
        // Multiplying by this once a sample brings the level to 1/e, about 0.37, after Decay
        // seconds.
        var (level, kept) = (overtone.Gain, MathF.Exp(-1f / (overtone.Decay * Tape.Rate)));
        var step = MathF.Tau * overtone.Ratio * hertz / Tape.Rate;
        var phase = 0f;
        // Stops once the tone is too faint to matter: from a gain of 1 that takes about 9.2
        // decays, or 2 seconds for Marimba's lowest tone.
        for (var i = 0; i < sound.Length && MathF.Abs(level) > 1e-4f; i++)
        {
            sound[i] += MathF.Sin(phase) * level;
            level *= kept;
            phase += step * (1f + Waver((float)i / Tape.Rate));
            phase -= phase > MathF.Tau ? MathF.Tau : 0f;
        }
    }

    /// <summary>
    /// The waver grows from nothing to its full depth over the first third of a second, so short
    /// notes stay nearly steady.
    /// </summary>
    private float Waver(float time) =>
        Vibrato == 0f ? 0f : Vibrato * Maths.Clamp01(time * 3f) * MathF.Sin(MathF.Tau * VibratoHertz * time);
}
