namespace Quobb.Art;

// The raw materials of sound effects.
public sealed partial class Tape
{
    private readonly Dictionary<(Instrument, float, int), float[]> _notes = [];

    /// <summary>A tone that slides from one frequency to another as it dies away.</summary>
    /// <remarks>At an edge of 0 it is pure; towards 2 it growls.</remarks>
    public Tape Slide(
        float at,
        float length,
        float fromHertz,
        float toHertz,
        float gain = 1f,
        float edge = 0f,
        float attack = 0.02f
    )
    {
        var sound = new float[Count(length)];
        var phase = 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            var done = (float)i / sound.Length;
            phase = (phase + (MathF.Tau * Glide(fromHertz, toHertz, done) / Rate)) % MathF.Tau;
            var level = Swell(done, attack);
            sound[i] = MathF.Sin(phase + (edge * level * MathF.Sin(phase))) * level;
        }

        return Lay(at, sound, gain);
    }

    /// <summary>Noise around a frequency that slides. The attack is the share of the length that it takes to swell.</summary>
    public Tape Hiss(
        float at,
        float length,
        float fromHertz,
        float toHertz,
        float gain = 1f,
        float attack = 0.02f,
        float width = 1f
    )
    {
        var sound = new float[Count(length)];
        var (low, band, soft) = (0f, 0f, 0f);
        for (var i = 0; i < sound.Length; i++)
        {
            var done = (float)i / sound.Length;
            var tuning = MathF.Min(MathF.Tau * Glide(fromHertz, toHertz, done) / Rate, 1.1f);
            low += tuning * band;
            band += tuning * (Between(-1f, 1f) - low - (width * band));
            soft += (band - soft) * MathF.Min(tuning * 1.5f, 0.7f);
            sound[i] = soft * Swell(done, attack) * MathF.Sqrt(width / tuning);
        }

        return Lay(at, sound, gain);
    }

    /// <summary>A dull blow.</summary>
    public Tape Thump(float at, float hertz, float length = 0.16f, float gain = 1f) =>
        Slide(at, length, hertz * 1.8f, hertz * 0.6f, gain * 0.6f, edge: 1f)
            .Hiss(at, length * 0.3f, hertz * 9f, hertz * 4f, gain * 0.4f);

    /// <summary>Small things breaking, fewer and fainter towards the end.</summary>
    public Tape Crackle(float at, float length, int count, float hertz, float gain = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            var (done, pitch) = (MathF.Pow((i + Between(0f, 0.8f)) / count, 1.6f), hertz * Between(0.6f, 1.5f));
            Hiss(
                at + (done * length),
                Between(0.012f, 0.035f),
                pitch,
                pitch * 0.8f,
                gain * (1f - (0.75f * done)),
                0.06f,
                width: 0.35f
            );
        }

        return this;
    }

    public Tape Bubbles(float at, float length, int count, float hertz, float gain = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            var pitch = hertz * Between(0.6f, 1.6f);
            Slide(
                at + (length * (i + Between(0f, 1f)) / count),
                Between(0.04f, 0.09f),
                pitch,
                pitch * 1.9f,
                gain * Between(0.35f, 1f),
                attack: 0.1f
            );
        }

        return this;
    }

    /// <summary>Plays a line of <see cref="Notation"/>, one step every so many seconds.</summary>
    public Tape Play(Instrument instrument, string line, float step, float at = 0f, float gain = 1f)
    {
        foreach (var note in Notation.Read(line))
        {
            Note(instrument, note.Key, at + (note.Step * step), note.Steps * step, gain);
        }

        return this;
    }

    /// <summary>Plays one note; 60 is middle C. No two are quite equally loud.</summary>
    public Tape Note(Instrument instrument, float key, float at, float length, float gain = 1f)
    {
        var identity = (instrument, key, Count(length));
        if (!_notes.TryGetValue(identity, out var sound))
        {
            _notes[identity] = sound = instrument.Render(Notation.HertzOf(key) * Pitch, length);
        }

        return Lay(at, sound, gain * Between(0.86f, 1f));
    }

    private static float Swell(float done, float attack) =>
        done < attack ? Maths.Smooth(done / attack) : MathF.Pow((1f - done) / (1f - attack), 2f);

    private float Glide(float from, float to, float done) => Pitch * from * MathF.Pow(to / from, done);
}
