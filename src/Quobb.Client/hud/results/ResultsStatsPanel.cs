namespace Quobb.Client;

/// <summary>Tallies the score, the coins, the kills and the final place, and hands their points to the rank.</summary>
public sealed class ResultsStatsPanel : ResultsPanel
{
    private const float m_kRateMultiplier = 0.05f;

    // In units a second.
    private const float m_scoreTallyRate = 100_000f;
    private const float m_coinTallyRate = 250f;
    private const float m_killTallyRate = 25f;
    private const float m_leaderboardPositionTallyRate = 100f;

    [Wired]
    internal Label m_score = null!;

    /// <summary>Stands in for the score in a team game.</summary>
    [Wired]
    internal Label m_scoreNA = null!;

    [Wired]
    internal LocaliseLabel m_highscore = null!;

    [Wired]
    internal Label m_coins = null!;

    [Wired]
    internal Label m_kills = null!;

    [Wired]
    internal Label m_killPoints = null!;

    [Wired]
    internal Label m_leaderboardPosition = null!;

    [Wired]
    internal Label m_leaderboardPositionNA = null!;

    [Wired]
    internal Label m_leaderboardPositionPoints = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_tallySFX = "RankPoints";

    private readonly Tween<float> m_numberTween = new();

    public override int sortOrder => 3;

    private static bool CountsKills => GameMode.instance.mode == GameMode.Mode.PVP;

    public override void Initialise(ResultsPopup popup, RunningSessionStats runningTotals, SessionEndStats sessionStats)
    {
        base.Initialise(popup, runningTotals, sessionStats);
        m_score.Text = m_coins.Text = m_leaderboardPositionPoints.Text = "0";
        m_leaderboardPosition.Number = LastPlace(sessionStats.position);
        m_kills.Text = m_killPoints.Text = CountsKills ? "0" : "-";
        m_highscore.SetArgs(new Figure(popup.BestScore));

        var isTeamGame = HUDLeaderboardPanel.instance?.TeamLeaderboard ?? false;
        m_score.Node.Active = m_highscore.Node.Active = m_leaderboardPosition.Node.Active = !isTeamGame;
        m_scoreNA.Node.Active = m_leaderboardPositionNA.Node.Active = isTeamGame;
    }

    public void AddCoins(int coins) => m_coins.Number += coins;

    public override IEnumerator<Wait> AnimatePanel(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        float animDelay
    )
    {
        yield return Tally(m_score, sessionStats.score, m_scoreTallyRate);
        var best = Math.Max(Popup.BestScore, m_score.Number);
        m_highscore.SetArgs(new Figure(best));
        runningTotals.highScore = best;

        // A level-up has already put its coins on the label, and the game's own come on top of them.
        yield return Tally(m_coins, m_coins.Number + sessionStats.coins, m_coinTallyRate);
        if (CountsKills)
        {
            yield return Tally(m_kills, sessionStats.playerKills, m_killTallyRate);
            yield return Tally(m_killPoints, sessionStats.playerKillPoints, m_killTallyRate);
        }

        // From the place that the label was given, since the number of crabs may change while the results count.
        yield return Tally(m_leaderboardPosition, sessionStats.position, m_leaderboardPositionTallyRate);
        yield return Tally(m_leaderboardPositionPoints, sessionStats.positionPoints, m_leaderboardPositionTallyRate);

        var ranks = GetPanel<ResultsRankPanel>();
        ranks.AddRankPoints(sessionStats.positionPoints + sessionStats.playerKillPoints);
        runningTotals.coins += sessionStats.coins;
        yield return Wait.For(ranks.AnimatePanel(runningTotals, sessionStats, animDelay));

        Wait Tally(Label counter, int end, float rate) =>
            Wait.For(AnimTally(counter, counter.Number, end, rate, animDelay));
    }

    /// <summary>
    /// Where the count of the place starts: at the last of the crabs in the game, so that no frame shows a place that
    /// the game did not have. Counted from a fixed 110, a game of 31 showed places such as 92 on its way down.
    /// </summary>
    private static int LastPlace(int position) => Math.Max(position, HUDLeaderboardPanel.instance?.PlayerCount ?? 0);

    /// <summary>Counts a label from one number to another, faster and faster.</summary>
    private IEnumerator<Wait> AnimTally(Label counter, int start, int end, float rate, float finishedDelay)
    {
        var distance = MathF.Abs(end - start);
        m_numberTween.Start(start, end, distance / rate, float.Lerp);
        PlaySound(m_tallySFX);
        for (var elapsed = 0f; m_numberTween.running; elapsed += Clock.Delta)
        {
            rate *= 1f + (m_kRateMultiplier * elapsed);
            m_numberTween.duration = distance / rate;
            counter.Number = (int)MathF.Floor(m_numberTween.Update(Clock.Delta));
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(finishedDelay);
    }
}
