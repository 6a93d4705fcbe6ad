/*
 * Counts waiting rank points into the running totals and shows the ranks gained on the way.
 * AddRankPoints gathers the points; AnimatePanel takes them and lets Tally spend them frame by
 * frame, while ShowProgress follows on the bar. When a rank fills, Tally holds the count until
 * AnimateRankTransition has moved the ranks along. The totals are changed in place, so the next
 * run goes on from there. Initialise must come first, because it sets up the ranks and rewards
 * that the tally acts on.
 */
namespace Quobb.Client;

/// <summary>Tallies rank points. Each run of its animation takes whatever has been added since the last.</summary>
public sealed partial class ResultsRankPanel : ResultsPanel
{
    private const float kRankUpVolume = 0.5f;

    [Wired]
    internal UIRankWidget m_currentRank = null!;

    [Wired]
    internal UIRankWidget m_nextRank = null!;

    /// <summary>The banner of a new rank.</summary>
    [Wired]
    internal UIRankWidget m_rankedUp = null!;

    [Wired]
    internal ProgressBar m_rankProgress = null!;

    [Wired]
    internal Label m_rankProgressLabel = null!;

    /// <summary>The share of a rank that is tallied in a second.</summary>
    [Wired]
    internal float m_progressRate = 0.5f;

    [Wired]
    internal ParticleEmitter m_progressParticles = null!;

    [Wired]
    internal ParticleEmitter m_rankupParticles = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_tallySFX = "RankPoints";

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_rankUpSFX = "RankUp";

    /// <summary>
    /// AnimatePanel sets this to zero before its first pause, so points added during a run are kept
    /// for the next.
    /// </summary>
    private int m_rankPoints;

    public override int sortOrder => 3;

    private static RankData Ranks => Data.rankData;

    private static int TopRank => Ranks.Length - 1;

    public override void Initialise(ResultsPopup popup, RunningSessionStats runningTotals, SessionEndStats sessionStats)
    {
        base.Initialise(popup, runningTotals, sessionStats);
        m_rankRewardAlert.Active = false;
        // Held one below the top, since ShowRanks also needs the rank after: with ten ranks, a
        // player at index 9 sees 8 and 9.
        ShowRanks(Math.Min(runningTotals.rankLevel, TopRank - 1));
        ShowProgress(runningTotals, textAtTop: "MAX");
    }

    public void AddRankPoints(int points) => m_rankPoints += points;

    public override IEnumerator<Wait> AnimatePanel(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        float animDelay
    )
    {
        if (m_rankPoints == 0)
        {
            yield break;
        }

        (var points, var firstLevel, m_rankPoints) = (m_rankPoints, runningTotals.rankLevel, 0);
        PlaySound(m_tallySFX);
        // At the top rank the points have been taken but are not counted; only the sound and the
        // closing delay remain.
        if (firstLevel < TopRank)
        {
            m_progressParticles.Play();
            yield return Wait.For(Tally(runningTotals, points));
            m_progressParticles.Stop();
        }

        // Tally has raised the level in the same object, so this sends one event with the final
        // rank, however many were gained.
        if (firstLevel < runningTotals.rankLevel)
        {
            Statistics.Event("G_PLAYER_RANKUP", "rank", runningTotals.rankLevel, true, true);
        }

        yield return Wait.Seconds(animDelay);
    }

    private IEnumerator<Wait> Tally(RunningSessionStats totals, int remaining)
    {
        while (remaining > 0 && totals.rankLevel < TopRank)
        {
            var (before, needed) = (totals.rankPoints, Ranks[totals.rankLevel].points);
            // The rate scales with the rank's cost: at 0.5, a rank of 200 points fills at 100 a
            // second and takes two seconds, as does one of 2000.
            ResultsPopup.IncrementValue(ref totals.rankPoints, ref remaining, m_progressRate * needed);
            if (totals.rankPoints < needed)
            {
                PassRewards(before, totals.rankPoints);
            }
            else
            {
                // The surplus carries over: 210 points against 200 leave 10 for the new rank,
                // which ShowProgress draws once the transition ends.
                totals.rankPoints -= needed;
                RankUpEffect(++totals.rankLevel);
                yield return Wait.For(AnimateRankTransition(totals.rankLevel));
            }

            ShowProgress(totals, "STR_UI_MAX".Localise());
            yield return Wait.Frame;
        }
    }

    private void RankUpEffect(int level)
    {
        PlaySound(m_rankUpSFX, kRankUpVolume);
        Achievements.UpdateRank(level);
        m_rankupParticles.Play();
        m_rankRewardAlert.Active = m_rankedUp.Node.Active = true;
        m_rankedUp.SetRank(level);
        m_rankedUp.Node.GetAll<Tweener>().ForEach(tween => tween.Restart());
        m_rankedUp.Node.GetBelow<ParticleEmitter>()?.Play();
    }

    /// <summary>The next rank slides into the place of the current one, and another appears. The top rank stays at the bar's end.</summary>
    private IEnumerator<Wait> AnimateRankTransition(int currentIndex)
    {
        if (currentIndex >= TopRank)
        {
            yield break;
        }

        var (shrink, slide, grow) = (
            m_currentRank.Node.Require<ScaleTween>(),
            m_nextRank.Node.Require<MoveTween>(),
            m_nextRank.Node.Require<ScaleTween>()
        );
        shrink.Restart();
        slide.Restart();
        m_mainRewardAnchor.Play(forward: false);
        m_miniRewardAnchor.Play(forward: false);
        while (shrink.Enabled || slide.Enabled)
        {
            m_rankProgress.Value = MathF.Max(m_rankProgress.Value - (Clock.Delta / slide.Duration), 0f);
            yield return Wait.Frame;
        }

        // No pause comes between setting the new ranks and rewinding the tweens, so the widgets
        // return to their first places already showing them. ShowRanks also plays the reward
        // anchors forward again.
        ShowRanks(currentIndex);
        m_rankProgressLabel.ShowProgress(0, Ranks[currentIndex].points);
        shrink.Sample(0f);
        slide.Sample(0f);
        grow.Restart();
        yield return Wait.Seconds(grow.Duration);
    }

    private void ShowRanks(int current)
    {
        m_currentRank.SetRank(current);
        m_nextRank.SetRank(current + 1);
        CreateRankRewards(current, current + 1, Profile);
    }

    private void ShowProgress(RunningSessionStats totals, string textAtTop)
    {
        // The top rank has no next one to count toward, so leftover points are not drawn.
        if (totals.rankLevel >= TopRank)
        {
            (m_rankProgress.Value, m_rankProgressLabel.Text) = (1f, textAtTop);
            return;
        }

        m_rankProgress.Value = ShareOf(totals.rankPoints, Ranks[totals.rankLevel].points);
        m_rankProgressLabel.ShowProgress(totals.rankPoints, Ranks[totals.rankLevel].points);
    }
}
