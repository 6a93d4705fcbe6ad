/*
 * Describes looping stereo backgrounds of 19.2 seconds. Of turns a list of tracks into one design,
 * and the tape's Take number picks the track that is written, so the order of the arguments
 * decides what is heard where. Helpers such as Bed change the Pan of the tape they are given, and
 * each track ends with Reverberate, Abyss by way of UnderWater.
 */
using static Quobb.Art.Instrument;

namespace Quobb.Art;

/// <summary>The backgrounds of the levels. Take 0 is heard on land, 1 in the water and 2 near a boss.</summary>
public static class Ambiences
{
    private const float Seconds = 19.2f;

    public static readonly SoundDesign Beach = Of("AmbientBeach", Shore, UnderWater, Menace);
    public static readonly SoundDesign Seabed = Of("AmbientSeabed", UnderWater, Abyss, Menace);
    /// <summary>
    /// Static fields are set in the order of the text, so this list has to follow the two designs.
    /// </summary>
    public static readonly IReadOnlyList<SoundDesign> All = [Beach, Seabed];

    private static SoundDesign Of(string name, params Action<Tape>[] tracks) =>
        new(name, Seconds, 0.06f, tape => tracks[tape.Take](tape))
        {
            Takes = tracks.Length,
            IsTuned = true,
            Loops = true,
            IsStereo = true,
        };

    /// <summary>Slow gusts that overlap, from left and right in turn.</summary>
    private static void Bed(Tape tape, float hertz, float gain)
    {
        // A gust of 8 seconds starts every 2.4, so up to four sound together.
        const int gusts = 8;
        for (var i = 0; i < gusts; i++)
        {
            tape.Pan = i % 2 == 0 ? -0.7f : 0.7f;
            tape.Hiss(
                i * Seconds / gusts,
                8f,
                hertz * tape.Between(0.8f, 1.2f),
                hertz * tape.Between(0.8f, 1.2f),
                gain,
                attack: 0.4f
            );
        }
    }

    private static void Shore(Tape tape)
    {
        Bed(tape, 330f, 0.3f);
        foreach (var (at, size) in new[] { (0f, 1f), (6.9f, 0.7f), (12.6f, 0.9f) })
        {
            tape.Pan = tape.Between(-0.5f, 0.5f);
            tape.Hiss(at, 4.5f, 220f, 900f, size, attack: 0.45f);
            // The higher hiss follows 1.6 seconds later from the opposite side, at 40% of the
            // wave's size.
            tape.Pan = -tape.Pan;
            tape.Hiss(at + 1.6f, 5f, 1500f, 3200f, size * 0.4f, attack: 0.2f);
        }

        tape.Pan = -0.7f;
        ArenaSounds.Gull(tape, 4.8f, 0.12f);
        tape.Pan = 0.6f;
        ArenaSounds.Gull(tape, 16.4f, 0.07f);
        tape.Reverberate(0.3f, 1.4f);
    }

    private static void UnderWater(Tape tape)
    {
        Bed(tape, 140f, 0.22f);
        for (var at = 0.5f; at < Seconds; at += tape.Between(1.4f, 3.4f))
        {
            tape.Pan = tape.Between(-0.8f, 0.8f);
            tape.Bubbles(at, tape.Between(0.3f, 1f), (int)tape.Between(3f, 9f), tape.Between(260f, 520f), 0.22f);
        }

        tape.Reverberate(0.6f, 1.8f);
    }

    private static void Abyss(Tape tape)
    {
        tape.Slide(3f, 3.2f, 196f, 262f, 0.22f, 0.7f, 0.45f).Slide(11f, 4f, 330f, 220f, 0.18f, 0.7f, 0.4f);
        tape.Play(Pad, "C3+G3 A2+E3", Seconds / 2f, gain: 0.12f);
        UnderWater(tape);
    }

    /// <summary>A drone and a slow heartbeat.</summary>
    private static void Menace(Tape tape)
    {
        // A beat is 1.2 seconds, so each of the four chords lasts four beats. The second thump of
        // a beat follows 0.3 seconds after the first.
        const float beat = Seconds / 16f;
        tape.Play(Pad, "A2+E3 A2+F3 A2+E3 G2+D3", Seconds / 4f, gain: 0.3f);
        for (var i = 0; i < 16; i++)
        {
            tape.Thump(i * beat, 58f, 0.3f).Thump((i + 0.25f) * beat, 52f, 0.3f, 0.6f);
        }

        // Bed leaves Pan at 0.7, so it comes after the drone and the heartbeat.
        Bed(tape, 180f, 0.1f);
        tape.Reverberate(0.4f, 1.6f);
    }
}
