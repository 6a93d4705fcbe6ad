/*
 * Holds the recipes for menu and HUD sounds as a table of designs, each with a name, a length, a
 * loudness and a function that lays one take on a tape. A recipe runs only when SoundDesign.Clip
 * needs the clip, on a tape that carries the take's number and pitch. Short recipes stand in the
 * table, while Coin, Fanfare, Rattle and Sparkle hold the longer or shared ones. Where a recipe
 * here uses Reverberate, directly or through Sparkle, it is the last step of the chain.
 */
using static Quobb.Art.Instrument;

namespace Quobb.Art;

/// <summary>The sounds of menus and the HUD. Whatever has a pitch is in C major, as the music is.</summary>
public static class InterfaceSounds
{
    /// <summary>Rising runs for the prizes of each rarity.</summary>
    private static readonly string[] Rewards =
    [
        "G4 C5 E5",
        "G4 C5 E5 G5",
        "E4 G4 C5 E5 G5 C6",
        "C4 G4 C5 E5 G5 C6 E6",
        "C4 E4 G4 C5 E5 G5 C6 E6 G6",
    ];
    /// <summary>
    /// One pair of notes for each take. Like Rewards, this must stay above All, whose initialiser
    /// reads its length: static fields are set in the order they are written, and it would still be
    /// null.
    /// </summary>
    private static readonly string[] Coins = ["G5 C6", "A5 D6", "C6 E6", "A5 E6"];

    /// <summary>
    /// Names must be unique here and among the other tables, because Sounds.Named expects a single
    /// match and clips are kept by name. A design with one take keeps its plain name, while one
    /// with more gets a number, as in "Coin_0". Unless IsTuned is set, the takes are shifted in
    /// pitch by SoundDesign, which would pull a melody out of key.
    /// </summary>
    public static readonly IReadOnlyList<SoundDesign> All =
    [
        new("Click", 0.14f, 0.11f, t => t.Slide(0f, 0.07f, 430f, 820f).Play(Wood, "E5", 0.03f, gain: 0.6f))
        {
            // The recipe ignores the take's number, so the takes differ mainly by detuning: 0, 1.3
            // and -1.1 semitones start the slide at about 430, 464 and 404 Hz.
            Takes = 3,
        },
        new("Back", 0.16f, 0.1f, t => t.Slide(0f, 0.1f, 620f, 330f).Play(Wood, "A4", 0.03f, gain: 0.6f)) { Takes = 2 },
        new("Hover", 0.08f, 0.025f, t => t.Play(Wood, "A5", 0.02f)) { Takes = 3 },
        new("Toggle", 0.18f, 0.07f, t => t.Play(Wood, "C5 G5", 0.05f)) { Takes = 2 },
        new("Tab", 0.25f, 0.08f, t => t.Play(Marimba, "G4", 0.05f).Hiss(0f, 0.1f, 900f, 2200f, 0.25f, 0.3f)),
        new(
            "PopupOpen",
            0.4f,
            0.09f,
            t =>
                t.Hiss(0f, 0.16f, 400f, 1900f, 0.4f, 0.6f)
                    .Slide(0.06f, 0.12f, 300f, 640f)
                    .Play(Marimba, "E5", 0.1f, 0.11f, 0.5f)
        ),
        new(
            "PopupClose",
            0.25f,
            0.07f,
            t => t.Hiss(0f, 0.18f, 1600f, 350f, 0.45f, 0.25f).Slide(0.02f, 0.13f, 520f, 240f)
        ),
        new("Error", 0.5f, 0.11f, t => t.Play(Marimba, "E4 C4", 0.11f).Play(Bass, "E3 C3", 0.11f, gain: 0.5f)),
        new("Notice", 0.8f, 0.08f, t => t.Play(Bell, "E5 A5", 0.09f).Reverberate(0.25f)),
        new("Coin", 0.45f, 0.07f, Coin) { Takes = Coins.Length, IsTuned = true },
        new("CoinCollect", 0.35f, 0.09f, Coin) { Takes = Coins.Length, IsTuned = true },
        new(
            "UpgradeUp",
            1.1f,
            0.14f,
            t =>
                Sparkle(
                    t.Play(Marimba, "C5 E5 G5 C6+E5", 0.065f).Slide(0f, 0.25f, 260f, 780f, 0.4f, attack: 0.5f),
                    0.22f
                )
        ),
        new(
            "IAP",
            1.4f,
            0.14f,
            t =>
                Sparkle(
                    t.Crackle(0f, 0.3f, 9, 3200f, 0.4f).Play(Bell, "G5 C6+E6 - -", 0.1f).Play(Marimba, ". C4+G4", 0.1f),
                    0.3f
                )
        ),
        new(
            "Reward",
            1.7f,
            0.14f,
            t => Sparkle(t.Thump(0f, 130f).Play(SteelPan, Rewards[t.Take], 0.06f), 0.2f + (0.08f * t.Take))
        )
        {
            // One take for each run, so that t.Take is a valid index into Rewards. The bells come
            // later as the runs grow: take 0 has its last note at 0.12 s and its bells at 0.2 s,
            // take 4 at 0.48 s and 0.52 s.
            Takes = Rewards.Length,
            IsTuned = true,
        },
        new("GashaStart", 2f, 0.11f, Rattle),
        new("GashaEnd", 1.9f, 0.16f, t => Fanfare(t.Thump(0f, 90f, 0.3f), "G4+C5 G4+C5+E5 - - -")),
        new("RankPoints", 0.9f, 0.07f, t => t.Play(Marimba, "C5 D5 E5 G5 A5 C6 D6 E6", 0.07f)),
        new("RankUp", 2.2f, 0.17f, t => Fanfare(t, "G4 G4 G4 E4+C5 - F4+D5 G4+C5+E5 - - - -")),
        new(
            "LevelUp",
            1.5f,
            0.16f,
            t =>
                Sparkle(
                    t.Play(SteelPan, "C5 E5 G5 - E5 C6+G5", 0.075f).Play(Bass, "C3 - - - - C3 -", 0.075f, gain: 0.6f),
                    0.4f
                )
        ),
        new(
            "Tidecourt",
            2.2f,
            0.17f,
            t => Fanfare(t.Thump(0f, 75f, 0.4f), "C4+G4 - C4+G4 F4+A4 - G4+B4 E4+G4+C5 - - - -")
        ),
        // A stadium's horn for the start of a team round: two short blasts and a long one, with a reed's buzz.
        new(
            "AirHorn",
            1.6f,
            0.2f,
            t =>
                t.Play(Brass, "E4+G4+C5 . E4+G4+C5 . E4+G4+C5 - - - - - -", 0.11f)
                    .Slide(0f, 0.11f, 258f, 262f, 0.3f, edge: 1.2f)
                    .Slide(0.22f, 0.11f, 258f, 262f, 0.3f, edge: 1.2f)
                    .Slide(0.44f, 0.77f, 258f, 262f, 0.3f, edge: 1.2f)
                    .Reverberate(0.3f)
        ),
        new(
            "Spawn",
            0.7f,
            0.11f,
            t =>
                t.Hiss(0f, 0.3f, 500f, 1800f, 0.5f, 0.3f)
                    .Slide(0.1f, 0.16f, 220f, 660f)
                    .Bubbles(0.15f, 0.3f, 4, 700f, 0.4f)
        )
        {
            Takes = 2,
        },
        new("Halo", 1.9f, 0.1f, t => Sparkle(t.Play(Pad, "C5+E5+G5+C6", 0.7f), 0.2f)),
        new(
            "ExtraLifeGet",
            1.1f,
            0.13f,
            t => t.Play(Bell, "E5 G5 C6 D6 G6", 0.07f).Play(Marimba, "C4 . G4", 0.07f).Reverberate(0.3f)
        ),
        new(
            "ExtraLifeUse",
            1.5f,
            0.13f,
            t =>
                Sparkle(
                    t.Thump(0f, 70f)
                        .Thump(0.17f, 85f)
                        .Slide(0.1f, 0.55f, 200f, 1050f, 0.5f, attack: 0.7f)
                        .Play(SteelPan, "C5+G5+C6", 0.3f, 0.5f, 0.5f),
                    0.5f
                )
        ),
        new(
            "SpecialReady",
            1.1f,
            0.18f,
            t => t.Slide(0f, 0.22f, 390f, 1040f, 0.5f, 1f, 0.8f).Play(Bell, "G5+C6 G6", 0.09f, 0.2f).Reverberate(0.35f)
        ),
        new(
            "SpecialUse",
            1.1f,
            0.22f,
            t =>
                t.Hiss(0f, 0.25f, 300f, 3000f, 0.7f, 0.9f)
                    .Thump(0.22f, 65f, 0.5f)
                    .Play(Brass, "C4+G4", 0.25f, 0.22f, 0.4f)
                    .Reverberate(0.3f)
        ),
    ];

    /// <summary>Ends a sound with a scatter of high bells, in a room.</summary>
    internal static Tape Sparkle(Tape tape, float at) =>
        tape.Play(Bell, "C7 G6 E7 A6 D7", 0.07f, at, 0.13f).Reverberate(0.35f, 1.2f);

    /// <summary>
    /// Serves both "Coin" and "CoinCollect", which differ in length and loudness. Each must have as
    /// many takes as Coins has entries, since the take picks the pair.
    /// </summary>
    private static void Coin(Tape tape) =>
        tape.Play(Bell, Coins[tape.Take], 0.055f).Hiss(0f, 0.02f, 4000f, 3000f, 0.2f);

    /// <summary>
    /// Brass and steel pan play the same line together. The hiss and the bells start at fixed
    /// times, whatever the line: a last chord on step 6, as in "RankUp", falls at 0.66 s, just
    /// before the bells at 0.7 s.
    /// </summary>
    private static void Fanfare(Tape tape, string line) =>
        Sparkle(
            tape.Play(Brass, line, 0.11f, gain: 0.7f)
                .Play(SteelPan, line, 0.11f, gain: 0.4f)
                .Hiss(0.6f, 1.1f, 5000f, 3500f, 0.2f),
            0.7f
        );

    /// <summary>A crank that speeds up, and shells that tumble.</summary>
    private static void Rattle(Tape tape)
    {
        // Odd taps are raised by 4, so the keys zigzag upwards: 67, 72, 69, 74 and so on to 86.
        for (var i = 0; i < 16; i++)
        {
            // The power below 1 crowds the later taps together: the first gap is about 0.19 s and
            // the last about 0.07 s.
            tape.Note(Wood, 67 + i + (i % 2 * 4), 1.5f * MathF.Pow(i / 16f, 0.75f), 0.02f);
        }

        // The slide swells for 85% of its 1.4 s and so peaks near 1.59 s, shortly after the last
        // tap at about 1.43 s.
        tape.Crackle(0.3f, 1.3f, 30, 1400f, 0.35f).Slide(0.4f, 1.4f, 130f, 520f, 0.25f, 1f, 0.85f).Reverberate(0.2f);
    }
}
