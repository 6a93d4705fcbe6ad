/*
 * Builds two looping tunes from chord lists, themes and step patterns. Tune works out the length
 * and wraps a play function in a design; when a clip is made, that function fills a new Band
 * section by section. Section moves the Band's start onwards, so the parts of one section must be
 * laid before the next is opened.
 */
using static Quobb.Art.Instrument;

namespace Quobb.Art;

/// <summary>The game's two tunes. Each passes its themes from one instrument to another, and rests between them.</summary>
public static class Music
{
    /// <summary>
    /// Each theme is written for its eight chords, 64 steps in all. Patterns repeat to fill a
    /// section, but a melody is played once.
    /// </summary>
    private const string StrollChords = "C Am F G C Am Dm G";
    private const string Stroll =
        "E5 - G5 - . E5 D5 C5 | E5 - - C5 A4 - . . | A4 C5 F5 - . E5 C5 A4 | D5 - - - . . G4 A4 |"
        + "E5 - G5 - . A5 G5 E5 | C5 - - E5 A5 - . . | F5 - E5 D5 . A4 C5 - | B4 - D5 - G4 - . .";
    private const string TideChords = "F G Em Am F G C C";
    private const string Tide =
        "A5 - - - G5 - F5 - | G5 - - D5 - - . . | G5 - - - E5 - D5 - | E5 - - C5 - - . . |"
        + "A4 - C5 - F5 - A5 - | G5 - - - D5 - E5 - | C5 - - - - - - - | . . . . . . . .";
    private const string HaulChords = "C F C G Am F G C";
    private const string Haul =
        "G4 C5 E5 G5 - - E5 - | F5 - A5 - - - F5 - | E5 - G5 - C5 - E5 - | D5 - - - . . . . |"
        + "C5 - E5 - A5 - G5 - | F5 - - A4 C5 - F5 - | D5 - - G4 B4 - D5 - | C5 - - - . . . .";

    public static readonly SoundDesign Menu = Tune(
        "MusicMenu",
        beatsPerMinute: 104f,
        bars: 32,
        swing: 0.18f,
        loudness: 0.15f,
        PlayMenu
    );
    public static readonly SoundDesign Results = Tune(
        "MusicResults",
        beatsPerMinute: 112f,
        bars: 16,
        swing: 0.22f,
        loudness: 0.13f,
        PlayResults
    );
    /// <summary>
    /// Must stay below Menu and Results, or it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<SoundDesign> All = [Menu, Results];

    private static SoundDesign Tune(
        string name,
        float beatsPerMinute,
        int bars,
        float swing,
        float loudness,
        Action<Band> play
    )
    {
        // Half a beat, so eight steps make a bar of four beats: at 104 beats a minute a step is
        // about 0.288 s and 32 bars last about 74 s.
        var step = 30f / beatsPerMinute;
        return new SoundDesign(
            name,
            bars * 8 * step,
            loudness,
            tape =>
            {
                // A Band remembers how far it has moved on, so each recording needs a new one to
                // start from step 0.
                play(new Band(tape, step, swing));
                tape.Reverberate(0.3f, 1.3f);
            }
        )
        {
            Loops = true,
            IsStereo = true,
        };
    }

    /// <summary>
    /// Four sections of eight bars, which must add up to the 32 given to Tune.
    /// </summary>
    private static void PlayMenu(Band band)
    {
        Island(band.Section(StrollChords)).Melody(SteelPan, Stroll, 0.42f, 0.15f);
        Island(band.Section(TideChords))
            .Melody(Flute, Tide, 0.27f, 0.1f)
            .Strum(Pad, "d-------", 0.07f, 0.4f)
            .Drums("...h..ll...h..l.", 0.2f, 0.4f);
        Island(band.Section(StrollChords))
            .Melody(Marimba, Stroll, 0.5f, 0.15f)
            .Figure(Bell, "......5.....8...", 0.08f, 3, 0.6f)
            .Drums("k.r.k.r.", 0.22f);
        band.Section(TideChords)
            .Figure(Marimba, "1.5.8.5.", 0.2f, 1, -0.4f)
            .Figure(Bass, "1-----..", 0.3f)
            .Strum(Pad, "d-------", 0.09f);
        // No new section is opened, so this plays over the bars just laid.
        band.Melody(SteelPan, Tide, 0.3f, 0.2f).Drums(".s.s.s.s", 0.12f, 0.5f);
    }

    private static void PlayResults(Band band)
    {
        Island(band.Section(HaulChords)).Melody(SteelPan, Haul, 0.4f, 0.15f).Drums("k.r.k.r.", 0.25f);
        Island(band.Section(HaulChords)).Melody(Flute, Haul, 0.22f, 0.2f).Figure(Marimba, ".5.8.5.3", 0.16f, 1, 0.5f);
    }

    /// <summary>
    /// The bass pattern spans two bars and takes its notes from each bar's chord: over "C Am", the
    /// "3" falls in the Am bar and gives 36 + 9 + 3 = 48, a C.
    /// </summary>
    private static Band Island(Band band) =>
        band.Figure(Bass, "1--5-.1.1--.5-3.", 0.3f).Strum(Ukulele, "d-du-udu", 0.19f, -0.45f).Drums("Ss", 0.13f, 0.5f);
}
