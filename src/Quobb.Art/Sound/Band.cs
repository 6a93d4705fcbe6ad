namespace Quobb.Art;

/// <summary>Lays the parts of a tune on a tape. A bar has eight steps, and each has a chord such as "C" or "Am".</summary>
internal sealed class Band(Tape tape, float step, float swing)
{
    private const int StepsInBar = 8;
    private const int LowestBass = 36;
    private const int LowestChordNote = 57;
    private const float StrumGap = 0.011f;

    private string[] _chords = [];
    private int _firstStep;

    /// <summary>Moves on to the next section. The parts that follow fill it.</summary>
    public Band Section(string chords)
    {
        _firstStep += _chords.Length * StepsInBar;
        _chords = chords.Split(' ');
        return this;
    }

    public Band Melody(Instrument instrument, string line, float gain, float pan = 0f, int transpose = 0)
    {
        tape.Pan = pan;
        foreach (var note in Notation.Read(line))
        {
            tape.Note(instrument, note.Key + transpose, TimeOf(note.Step), note.Steps * step, gain);
        }

        return this;
    }

    /// <summary>In every bar, plays the chord's root for "1", its third for "3", its fifth for "5" and its octave for "8".</summary>
    public Band Figure(Instrument instrument, string pattern, float gain, int octave = 0, float pan = 0f) =>
        EachHit(
            pattern,
            pan,
            hit =>
            {
                var interval = hit.Sign switch
                {
                    '3' => ThirdOf(hit.Chord),
                    '5' => 7,
                    '8' => 12,
                    _ => 0,
                };
                tape.Note(
                    instrument,
                    LowestBass + RootOf(hit.Chord) + interval + (12 * octave),
                    hit.At,
                    hit.Length * 0.9f,
                    gain
                );
            }
        );

    /// <summary>Strums the chord down for "d" and, more lightly, up for "u".</summary>
    public Band Strum(Instrument instrument, string pattern, float gain, float pan = 0f) =>
        EachHit(
            pattern,
            pan,
            hit =>
            {
                var keys = new[] { 0, ThirdOf(hit.Chord), 7 }.Select(interval =>
                    LowestChordNote + ((RootOf(hit.Chord) + interval + 3) % 12)
                );
                foreach (var (index, key) in (hit.Sign == 'u' ? keys.OrderDescending() : keys.Order()).Index())
                {
                    tape.Note(
                        instrument,
                        key,
                        hit.At + (index * StrumGap),
                        hit.Length * 0.8f,
                        hit.Sign == 'u' ? gain * 0.65f : gain
                    );
                }
            }
        );

    /// <summary>Plays "k" on the kick drum, "r" on the rim, "h" and "l" on the congas and "s" and "S" on the shaker.</summary>
    public Band Drums(string pattern, float gain, float pan = 0f) =>
        EachHit(
            pattern,
            pan,
            hit =>
                _ = hit.Sign switch
                {
                    'k' => tape.Slide(hit.At, 0.17f, 125f, 42f, gain),
                    'r' => tape.Note(Instrument.Wood, 79, hit.At, 0.02f, gain * 0.5f)
                        .Hiss(hit.At, 0.09f, 2200f, 1500f, gain * 0.4f),
                    'h' => tape.Note(Instrument.Conga, 60, hit.At, 0.05f, gain),
                    'l' => tape.Note(Instrument.Conga, 55, hit.At, 0.05f, gain),
                    _ => tape.Hiss(hit.At, 0.08f, 4800f, 5400f, gain * (hit.Sign == 'S' ? 2f : 1f), attack: 0.2f),
                }
        );

    private static int RootOf(string chord) => Notation.KeyOf($"{chord.TrimEnd('m')}4") % 12;

    private static int ThirdOf(string chord) => chord.EndsWith('m') ? 3 : 4;

    /// <summary>A pattern has a sign for each step, "-" to hold and "." to rest, and repeats through the section.</summary>
    private Band EachHit(string pattern, float pan, Action<Hit> play)
    {
        tape.Pan = pan;
        for (var i = 0; i < _chords.Length * StepsInBar; i++)
        {
            var place = i % pattern.Length;
            if (pattern[place] is not ('.' or '-'))
            {
                var steps = 1 + pattern.Skip(place + 1).TakeWhile(sign => sign == '-').Count();
                play(new Hit(pattern[place], _chords[i / StepsInBar], TimeOf(i), steps * step));
            }
        }

        return this;
    }

    private float TimeOf(int stepInSection) =>
        ((_firstStep + stepInSection + (stepInSection % 2 * swing)) * step) + tape.Between(0f, 0.005f);

    private readonly record struct Hit(char Sign, string Chord, float At, float Length);
}
