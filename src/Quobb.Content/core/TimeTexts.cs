/*
 * Generates the phrases for durations by crossing a few unit forms with the sentences that use
 * them. DeclaredPhrases finds them through the static property All, so nothing here registers
 * them.
 */
namespace Quobb.Content;

/// <summary>The texts in which <see cref="TimeUtil"/> shows durations.</summary>
internal static class TimeTexts
{
    private static readonly (string Suffix, string Units)[] Forms =
    [
        ("DH", "{0}d {1}h"),
        ("HM", "{0}h {1}m"),
        ("MS", "{0}m {1}s"),
        ("S", "{0}s"),
    ];

    /// <summary>
    /// Built anew at each read: four forms in four uses, and three long ones, make 19 phrases.
    /// </summary>
    public static IEnumerable<Phrase> All =>
        [
            .. Forms.SelectMany(form => InEveryUse(form.Suffix, form.Units)),
            new("STR_UI_TIMER_END_LONG_D", "Days left: {0}", "Días restantes: {0}"),
            new("STR_UI_TIMER_END_LONG_H", "Hours left: {0}", "Horas restantes: {0}"),
            new("STR_UI_TIMER_END_LONG_M", "Minutes left: {0}", "Minutos restantes: {0}"),
        ];

    private static Phrase[] InEveryUse(string suffix, string units)
    {
        // A clock face reads as minutes and seconds, so longer spans keep their units.
        var clock = suffix is "MS" or "S" ? "{0}:{1}" : units;
        // Only the units are filled in here; their placeholders stay for the game. "HM" gives
        // "Resets in {0}h {1}m".
        return
        [
            new($"STR_UI_TIMETEXT_{suffix}", units, units),
            new($"STR_UI_TIMETEXT_{suffix}_X", clock, clock),
            new($"STR_UI_TIMEREMAININGTEXT_{suffix}", $"{units} left", $"Quedan {units}"),
            new($"STR_UI_TIMERESETS_TEXT_{suffix}", $"Resets in {units}", $"Se reinicia en {units}"),
        ];
    }
}
