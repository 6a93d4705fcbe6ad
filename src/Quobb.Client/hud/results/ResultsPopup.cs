namespace Quobb.Client;

/// <summary>The end of a game: its panels tally one after another, and then the player goes home, retries or waits for the next round.</summary>
public sealed partial class ResultsPopup : UIPopup
{
    [Wired]
    internal float m_animDelay = 0.1f;

    [Wired]
    internal Speaker m_musicSource = null!;

    [Wired, BundleAsset(typeof(SoundClip))]
    internal string m_audioClip = "";

    [Wired]
    internal Consumable[] m_consumables = [];

    [Wired]
    internal float m_idleTimeout = 60f;

    /// <summary>On the control that the start command clicks.</summary>
    [Wired]
    internal ScaleTween m_continueTween = null!;

    [Wired]
    internal TweenTrigger m_buttonTweenIn = null!;

    [Wired]
    internal Button m_homeButton = null!;

    [Wired]
    internal Button m_retryButton = null!;

    [Wired]
    internal Button m_promoButton = null!;

    [Wired]
    internal Node m_nextGame = null!;

    [Wired]
    internal Image m_fillNextGame = null!;

    private ResultsPanel[] m_panels = [];
    private RunningSessionStats m_runningTotals = new();
    private SessionEndStats m_sessionStats = new();
    private bool m_idling;
    private bool m_nextRoundTimer;
    private float m_nextRoundDuration;
    private float m_nextRoundDurationMax;
    private float m_idleTime;

    public event Action? OnQuit;

    public event Action? OnRetry;

    /// <summary>The next round has started.</summary>
    public event Action? OnResume;

    /// <summary>The best score of this mode before this game, the games since the profile was fetched included.</summary>
    public int BestScore =>
        Math.Max(
            m_runningTotals.highScore,
            Profile.stats.GetStat(GameMode.instance.mode == GameMode.Mode.PVE ? "highScorePVE" : "highScorePVP", 0)
        );

    private static UserData Profile => App.instance.gameDB.userData;

    /// <summary>One frame of a tally: moves so many units a second from what remains to the value, and at least one.</summary>
    public static void IncrementValue(ref int value, ref int remaining, float rate)
    {
        var step = Math.Min(Math.Max((int)(Clock.Delta * rate), 1), Math.Abs(remaining)) * Math.Sign(remaining);
        remaining -= step;
        value += step;
    }

    /// <param name="runningTotals">Where the tallies start. They are advanced.</param>
    /// <param name="sessionStats">What the game came to.</param>
    /// <param name="completedQuests">The quest slots that it completed.</param>
    /// <param name="instagib">Not used.</param>
    /// <param name="nextRoundDuration">Above 0, the seconds after which play goes on by itself.</param>
    public void Setup(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        List<int> completedQuests,
        bool instagib,
        float nextRoundDuration
    )
    {
        DeviceMonitor.instance.Event("RESULTS_POPUP");
        m_nextRoundDuration = m_nextRoundDurationMax = nextRoundDuration;
        m_nextRoundTimer = nextRoundDuration > 0f;
        SetUpButtons();

        (m_runningTotals, m_sessionStats) = (runningTotals, sessionStats);
        Array.ForEach(m_panels, panel => panel.Initialise(this, runningTotals, sessionStats));
        GetPanel<ResultsQuestPanel>()?.AddCompletedQuests(completedQuests);
        ShowConsumable("xpBoost");
        ShowConsumable("coinBoost");
        StartRoutine(PlayMusic());
        StartRoutine(AnimRoutine());

        ChooseNextNotice(sessionStats.score);
        if (sessionStats.coins > 0)
        {
            Analytics.QueueEconomyAdd("coins", sessionStats.coins, "session", "results");
        }
    }

    public T? GetPanel<T>()
        where T : ResultsPanel => m_panels.OfType<T>().FirstOrDefault();

    public void ShowConsumable(string key)
    {
        if (
            m_sessionStats.activeConsumables.Contains(Crc32.Crc(key))
            && Array.Find(m_consumables, boost => boost.key == key) is { } badge
        )
        {
            badge.active = badge.obj.Active = true;
        }
    }

    public void Show3DPrefabs()
    {
        Array.ForEach(m_panels, panel => panel.Show3D());
        Array.ForEach(m_consumables, badge => badge.obj.Active = badge.active);
    }

    public void Hide3DPrefabs()
    {
        Array.ForEach(m_panels, panel => panel.Hide3D());
        Array.ForEach(m_consumables, badge => badge.obj.Active = false);
    }

    public override void OnUIInput(UICommand command)
    {
        if (command == UICommand.Start)
        {
            Ui.Click(m_continueTween.Node);
        }
    }

    protected override void OnCreated()
    {
        EnableGameSounds(false);
        m_panels = [.. Node.GetAllBelow<ResultsPanel>(includeInactive: true).OrderBy(panel => panel.sortOrder)];
    }

    protected override void OnFrame()
    {
        if (m_nextRoundTimer)
        {
            CountDownToNextRound();
        }
        else if (m_idling)
        {
            m_idleTime += Clock.Delta;
            if (m_idleTime >= m_idleTimeout)
            {
                Home();
            }
        }
    }

    protected override void OnClosing() => EnableGameSounds(true);

    private static void EnableGameSounds(bool enable)
    {
        SoundEffect.EnableAudio(enable);
        AmbientSoundEffect.EnableAudio(enable);
    }

    /// <summary>Has the main page ask for a rating at a good moment, or else show the privacy notice where it is due.</summary>
    private void ChooseNextNotice(int score)
    {
        var (sessions, minimum) = (
            Profile.player.sessionsStarted,
            RemoteCloudConfig.instance.GetLong("minRateMeSessions")
        );
        if (sessions == minimum || (score > BestScore && sessions - Preferences.GetInt("RateMeSession") > minimum))
        {
            App.instance.SetSaveKeyOnce(SaveKey.RateMe);
        }
        else if (sessions >= minimum && App.instance.region == "europe")
        {
            App.instance.SetSaveKeyOnce(SaveKey.PrivacyPolicy);
        }
    }

    private void SetUpButtons()
    {
        EnableButtons(false);
        m_nextGame.Active = m_nextRoundTimer;
        m_homeButton.Node.Active = !m_nextRoundTimer;
        m_promoButton.Node.Active = !m_nextRoundTimer && CanOfferVideo();
        m_retryButton.Node.Active =
            Profile.player.sessionsStarted > 0 && !GameRules.RetryDisabled() && !m_nextRoundTimer;
        SetInitialNavigationObject(m_retryButton.Node.Active ? m_retryButton.Node : m_homeButton.Node);
    }

    private void EnableButtons(bool enable) =>
        m_homeButton.IsInteractive = m_retryButton.IsInteractive = m_promoButton.IsInteractive = enable;

    private IEnumerator<Wait> AnimRoutine()
    {
        foreach (var panel in m_panels)
        {
            yield return Wait.For(panel.AnimatePanel(m_runningTotals, m_sessionStats, m_animDelay));
        }

        m_idling = true;
        m_continueTween.Play();
        EnableButtons(true);
        m_buttonTweenIn.Play();
        ShowSelectionToKeys();
    }

    /// <summary>
    /// A player on keys or a gamepad sees where Return or A will go: a press that went to no highlight would be the
    /// start command, which leaves for the menus.
    /// </summary>
    private void ShowSelectionToKeys()
    {
        if (UIInputHandler.s_currentDevice is UIInputHandler.DeviceType.Keyboard or UIInputHandler.DeviceType.Joypad)
        {
            if (Ui.Selected?.GetAbove<ResultsPopup>() != this)
            {
                Ui.Selected = initialNavigationObject;
            }

            Ui.ShowsSelection = true;
        }
    }

    private IEnumerator<Wait> PlayMusic()
    {
        var request = BundleManager.LoadVariantAsync<SoundClip>(m_audioClip);
        yield return request;
        if (request?.asset is SoundClip clip)
        {
            (m_musicSource.Clip, m_musicSource.Volume) = (clip, App.instance.QuobbQualitySetting.MusicVolume);
            m_musicSource.Play();
        }
    }

    private void CountDownToNextRound()
    {
        m_nextRoundDuration -= Clock.Delta;
        m_nextRoundTimer = m_nextRoundDuration > 0f;
        m_fillNextGame.Fill = m_nextRoundTimer ? 1f - (m_nextRoundDuration / m_nextRoundDurationMax) : 0f;
        if (!m_nextRoundTimer)
        {
            Close();
            OnResume?.Invoke();
        }
    }

    /// <summary>The badge of a boost.</summary>
    [Content]
    public sealed class Consumable
    {
        public string key = "";
        public Node obj = null!;
        public bool active;
    }
}
