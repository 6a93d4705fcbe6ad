/*
 * Follows a round from the server's news to its announcements. OnGameEvent takes the scores, the
 * time left and the state from each update, and announces a state when it differs from the last
 * one; OnFrame runs the clock down between updates. Team popups wait for OnTapFinished, and popups
 * are held back while the HUD is busy. A royale shows no team scores here; UpdateUIState switches
 * its nodes from m_currentGameState, m_eventActive and whether the player is spectating.
 */
namespace Quobb.Client;

// Timed rounds: team scores, the clock, the lobby and their announcements.
public sealed partial class HUDLeaderboardPanel
{
    private const float kPointsToDominate = 500f;
    private const float kWinnerSeconds = 3f;

    private static readonly uint TEAM_SCORE_GAIN = Crc32.Crc("TeamScoreGainText");

    [Wired]
    internal List<Node> m_runningRoyaleShow = [];

    [Wired]
    internal List<Node> m_warmupRoyaleShow = [];

    [Wired]
    internal List<Node> m_mapDetails = [];

    [Wired]
    internal Label? m_royaleRemaining;

    [Wired]
    internal Label? m_royaleRemainingCap;

    [Wired]
    internal LocaliseLabel? m_royaleFindingPlayers;

    [Wired]
    internal Label m_RedScore = null!;

    [Wired]
    internal Label m_BlueScore = null!;

    [Wired]
    internal ParticleEmitter m_redTeamVFX = null!;

    [Wired]
    internal ParticleEmitter m_blueTeamVFX = null!;

    [Wired]
    internal HUDTeamJoined m_teamJoinPopup = null!;

    [Wired]
    internal HUDTeamResult m_teamResultPopup = null!;

    [Wired]
    internal HUDTeamEffect m_teamNewGamePopup = null!;

    [Wired]
    internal HUDTeamAnnounce m_announceWinner = null!;

    [Wired]
    internal HUDTeamSoon m_teamSoonPopup = null!;

    /// <summary>Its parent is the whole timer.</summary>
    [Wired]
    internal LocaliseLabel m_TimeRemaining = null!;

    private readonly Dictionary<uint, UIScoreTracker> m_scoreTracker = [];
    private float m_gameRemainingTime;
    /// <summary>
    /// No clock reading gives -1, so the first ShowTimeLeft writes the label even at 0 seconds.
    /// </summary>
    private int m_shownSeconds = -1;
    private GameEventState m_currentGameState;
    private uint m_localPlayerTeam;
    private bool m_timeBasedEvent;
    private bool m_eventActive;
    private bool m_hasShownTeam;
    private bool m_showTeamPopup;
    private bool m_canShowSoon = true;

    public enum GameEventState
    {
        None,
        Waiting,
        Running,
        Finished,
    }

    public float TimeRemaining => m_gameRemainingTime;

    private static bool isRoyale => HudGame.IsEvent(EventTypes.kRoyale);

    private static bool isSpectating => HUDController.instance is { IsSpectating: true };

    /// <summary>Play begins, so announcements may show.</summary>
    public void OnTapFinished()
    {
        // JoinTeam leaves this flag set when the team arrived before play began or while the HUD
        // was busy.
        if (m_showTeamPopup)
        {
            m_teamJoinPopup.Play(m_localPlayerTeam);
        }

        (m_spectated, m_showTeamPopup, m_hasShownTeam) = (null, false, true);
    }

    protected override void OnFrame()
    {
        if (m_gameRemainingTime > 0f)
        {
            // Stopping at exactly 0 gives ShowTimeLeft one last call, in which it settles whether
            // the timer stays visible; after that the test above skips it.
            m_gameRemainingTime = MathF.Max(m_gameRemainingTime - Clock.Delta, 0f);
            ShowTimeLeft();
        }

        // A window rather than a single moment, since frames and server updates move the clock in
        // steps. A round first seen with 20 seconds left gets no notice.
        if (
            m_timeBasedEvent
            && m_canShowSoon
            && m_currentGameState == GameEventState.Running
            && m_gameRemainingTime is >= 25f and <= 30f
        )
        {
            // Cleared even when the HUD is busy, so the notice is dropped rather than shown late.
            // AnnounceNewGame sets it again.
            m_canShowSoon = false;
            (isHudBusy ? null : m_teamSoonPopup)?.Setup();
        }
    }

    private static void ShowTeamScore(uint points)
    {
        if (
            HudGame.player?.Get<EntitySkin>() is { } skin
            && VFXManager.instance?.Allocate<UITextEffect>(TEAM_SCORE_GAIN, skin.Node) is { } text
        )
        {
            text.SetText(((int)points).Figures());
            text.SetColour(HUDController.GetColor(skin.teamId));
        }
    }

    private void ShowTimeLeft()
    {
        // The text is rebuilt once per whole second: 59.9 and 59.1 both read as 59.
        if ((int)m_gameRemainingTime != m_shownSeconds)
        {
            m_shownSeconds = (int)m_gameRemainingTime;
            TimeUtil.TimeString(m_TimeRemaining, TimeSpan.FromSeconds(m_shownSeconds));
        }

        if (m_gameRemainingTime <= 0f)
        {
            m_TimeRemaining.Node.Parent!.Active = m_currentGameState == GameEventState.Running;
        }
    }

    /// <summary>
    /// The board must hold Counters/RED and Counters/BLUE, each with a Sprite_Fill and a Label.
    /// Until this has run the dictionary is empty, and ShowScore updates just the score labels.
    /// </summary>
    private void TrackScores(Node board)
    {
        foreach (var (team, name) in new[] { (HUDController.RedTeamCRC, "RED"), (HUDController.BlueTeamCRC, "BLUE") })
        {
            var counter = board.Find($"Counters/{name}")!;
            m_scoreTracker[team] = new UIScoreTracker(
                counter.Find("Sprite_Fill")!.Require<Image>(),
                counter.Find("Label")!.Require<Label>()
            );
        }

        ResetTrackers();
    }

    private void ResetTrackers()
    {
        foreach (var tracker in m_scoreTracker.Values)
        {
            tracker.Show(0f);
        }
    }

    private void JoinTeam(uint team)
    {
        m_localPlayerTeam = team;
        m_localPlayer.SetTeam(team);
        m_localPlayer2.SetTeam(team);
        // Team 0 means no team and queues nothing. Otherwise the popup waits for OnTapFinished if
        // that has not yet run or the HUD is busy, and plays at once if neither holds.
        m_showTeamPopup = team != 0 && (!m_hasShownTeam || isHudBusy);
        if (team != 0 && !m_showTeamPopup)
        {
            m_teamJoinPopup.Play(team);
        }
    }

    private void OnPlayerInfoUpdate(object?[] args)
    {
        m_eventActive = args.At<PlayerInfoStats>(0) is { eventActive: true };
        UpdateUIState();
    }

    private void OnGameEvent(NotifyTeamEvent news)
    {
        var (before, state) = (m_currentGameState, (GameEventState)news.state);
        var isOver = state == GameEventState.Finished;
        // The final update of a team game is kept out because its score fields hold something
        // other than scores.
        if (!isRoyale && !isOver && news.timestamp > 0.0)
        {
            ShowScore(HUDController.RedTeamCRC, news.redscore, state, m_RedScore, m_redTeamVFX);
            ShowScore(HUDController.BlueTeamCRC, news.bluescore, state, m_BlueScore, m_blueTeamVFX);
        }

        // The timestamp is the moment on the server's clock when the state ends. At server time
        // 955.4 a timestamp of 1000 leaves 44.6, cut to 44 below. NaN and infinity become 0, a
        // past moment becomes 0, and the upper bound keeps the cast to int in range.
        var seconds = double.IsFinite(news.timestamp) ? Math.Clamp(news.timestamp - HudGame.serverTime, 0.0, 1e7) : 0.0;
        m_gameRemainingTime = isOver && !isRoyale ? 0f : (int)seconds;
        m_TimeRemaining.Node.Parent!.Active = m_gameRemainingTime >= 1f && !isOver;
        // Stored before the early return and before the calls below, which read the field. A
        // change that arrives before OnTapFinished in a team game is therefore recorded but not
        // announced afterwards.
        m_currentGameState = state;
        if (state == before || !(isRoyale || m_hasShownTeam))
        {
            return;
        }

        UpdateUIState();
        if (isOver)
        {
            AnnounceWinner(news);
        }
        else if (state == GameEventState.Waiting && (isRoyale || before == GameEventState.None))
        {
            // In a team game, Waiting after Finished is not announced from here, because
            // AnnounceWinner hands AnnounceNewGame to the result popup as its callback.
            AnnounceNewGame(news.message);
        }
    }

    private void ShowScore(uint team, uint score, GameEventState state, Label label, ParticleEmitter sparkles)
    {
        // The label still holds the previous score, so this must come before the assignment below;
        // the sparkles burst just for a rise.
        if (score > label.Number)
        {
            sparkles.Burst();
        }

        label.Number = (int)score;
        if (state == GameEventState.Running)
        {
            // 125 points give a fill of 0.25, shown as 25%. Outside Running the trackers keep
            // their last value until ResetTrackers.
            m_scoreTracker.GetValueOrDefault(team)?.Show(score / kPointsToDominate);
        }
    }

    private void AnnounceNewGame(string message)
    {
        m_canShowSoon = true;
        // The results popup is asked for last, once the message and m_eventActive both allow it.
        // If it answers true, it takes the place of the new game popup.
        var showsResults =
            message == "in_round"
            && m_eventActive
            && HUDController.instance?.ResultsPopup(m_gameRemainingTime - 0.25f) == true;
        if (!showsResults && !(isRoyale && isSpectating))
        {
            m_teamNewGamePopup.OpenWithTimer(m_gameRemainingTime, ResetTrackers, reverse: false);
        }
    }

    /// <summary>At the end of a team game the two scores carry the winning team and its bonus.</summary>
    private void AnnounceWinner(NotifyTeamEvent news)
    {
        // Played before the busy test, so the sound is heard even when no popup follows.
        HUDController.instance?.PlaySFX("Tidecourt");
        if (isHudBusy)
        {
            return;
        }

        if (!isRoyale)
        {
            m_teamResultPopup.Setup(
                news.redscore,
                m_localPlayerTeam,
                news.bluescore,
                () => AnnounceNewGame(news.message)
            );
        }
        else if (m_eventActive || isSpectating)
        {
            m_announceWinner.ShowMessageThen(news.message, kWinnerSeconds, null);
        }
    }

    private void UpdateUIState()
    {
        if (!isRoyale || IsDoomed)
        {
            return;
        }

        var isRunning = m_currentGameState == GameEventState.Running;
        // A player who is neither in the event nor spectating sees the warm-up nodes while others
        // play. In None and Finished both sets are hidden.
        var isInRound = isRunning && (m_eventActive || isSpectating);
        var isWarmingUp = isRunning ? !isInRound : m_currentGameState == GameEventState.Waiting;
        m_runningRoyaleShow.SetAllActive(isInRound);
        m_mapDetails.SetAllActive(isInRound);
        m_warmupRoyaleShow.SetAllActive(isWarmingUp);
        m_royaleFindingPlayers?.Node.Active = isWarmingUp;
    }

    /// <param name="args">The number of players, and the most that a round takes.</param>
    private void OnGameLobby(object?[] args)
    {
        // Reading through IConvertible accepts whichever numeric type the message carries; a
        // missing number counts as 0.
        var (count, most) = (
            args.At<IConvertible>(0)?.ToInt32(null) ?? 0,
            args.At<IConvertible>(1)?.ToInt32(null) ?? 0
        );
        m_royaleRemaining?.Text = $"{count}";
        m_royaleRemainingCap?.Text = $"/{most}";
        var isCounted = m_eventActive || m_currentGameState == GameEventState.Waiting;
        // Someone outside a round in progress sees the places left: 30 of 50 gives 20. A full
        // lobby shows the count itself, capped at the most. The inner Max keeps the upper bound
        // from dropping below 0, where Clamp would throw.
        var shown = isCounted ? count : Math.Clamp(count < most ? most - count : count, 0, Math.Max(most, 0));
        m_royaleFindingPlayers?.SetArgs($"{shown}", $"{most}");
    }

    /// <summary>How near a team is to dominating.</summary>
    private sealed record UIScoreTracker(Image Sprite, Label Label)
    {
        /// <summary>
        /// The label is cut to a whole number and capped, so 750 points against 500 read 100%,
        /// while the sprite is given the raw 1.5.
        /// </summary>
        public void Show(float fill) => (Sprite.Fill, Label.Text) = (fill, $"{(int)MathF.Min(fill * 100f, 100f)}%");
    }
}
