/*
 * Takes the player from the start popup through death, continue and results by reacting to events.
 * OnPlayerStartSession opens the start popup, OnPlayerState handles a death, OnDeathAnswered
 * carries out the choice made there, and OnPlayerEndSession brings the stats that ShowResults
 * needs. Giving up can come before those stats; m_pendingResults then makes OnPlayerEndSession
 * open the results. m_isHudBusy is raised while the start, continue or results popup waits for an
 * answer, and the code that takes the answer lowers it.
 */
namespace Quobb.Client;

// A session from its start, through deaths and continues, to the results and the way out.
public sealed partial class HUDController
{
    private const string START_SESSION_TRIGGER = "startplaythrough";
    private const string INSTAGIB_TRIGGER = "instagib";
    private const string RESPAWN_TRIGGER = "respawn";
    private const string kLastHeartOffer = "showFELastShownHT";

    [Wired]
    internal Node m_tapToStartPrefab = null!;

    [Wired]
    internal Node m_continuePrefab = null!;

    [Wired]
    internal Node m_spectatePrefab = null!;

    [Wired]
    internal Node m_resultsPrefab = null!;

    /// <summary>
    /// Kept for the life of this controller and not reset with the results, unlike the per-session
    /// fields that ShowResults clears.
    /// </summary>
    private readonly RunningSessionStats m_runningTotals = new();
    /// <summary>
    /// Filled when the first start popup closes and kept through continues. The coin and growth
    /// effects look up their boosts in it.
    /// </summary>
    private List<uint> m_activeConsumables = [];
    private EndDeathPopup? m_spectatePopup;
    private ResultsPopup? m_resultsPopup;
    /// <summary>
    /// Not null only between the end of a session and its results, so ResultsPopup uses it as the
    /// sign that the session has ended.
    /// </summary>
    private SessionEndStats? m_sessionStats;
    private int m_maxContinueCostForAds;
    /// <summary>
    /// Zero marks the first start of a session. Continue raises it and OnPlayerEndSession sets it
    /// back.
    /// </summary>
    private int m_continueCount;
    private int m_deathCount;
    private bool m_inSession;
    /// <summary>
    /// Set when the player chooses to end the game, and consumed by the death that follows in
    /// OnPlayerState.
    /// </summary>
    private bool m_isInstagibbed;
    /// <summary>
    /// Passed to the next start popup. Leaving the results sets it, while a resurrection that
    /// closes them clears it.
    /// </summary>
    private bool m_retrying;
    /// <summary>
    /// The player has given up but the session's stats have not arrived yet.
    /// </summary>
    private bool m_pendingResults;
    /// <summary>
    /// Once the quit response has come, OnGameModeEvent ignores further events, so nothing is
    /// revived or started on the way out.
    /// </summary>
    private bool m_quitting;

    /// <summary>
    /// True while a death popup awaits its answer, which includes the offer to continue and not
    /// only watching.
    /// </summary>
    public bool IsSpectating => m_spectatePopup is not null;

    public bool IsResultsShowing => m_resultsPopup.IsAlive();

    private HUDLeaderboardPanel leaderboard => Node.Require<HUDLeaderboardPanel>();

    /// <summary>Hides what the mode does not have.</summary>
    public void SetupEvent(string eventType)
    {
        if (
            GameMode.IsEventOf(eventType, EventTypes.kDeathmatch)
            || GameMode.IsEventOf(eventType, EventTypes.kDomination)
        )
        {
            foreach (
                var container in (ReadOnlySpan<Node?>)[m_socialContainer, m_socialContainerLeft, m_socialContainerRight]
            )
            {
                container?.Active = false;
            }

            m_collectedLetters.DisableAll();
        }
    }

    /// <summary>Opens the results at the end of a round, if the session has ended and they are not up.</summary>
    public bool ResultsPopup(float duration)
    {
        // GiveUp relies on the false result to know that it must wait for the stats.
        if (m_sessionStats is null || IsResultsShowing)
        {
            return false;
        }

        ShowResults(duration);
        return true;
    }

    /// <param name="duration">The seconds until the next round; 0 without one.</param>
    public void ShowResults(float duration)
    {
        OnShowDPad(false);
        // Also closes an open options page, which has to happen before the root is hidden.
        ShowOptionsButton(false);
        ShowRoot(false);
        m_resultsPopup = AddPopup(m_resultsPrefab).Require<ResultsPopup>();
        // m_sessionStats must be set by now: ResultsPopup checks it, and OnPlayerEndSession
        // assigns it just before calling. The quests are passed as a new list because the field is
        // emptied below, and the whole call has to precede the resets.
        m_resultsPopup.Setup(m_runningTotals, m_sessionStats!, [.. m_completedQuests], m_isInstagibbed, duration);
        m_resultsPopup.OnQuit += Leave;
        m_resultsPopup.OnRetry += Retry;
        m_resultsPopup.OnResume += LeaveResults;

        (m_score, m_coins, m_kills, m_wasKing) = (0, 0, 0, false);
        // Left in place, these indices would still count as known in OnPlayerQuestUpdate, and the
        // same slots could not be celebrated in the next session.
        m_completedQuests.Clear();
        Achievements.ResetSessionAchievements();
        (m_sessionStats, m_isHudBusy, m_pendingResults) = (null, true, false);
    }

    /// <param name="inSession">Whether to end the session by dying, and not to leave at once.</param>
    public void QuitGame(bool inSession)
    {
        Statistics.Event("G_COIN_GAINED_END", "amount", m_totalCoins, true, true);
        FlagHeartOffer();
        if (inSession)
        {
            HudGame.Trigger(INSTAGIB_TRIGGER);
            // OnPlayerState reads this when the death arrives, to skip the offer to continue.
            m_isInstagibbed = true;
        }
        else
        {
            this.DispatchEvent(UIEvent.OnQuit);
        }
    }

    public void OnEndSession() => QuitGame(true);

    /// <summary>Leaves as if the server had said so.</summary>
    public void OnForceQuit() => GameServer.instance?.DispatchEvent(GameServerMsg.Type.Quit);

    private static void Respawn(RespawnKind kind)
    {
        HudGame.Trigger(RESPAWN_TRIGGER, (int)kind);
        HudGame.module?.m_snapCamera = true;
    }

    /// <summary>Has the menus offer extra lives, now and then, to a regular player who is short of them.</summary>
    private static void FlagHeartOffer()
    {
        var config = RemoteCloudConfig.instance;
        var now = (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        // The three conditions must hold together. The session count has to exceed its minimum, so
        // being equal is not enough, while the interval may be met exactly: with 3600 and a last
        // offer at 10000, a time of 13600 passes and 13599 does not.
        if (
            profile.player.sessionsStarted > config.GetLong("showFEMinSessions")
            && profile.bank.extraLives < config.GetLong("showFEHeartMin")
            && now - Preferences.GetInt(kLastHeartOffer) >= config.GetLong("showFEIntervalHT")
        )
        {
            // The interval runs from the moment the offer is flagged here, not from when a menu
            // shows it.
            Preferences.SetInt(kLastHeartOffer, now);
            Preferences.SetInt("showHeartOffer", 1);
            Preferences.Save();
        }
    }

    private void OnQuitResponse(object?[] args) => m_quitting = true;

    private void OnPlayerStartSession(object?[] args)
    {
        var stats = args.At<SessionStartStats>(0) ?? new SessionStartStats();
        DeviceMonitor.instance.StopRecord("Ingame");
        (m_maxContinueCostForAds, m_inSession, m_isHudBusy) = (stats.maxCostForAds, true, true);
        Node.Require<HUDEmotes>().Init(stats.emotes);
        RevealArena();

        var isFirst = m_continueCount == 0;
        // The first start takes the lives from the bank if it lists them. Later starts use the
        // label, from which OnDeathAnswered has already taken the continue cost.
        var lives = isFirst && stats.bank.TryGetValue("extraLives", out var owned) ? owned : m_extraLivesLabel.Number;
        var popup = AddPopup(m_tapToStartPrefab).Require<TapToStartPopup>();
        popup.Setup(HudGame.eventType, isFirst, stats, lives, m_retrying);
        popup.OnPopupClosed += _ => OnTapToStartClosed(popup);
        SetupTeamMap();
    }

    private void OnTapToStartClosed(TapToStartPopup popup)
    {
        // While IsDoomed holds, the closing popup must not send a start trigger or statistics.
        if (IsDoomed)
        {
            return;
        }

        m_isHudBusy = false;
        leaderboard.OnTapFinished();
        // With continues disabled this popup sends no start trigger; the kSessionStart event in
        // OnGameModeEvent sends one instead.
        if (GameServer.serverModuleManager is not null && GameRules.ContinueEnabled())
        {
            // Sends 1 for the first start of a session and 0 after a continue.
            HudGame.Trigger(START_SESSION_TRIGGER, m_continueCount == 0 ? 1 : 0);
            if (HudGame.player is { } player)
            {
                Statistics.PlayerSpawned?.Invoke(player.Position);
            }
        }

        App.instance.AdsIncreaseMatchCount();
        // A continue keeps the consumables chosen at the first start, so they are neither read nor
        // reported again.
        if (m_continueCount == 0 && GameRules.ConsumablesEnabled())
        {
            m_activeConsumables = popup.GetActiveConsumables();
            Statistics.Event("G_CONSUMABLE_USED", popup.GetActiveConsumablesAsDictionary(), true, true);
        }
    }

    private void OnGameModeEvent(object?[] args)
    {
        // While quitting, the value becomes null and matches no case.
        switch (m_quitting ? null : args.At<string>(0))
        {
            case ModeEvents.kResurrect:
                Resurrect();
                break;
            case ModeEvents.kSpectateSpawn:
                RevealArena();
                break;
            case ModeEvents.kSessionStart:
                RevealArena();
                leaderboard.OnTapFinished();
                HudGame.Trigger(START_SESSION_TRIGGER, 0);
                // This path has no start popup, so it enables the input itself.
                EnableInput(true);
                SetupTeamMap();
                break;
        }
    }

    private void Resurrect()
    {
        if (m_spectatePopup is { } popup)
        {
            // Set before closing, because GiveUp reads it to decide whether the results count down
            // to the next round.
            popup.UseTimer = true;
            popup.EndGame_Close();
        }
        else if (m_resultsPopup.OrNull() is { } results)
        {
            // The popup is closed from here and not by its own buttons, so the fields that
            // LeaveResults would reset are reset by hand, with m_retrying false.
            results.Close();
            (m_resultsPopup, m_isHudBusy, m_retrying) = (null, false, false);
        }

        // The results had hidden the root and the death had switched to the spectator's layout, so
        // both are undone.
        ShowRoot(true);
        EnableInput(true);
        ToggleSpectateHud(false);
    }

    private void RevealArena()
    {
        // Hides what the mode lacks before the fade-in starts.
        SetupEvent(HudGame.eventType);
        FadeIn();
    }

    private void SetupTeamMap()
    {
        if (
            (HudGame.IsEvent(EventTypes.kDeathmatch) && !HudGame.IsEvent(EventTypes.kSeabed))
            || HudGame.IsEvent(EventTypes.kDomination)
            || HudGame.IsEvent(EventTypes.kQueen)
        )
        {
            m_map.Require<MiniMap>().SetupForTeamGames();
        }
    }

    /// <param name="args">The state, the reason of a death, the server time at which the offer ends, and the position.</param>
    private void OnPlayerState(object?[] args)
    {
        if (args.At<PlayerStateMsg.State>(0) != PlayerStateMsg.State.Dead)
        {
            return;
        }

        // Copied first, because the fields are overwritten just below and the decisions after that
        // need their old values.
        var (gaveUp, wasInSession, hasContinues) = (m_isInstagibbed, m_inSession, GameRules.ContinueEnabled());
        ToggleSpectateHud(true);
        (m_isHudBusy, m_isInstagibbed, m_inSession) = (hasContinues, false, false);
        m_deathCount++;
        // Giving up with no session running and no continues leaves at once, without a death popup
        // or results.
        if (gaveUp && !hasContinues && !wasInSession)
        {
            Leave();
            return;
        }

        // The player who chose End game has answered already: the offer to go on, under "Knocked out!", and a second
        // End game read as a blow from nowhere.
        if (gaveUp)
        {
            OnDeathAnswered(EndDeathPopup.ContinueResponse.GameOver);
            return;
        }

        // A second notice of one death must not stack a popup that nothing would close.
        if (m_spectatePopup is null)
        {
            m_spectatePopup = AddPopup(hasContinues ? m_continuePrefab : m_spectatePrefab).Require<EndDeathPopup>();
            m_spectatePopup.IsSpectator(args.At<PlayerStateMsg.DeathReason>(1) == PlayerStateMsg.DeathReason.Spectate);
            // The first argument tells whether the lives cover the cost: 2 lives pay for a cost of
            // 2, 1 life does not.
            m_spectatePopup.Setup(
                m_extraLives >= m_continueCost && !gaveUp,
                !gaveUp,
                m_runningTotals.adContinueCount,
                m_continueCost,
                m_maxContinueCostForAds,
                args.At<double>(2),
                m_extraLives,
                m_collectedLetters.progress,
                args.At<int>(3),
                OnDeathAnswered
            );
            // Raised after the popup is assigned, so that a listener who reads IsSpectating gets
            // true.
            OnSpectateUpdate?.Invoke();
        }
    }

    private void OnDeathAnswered(EndDeathPopup.ContinueResponse response)
    {
        if (IsDoomed)
        {
            return;
        }

        m_isHudBusy = false;
        switch (response)
        {
            case EndDeathPopup.ContinueResponse.GameOver:
                GiveUp();
                break;
            case EndDeathPopup.ContinueResponse.Resurrect:
                // Lowers the label at once, so 5 lives at a cost of 2 show 3. m_extraLives itself
                // waits for the next player update.
                m_extraLivesLabel.Number = m_extraLives - m_continueCost;
                Statistics.GameSessionContinued?.Invoke(true);
                Continue(RespawnKind.Resurrect);
                break;
            case EndDeathPopup.ContinueResponse.Video:
                // The next death popup is given this count.
                m_runningTotals.adContinueCount++;
                Statistics.Event("AD_CONTINUE_REWARD", "reason", "Video", true, true);
                Continue(RespawnKind.Video);
                break;
            // Any other answer returns from spectating with a respawn of kind None, and does not
            // count as a continue.
            default:
                ToggleSpectateHud(false);
                HudGame.Trigger("spectate_end");
                Respawn(RespawnKind.None);
                break;
        }

        // Cleared only after the switch, because GiveUp still reads UseTimer from it, and before
        // the event, so that IsSpectating is already false for listeners.
        m_spectatePopup = null;
        OnSpectateUpdate?.Invoke();
    }

    private void GiveUp()
    {
        // If the stats are there, the results open now, with the leaderboard's remaining time when
        // the popup used its timer and 0 otherwise. A player who ended the game by choice may have
        // no popup here, which also gives 0.
        if (!ResultsPopup(m_spectatePopup is { UseTimer: true } ? leaderboard.TimeRemaining : 0f))
        {
            // Set before the respawn trigger, so that the end of the session finds it whenever it
            // arrives.
            m_pendingResults = true;
            Respawn(RespawnKind.GameOver);
        }
    }

    private void Continue(RespawnKind respawnKind)
    {
        ToggleSpectateHud(false);
        PlaySFX("ExtraLifeUse");
        // Raised before the respawn, so that the start popup of the next life knows it is not the
        // first.
        m_continueCount++;
        Respawn(respawnKind);
    }

    private void OnPlayerEndSession(object?[] args)
    {
        m_continueCount = 0;
        m_sessionStats = args.At<SessionEndStats>(0) ?? new SessionEndStats();
        m_sessionStats.wasKing = m_wasKing;
        // Has to precede ShowResults, which sets m_coins to zero and drops the stats.
        Statistics.GameplaySessionEnd(
            m_coins,
            m_deathCount,
            m_sessionStats,
            profile.player.crab,
            App.instance.levelName,
            $"{GameMode.instance.mode}",
            HudGame.eventType,
            profile.player.sessionsStarted,
            m_specialsUsedCount
        );
        // Equal times stop the countdown display, and a power of 0 clears the full effects.
        SetSpecialPower(0f, 0.0, 0.0);
        // If the player hasn't given up, the stats stay stored until ResultsPopup is called.
        if (m_pendingResults)
        {
            ShowResults(0f);
        }
    }

    private void Leave()
    {
        QuitGame(false);
        Statistics.GameSessionQuit?.Invoke();
    }

    private void Retry()
    {
        // Restores the HUD and sets m_retrying before the respawn, so that the next start popup is
        // told this is a retry.
        LeaveResults();
        HudGame.Trigger("spectate_end");
        Respawn(RespawnKind.GameOver);
        Statistics.GameSessionContinued?.Invoke(false);
    }

    private void LeaveResults()
    {
        ShowRoot(true);
        ToggleSpectateHud(false);
        (m_resultsPopup, m_isHudBusy, m_retrying) = (null, false, true);
    }
}
