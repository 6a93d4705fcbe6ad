/*
 * Turns a TimeSpan into a text key and one or two numbers for a LocaliseLabel. Most entry points
 * share Keys.Choose, which finds the largest unit above zero, and differ in the key set they pass
 * and in how the numbers are written. TimeRemainingLong has a choice of its own, because it shows
 * a single unit and stops at minutes.
 */
using System.Globalization;

namespace Quobb.Client;

/// <summary>Shows a duration on a label by its leading units.</summary>
public static class TimeUtil
{
    private static readonly Keys s_plain = new(
        "STR_UI_TIMETEXT_DH",
        "STR_UI_TIMETEXT_HM",
        "STR_UI_TIMETEXT_MS",
        "STR_UI_TIMETEXT_S"
    );
    private static readonly Keys s_clock = new(
        "STR_UI_TIMETEXT_DH_X",
        "STR_UI_TIMETEXT_HM_X",
        "STR_UI_TIMETEXT_MS_X",
        "STR_UI_TIMETEXT_S_X"
    );
    private static readonly Keys s_remaining = new(
        "STR_UI_TIMEREMAININGTEXT_DH",
        "STR_UI_TIMEREMAININGTEXT_HM",
        "STR_UI_TIMEREMAININGTEXT_MS",
        "STR_UI_TIMEREMAININGTEXT_S"
    );
    private static readonly Keys s_resets = new(
        "STR_UI_TIMERESETS_TEXT_DH",
        "STR_UI_TIMERESETS_TEXT_HM",
        "STR_UI_TIMERESETS_TEXT_MS",
        "STR_UI_TIMERESETS_TEXT_S"
    );

    public static void TimeString(LocaliseLabel label, TimeSpan span) => Show(label, span, s_plain);

    public static void TimeRemainingString(LocaliseLabel label, TimeSpan span) => Show(label, span, s_remaining);

    public static void TimeEndsIn(LocaliseLabel label, TimeSpan span) => Show(label, span, s_resets);

    /// <summary>Like a digital clock, with two digits to each unit.</summary>
    public static void TimeString_NoLoc(LocaliseLabel label, TimeSpan span)
    {
        // Both numbers are passed whatever the case, so 42 seconds gives "00" and "42".
        var (key, larger, smaller) = s_clock.Choose(span);
        label.SetKey(key, TwoDigits(larger), TwoDigits(smaller));
    }

    /// <summary>By its largest unit alone.</summary>
    public static void TimeRemainingLong(LocaliseLabel label, TimeSpan span)
    {
        // The rest is cut off, not rounded: 1 day 23 hours gives 1 day, and 59 seconds gives 0
        // minutes.
        var (key, count) = span switch
        {
            { Days: > 0 } => ("STR_UI_TIMER_END_LONG_D", span.Days),
            { Hours: > 0 } => ("STR_UI_TIMER_END_LONG_H", span.Hours),
            _ => ("STR_UI_TIMER_END_LONG_M", span.Minutes),
        };
        label.SetKey(key, count);
    }

    private static void Show(LocaliseLabel label, TimeSpan span, Keys keys)
    {
        var (key, larger, smaller) = keys.Choose(span);
        // Only the seconds case has 0 as its larger unit, and its text then gets one argument. A
        // smaller unit of 0 is still passed: 1 hour 0 minutes gives [1, 0].
        object?[] units = larger > 0 ? [larger, smaller] : [smaller];
        label.SetKey(key, units);
    }

    /// <summary>
    /// Pads but never shortens, so 5 becomes "05" and 120 days stay "120".
    /// </summary>
    private static string TwoDigits(int count) => count.ToString("D2", CultureInfo.InvariantCulture);

    private sealed record Keys(string DaysHours, string HoursMinutes, string MinutesSeconds, string Seconds)
    {
        /// <summary>
        /// The first match wins, so the order must run from days down. The properties are parts of
        /// the span, not totals: 26 hours 30 minutes gives 1 day and 2 hours, and the minutes are
        /// dropped.
        /// </summary>
        public (string Key, int Larger, int Smaller) Choose(TimeSpan span) =>
            span switch
            {
                { Days: > 0 } => (DaysHours, span.Days, span.Hours),
                { Hours: > 0 } => (HoursMinutes, span.Hours, span.Minutes),
                { Minutes: > 0 } => (MinutesSeconds, span.Minutes, span.Seconds),
                _ => (Seconds, 0, span.Seconds),
            };
    }
}
