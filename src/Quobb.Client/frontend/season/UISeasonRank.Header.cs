/*
 * Works out the season's header from the game data and the player's record: stars, next milestone
 * and time left. UpdateProgress is static, so callers pass their own widgets, with null for those
 * they lack. It leaves the two parts that have special cases to ShowMilestone and ShowDate.
 */
namespace Quobb.Client;

// The season's header, which the track, its button and the quests all show.
public sealed partial class UISeasonRank : Component
{
    private const int kDaysOfCountdown = 14;

    /// <summary>Fills whichever of the parts are given.</summary>
    public static void UpdateProgress(Label? counter, Label? milestone, LocaliseLabel? date, ProgressBar? fill)
    {
        var (seasons, record) = (App.instance.gameDB.gameData.seasonData, App.instance.gameDB.userData.currentSeason);
        var tiers = seasons.currentSeasonData.rewards;
        // Past the end of the track the last tier's stars go on counting. An empty track gives
        // index -1, hence no tier and 0 stars, which blanks the counter.
        var stars = tiers.ElementAtOrDefault(Math.Min(record.level, tiers.Count - 1))?.starsRequired ?? 0;
        if (stars == 0)
        {
            counter?.Text = "";
        }
        else
        {
            counter?.ShowProgress(record.points, stars);
        }
        fill?.Value = Maths.Fraction(0f, stars, record.points);
        if (milestone is not null)
        {
            // Numbers stop short of the last tier, which repeats: with 10 tiers, level 7 shows 8
            // and level 8 shows ∞.
            ShowMilestone(milestone, record.level + 1 > tiers.Count - 2 ? null : record.level + 1);
        }

        if (date is not null)
        {
            ShowDate(date, seasons);
        }
    }

    /// <param name="label">Where it goes.</param>
    /// <param name="level">Null where the track goes on for ever.</param>
    public static void ShowMilestone(Label label, int? level)
    {
        var fonts = Localise.instance?.Node.Get<LocaliseFonts>();
        label.Text = level is null ? "∞" : FormattableString.Invariant($"{level}");
        label.Font = (level is null ? fonts?.Regular : fonts?.Bold) ?? label.Font;
    }

    private static void ShowDate(LocaliseLabel date, SeasonData seasons)
    {
        var left = seasons.endDate - Clock.UtcNow;
        // Days drops the hours, so 14 days and 23 hours already counts down, while 15 days still
        // shows the season's number.
        if (left.Days > kDaysOfCountdown)
        {
            date.SetKey("STR_UI_SEASONNUMBER", seasons.currentSeason + 1);
        }
        else if (left > TimeSpan.Zero)
        {
            TimeUtil.TimeRemainingLong(date, left);
        }
        else
        {
            date.SetKey("STR_UI_SEASON_FINISHED");
        }
    }
}
