/*
 * Counts the season's stars into the running totals and moves the bar, the label and the milestone
 * along. Initialise draws the level as it stands and queues the session's own stars;
 * AddSeasonPoints may queue more. AnimatePanel takes the queue and raises the shared totals frame
 * by frame until nothing remains, with no top level to stop it. StarsOf gives the cost of a level
 * to both the count and the display.
 */
namespace Quobb.Client;

/// <summary>Tallies the season's stars. Each run of its animation takes whatever has been added since the last.</summary>
public sealed class ResultsSeasonPanel : ResultsPanel
{
    private const int kLastNumberedLevel = 60;
    private const float kSeasonUpVolume = 0.5f;

    [Wired]
    internal Label m_progressLbl = null!;

    /// <summary>The next level.</summary>
    [Wired]
    internal Label m_milestoneLbl = null!;

    /// <summary>Follows the tally.</summary>
    [Wired]
    internal ProgressBar m_lowerFill = null!;

    /// <summary>What the player had before.</summary>
    [Wired]
    internal ProgressBar m_upperFill = null!;

    [Wired]
    internal float m_progressRate = 0.5f;

    [Wired]
    internal ParticleEmitter? m_seasonUpVFX;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_tallySFX = "RankPoints";

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_seasonUpSFX = "RankUp";

    private int m_seasonPoints;

    public override int sortOrder => 1;

    public override void Initialise(ResultsPopup popup, RunningSessionStats runningTotals, SessionEndStats sessionStats)
    {
        base.Initialise(popup, runningTotals, sessionStats);
        ShowMilestone(runningTotals.seasonLevel);
        ShowProgress(runningTotals);
        // Copied after ShowProgress has set the lower bar; the tally moves only that one, so this
        // one keeps the starting share.
        m_upperFill.Value = m_lowerFill.Value;
        AddSeasonPoints(sessionStats.seasonPoints);
    }

    public void AddSeasonPoints(int points) => m_seasonPoints += points;

    public override IEnumerator<Wait> AnimatePanel(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        float animDelay
    )
    {
        if (m_seasonPoints == 0)
        {
            yield break;
        }

        (var remaining, var firstLevel, m_seasonPoints) = (m_seasonPoints, runningTotals.seasonLevel, 0);
        PlaySound(m_tallySFX);
        while (remaining > 0)
        {
            // Read anew on each pass, since the cost may change with the level.
            var stars = StarsOf(runningTotals.seasonLevel);
            ResultsPopup.IncrementValue(ref runningTotals.seasonPoints, ref remaining, m_progressRate * stars);
            if (runningTotals.seasonPoints >= stars)
            {
                // With 55 stars against 50, 5 are kept for the next level, whose own cost
                // ShowProgress looks up below.
                runningTotals.seasonPoints -= stars;
                SeasonUpEffect(++runningTotals.seasonLevel);
            }

            ShowProgress(runningTotals);
            yield return Wait.Frame;
        }

        // One event for the whole run, with the last level reached.
        if (firstLevel < runningTotals.seasonLevel)
        {
            Statistics.Event("G_PLAYER_SEASON_UP", "seasonRank", runningTotals.seasonLevel, true, true);
        }

        yield return Wait.Seconds(animDelay);
    }

    /// <summary>Beyond the last tier, every level costs what that one did.</summary>
    private static int StarsOf(int level)
    {
        var tiers = Data.seasonData.currentSeasonData.rewards;
        // Both ends are covered: with three tiers, level 7 reads index 2; with none, the index is
        // -1, which yields null and so a cost of 1.
        return tiers.ElementAtOrDefault(Math.Min(level, tiers.Count - 1))?.starsRequired ?? 1;
    }

    private void SeasonUpEffect(int level)
    {
        PlaySound(m_seasonUpSFX, kSeasonUpVolume);
        Achievements.UpdateSeasonRank(level);
        m_seasonUpVFX?.Play();
        ShowMilestone(level);
    }

    private void ShowProgress(RunningSessionStats totals)
    {
        m_lowerFill.Value = ShareOf(totals.seasonPoints, StarsOf(totals.seasonLevel));
        m_progressLbl.ShowProgress(totals.seasonPoints, StarsOf(totals.seasonLevel));
    }

    /// <summary>
    /// Level 59 shows 60, while from 60 on null is passed in place of a number.
    /// </summary>
    private void ShowMilestone(int level) =>
        UISeasonRank.ShowMilestone(m_milestoneLbl, level < kLastNumberedLevel ? level + 1 : null);
}
