/*
 * Holds one list of sound designs, each with a name, a length in seconds and a recipe that layers
 * hisses, thumps, slides and notes on a Tape. Building the list runs no recipe; it only stores the
 * delegates. Short recipes stand in the list and the others are methods below it: Burst serves
 * three death sounds, Gull serves Seagull and the beach background in Ambiences, and Wade is the
 * one loop.
 */
using static Quobb.Art.Instrument;

namespace Quobb.Art;

/// <summary>The sounds of crabs, weapons and the things that they meet.</summary>
public static class ArenaSounds
{
    /// <summary>
    /// Times count in seconds from the start of the tape, so layers are lined up by hand: in Boss
    /// the fourth step of the brass falls at 3 * 0.17 = 0.51, the moment of the second thump. A new
    /// step length means moving that thump too. Burst scales a death by its size: 0.42 and 125 give
    /// a chirp from 250 to 750 hertz and (int)12.6 = 12 crackles.
    /// </summary>
    public static readonly IReadOnlyList<SoundDesign> All =
    [
        new("Swing", 0.26f, 0.07f, t => t.Hiss(0f, 0.22f, 450f, 2100f, attack: 0.45f, width: 0.5f)) { Takes = 4 },
        new(
            "Hit",
            0.26f,
            0.15f,
            t => t.Thump(0f, 150f).Play(Wood, "D5", 0.02f, gain: 0.7f).Crackle(0f, 0.07f, 3, 2200f, 0.6f)
        )
        {
            Takes = 5,
        },
        new(
            "HitHeavy",
            0.45f,
            0.2f,
            t => t.Thump(0f, 85f, 0.32f).Play(Wood, "G4", 0.02f, gain: 0.7f).Crackle(0f, 0.2f, 8, 1600f, 0.7f)
        )
        {
            Takes = 3,
        },
        new("Block", 0.42f, 0.12f, t => t.Play(Metal, "D5", 0.05f, gain: 0.5f).Thump(0f, 190f, 0.08f)) { Takes = 3 },
        new("Shoot", 0.3f, 0.11f, t => t.Slide(0f, 0.14f, 900f, 240f, edge: 0.8f).Hiss(0f, 0.22f, 2400f, 700f, 0.45f))
        {
            Takes = 3,
        },
        new(
            "Eat",
            0.36f,
            0.1f,
            t =>
                t.Crackle(0f, 0.06f, 4, 1500f)
                    .Crackle(0.1f, 0.05f, 3, 1200f, 0.7f)
                    .Thump(0f, 210f, 0.06f, 0.5f)
                    .Slide(0.17f, 0.12f, 260f, 560f, 0.55f, attack: 0.2f)
        )
        {
            Takes = 5,
        },
        new(
            "Equip",
            0.6f,
            0.11f,
            t =>
                t.Hiss(0f, 0.13f, 1500f, 4500f, 0.5f, 0.7f, 0.3f)
                    .Play(Metal, "A5", 0.1f, 0.1f, 0.3f)
                    .Play(Marimba, "G4 C5", 0.07f, 0.04f)
        )
        {
            Takes = 2,
        },
        new("Repair", 0.7f, 0.1f, t => t.Play(Metal, "G5 G5", 0.12f, gain: 0.4f).Play(Bell, "C6", 0.1f, 0.26f)),
        new("WeaponBreak", 0.6f, 0.13f, t => t.Crackle(0f, 0.25f, 9, 2400f).Play(Metal, "E5 C5 G4", 0.07f, gain: 0.3f))
        {
            Takes = 2,
        },
        new("Heal", 0.9f, 0.08f, t => t.Play(Flute, "E5 G5 C6 -", 0.08f).Reverberate(0.4f)),
        new("Boost", 0.5f, 0.08f, t => t.Hiss(0f, 0.45f, 350f, 1500f, attack: 0.2f).Slide(0f, 0.25f, 140f, 330f, 0.4f))
        {
            Takes = 3,
        },
        new("Burrow", 0.7f, 0.08f, t => t.Hiss(0f, 0.6f, 1100f, 350f, 0.6f, 0.2f).Crackle(0f, 0.5f, 12, 800f, 0.7f))
        {
            Takes = 2,
        },
        new("Poison", 0.5f, 0.07f, t => t.Bubbles(0f, 0.35f, 5, 240f).Hiss(0f, 0.4f, 2500f, 1800f, 0.12f, 0.3f))
        {
            Takes = 3,
        },
        new(
            "Splash",
            0.7f,
            0.1f,
            t => t.Hiss(0f, 0.5f, 2300f, 800f, attack: 0.06f).Bubbles(0.04f, 0.45f, 8, 620f, 0.5f)
        )
        {
            Takes = 3,
        },
        new(
            "CrateBreak",
            0.7f,
            0.16f,
            t => t.Thump(0f, 110f, 0.2f).Crackle(0f, 0.35f, 12, 1100f).Play(Wood, "G4 D5 . A4 . E5", 0.05f, gain: 0.6f)
        )
        {
            Takes = 3,
        },
        new(
            "Explosion",
            1.2f,
            0.22f,
            t => t.Thump(0f, 55f, 0.6f).Hiss(0f, 1f, 1300f, 110f).Crackle(0.1f, 0.6f, 12, 1300f, 0.3f)
        )
        {
            Takes = 2,
        },
        new("DeathGibSmall", 0.5f, 0.14f, t => Burst(t, 0.25f, 200f)) { Takes = 3 },
        new("DeathGibMedium", 0.75f, 0.18f, t => Burst(t, 0.42f, 125f)) { Takes = 3 },
        new("DeathGibLarge", 1.1f, 0.22f, t => Burst(t, 0.7f, 75f)) { Takes = 2 },
        new(
            "DeathFade",
            1.1f,
            0.09f,
            t => t.Slide(0f, 0.8f, 620f, 170f, edge: 0.5f, attack: 0.1f).Bubbles(0.3f, 0.5f, 5, 420f, 0.3f)
        ),
        new(
            "Defeat",
            1.7f,
            0.12f,
            t => t.Play(Brass, "G4 F#4 F4 E4 - - -", 0.19f).Play(Marimba, "G3 F#3 F3 C3", 0.19f).Reverberate(0.25f)
        ),
        new(
            "Boss",
            2f,
            0.18f,
            t =>
                t.Play(Brass, "A2+E3 - A2+E3 Bb2+F3 - - - -", 0.17f)
                    .Thump(0f, 55f, 0.5f)
                    .Thump(0.51f, 50f, 0.7f)
                    .Reverberate(0.4f, 1.4f)
        ),
        new(
            "Demon",
            1f,
            0.13f,
            t =>
                t.Hiss(0f, 0.9f, 250f, 900f, attack: 0.25f)
                    .Slide(0f, 0.7f, 110f, 65f, 0.6f, 2f, 0.2f)
                    .Crackle(0.1f, 0.7f, 10, 2500f, 0.4f)
        ),
        new("Seagull", 1.1f, 0.07f, t => Gull(t, 0f, 1f)) { Takes = 3 },
        new(
            "Flap",
            0.6f,
            0.06f,
            t =>
                t.Hiss(0f, 0.14f, 700f, 350f, attack: 0.3f)
                    .Hiss(0.16f, 0.14f, 700f, 350f, 0.8f, 0.3f)
                    .Hiss(0.33f, 0.18f, 600f, 300f, 0.5f, 0.3f)
        ),
        new(
            "PetChirp",
            0.35f,
            0.04f,
            t => t.Slide(0f, 0.09f, 700f, t.Between(1000f, 1300f)).Slide(0.12f, 0.14f, 900f, 1500f)
        )
        {
            // Between is called inside the recipe, so the first chirp's end pitch is drawn on each
            // run and not once when the list is built.
            Takes = 3,
        },
        new("Wade", 2.4f, 0.045f, Wade) { Loops = true },
    ];

    /// <summary>A long cry and two short ones.</summary>
    internal static void Gull(Tape tape, float at, float gain)
    {
        // One pitch is drawn and the four slides below are shares of it, so the cry keeps its
        // shape whether high or low.
        var hertz = tape.Between(1250f, 1500f);
        // At 1400 hertz the voice leaps from 980 to 1400, then falls to 952. The fall starts at
        // 0.04, before the leap ends at 0.07, so there is no gap between them.
        tape.Slide(at, 0.07f, hertz * 0.7f, hertz, gain * 0.6f, 1f, 0.7f)
            .Slide(at + 0.04f, 0.42f, hertz, hertz * 0.68f, gain, 1.4f, 0.15f);
        // The short cries start lower and softer, at 70% and 50% of the gain. The last ends 0.93
        // seconds after the start, which fits Seagull's 1.1; a caller has to leave that much room.
        tape.Slide(at + 0.5f, 0.2f, hertz * 0.93f, hertz * 0.7f, gain * 0.7f, 1.4f, 0.2f)
            .Slide(at + 0.73f, 0.2f, hertz * 0.88f, hertz * 0.68f, gain * 0.5f, 1.4f, 0.2f);
    }

    /// <summary>A pop, and bits of shell.</summary>
    private static void Burst(Tape tape, float length, float hertz) =>
        tape.Thump(0f, hertz, length)
            .Slide(0f, 0.07f, hertz * 2f, hertz * 6f, 0.7f)
            .Crackle(0.01f, length * 1.3f, (int)(length * 30f), hertz * 11f, 0.8f);

    private static void Wade(Tape tape)
    {
        // Dividing the length by the number of strides puts them about 0.22 seconds apart in 2.4,
        // and leaves the same gap between the last one and the start of the next round. Each lasts
        // 0.35, so it overlaps its neighbour.
        const int strides = 11;
        for (var i = 0; i < strides; i++)
        {
            tape.Hiss(
                i * tape.Length / strides,
                0.35f,
                tape.Between(1200f, 2000f),
                700f,
                tape.Between(0.5f, 1f),
                0.25f
            );
        }

        // Over the whole tape this makes two bubbles for each stride, so a change to one count
        // calls for a change to the other.
        tape.Bubbles(0f, tape.Length, 22, 650f, 0.4f);
    }
}
