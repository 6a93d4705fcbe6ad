/*
 * Holds the game at a start prompt, and fades out on a press or a timeout. Setup shows the banner
 * and either brings in the start button directly or, when a hint is due, stores that step in
 * m_afterBanner for OnBannerFinished to run. Presses and the timer in OnFrame lead to Close, and
 * OnClose decides whether that ends the banner or starts FadeAway. Headless mode, used for royale,
 * has no start button or boosts and closes by its timer. Setup has to come first, as it sets the
 * mode that the other methods read.
 */
namespace Quobb.Client;

/// <summary>Stands between spawning and playing: the mode's banner, a hint, the boosts to use, and a prompt to start.</summary>
public sealed partial class TapToStartPopup : UIPopup
{
    private const float kHeadlessTimeout = 4.5f;

    [Wired]
    internal FadeTween m_tween = null!;

    [Wired]
    internal FadeTween m_buttonTween = null!;

    /// <summary>Covers the screen, and closes the popup.</summary>
    [Wired]
    internal Node m_screenButtonExit = null!;

    [Wired]
    internal Node m_mapButton = null!;

    [Wired]
    internal Node m_gameMode = null!;

    [Wired]
    internal LocaliseLabel m_gameModeTitle = null!;

    [Wired]
    internal LocaliseLabel m_gameModeDescription = null!;

    [Wired]
    internal Image m_gameModeBackground = null!;

    [Wired]
    internal float m_bannerDelayReduction = 1.5f;

    [Wired]
    internal Node? m_extraLives;

    [Wired]
    internal Node? m_noextraLives;

    [Wired]
    internal Label? m_extraLivesLabel;

    /// <summary>
    /// Seconds without a map toggle or a new prompt before OnFrame closes the popup; Setup lowers
    /// it to 4.5 in headless mode.
    /// </summary>
    private float m_timeout = 60f;
    private float m_idleTime;
    /// <summary>
    /// Set when the fade starts and not cleared. Once the timeout has passed, OnFrame calls Close
    /// every frame, and without this flag each call would start another fade and another Destroy.
    /// </summary>
    private bool m_closingOverride;
    private bool m_headlessMode;
    private long m_lastTapFrame = -1;
    private Action? m_afterBanner;

    /// <param name="eventType">The mode's name.</param>
    /// <param name="firstTime">False after a continue.</param>
    /// <param name="stats">What the player brings.</param>
    /// <param name="extraLives">How many they own.</param>
    /// <param name="retrying">Whether they come from the results.</param>
    public void Setup(string eventType, bool firstTime, SessionStartStats stats, int extraLives, bool retrying)
    {
        m_headlessMode = eventType == EventTypes.kRoyale;
        m_timeout = m_headlessMode ? kHeadlessTimeout : m_timeout;
        m_screenButtonExit.Active = !m_headlessMode;
        m_mapButton.Active = !m_headlessMode && HUDController.instance is not null;
        ShowExtraLives(extraLives);
        ShowHudButtons(false);
        (m_buttonTween.Node.Active, m_gameMode.Active, m_consumables.Active) = (false, firstTime, false);
        if (firstTime || m_headlessMode)
        {
            SetupBanner(eventType, retrying);
        }

        if (firstTime && !retrying && WillShowOnboarding(stats))
        {
            // ShowOnboarding is evaluated as an argument, so the hint appears when the banner
            // ends, and its length becomes the wait before the button.
            m_afterBanner = () => ShowTapToStart(firstTime, stats, ShowOnboarding(stats));
        }
        else
        {
            ShowTapToStart(firstTime, stats, 0f);
        }
    }

    public void OnBannerFinished()
    {
        // The field is cleared before the call, so a second end of the banner finds null and can't
        // run the step twice.
        var next = m_afterBanner;
        (m_gameMode.Active, m_afterBanner) = (false, null);
        next?.Invoke();
    }

    public void ToggleMap()
    {
        // Using the map counts as activity, so the full timeout starts over.
        m_idleTime = 0f;
        MiniMap.instance?.ToggleByShortcut();
        HUDController.instance?.PulseMap(false, 0f);
        m_onboardingMap.Active = false;
    }

    // As a click, so that Return goes to a boost instead when the selection shows on one.
    public override void OnUIInput(UICommand command)
    {
        if (command == UICommand.Start && !m_headlessMode)
        {
            Ui.Click(m_screenButtonExit);
        }
    }

    protected override void OnFrame()
    {
        m_idleTime += Clock.Delta;
        if (m_idleTime >= m_timeout || (!m_headlessMode && IsPlayPressed()))
        {
            Close();
        }
    }

    protected override bool OnClose()
    {
        // One press can arrive as a command, a click and an action, and must not both skip the banner and start.
        if (m_lastTapFrame == Clock.Frame)
        {
            return false;
        }

        m_lastTapFrame = Clock.Frame;
        // While the banner is up and the start button is not, a press only ends the banner;
        // starting takes another press in a later frame.
        if (!m_headlessMode && !m_buttonTween.Node.Active && m_gameMode.Active)
        {
            OnBannerFinished();
        }
        else if (!m_closingOverride)
        {
            FadeAway();
        }

        // False outside headless mode, where the popup stays until FadeAway's routine destroys the
        // node at the end of the fade.
        return m_headlessMode;
    }

    private static IEnumerator<Wait> After(float duration, Action action)
    {
        yield return Wait.Seconds(duration);
        action();
    }

    private static void ShowHudButtons(bool show)
    {
        HUDController.instance?.ShowOptionsButton(show);
        HUDController.instance?.ShowButtonControls(show);
    }

    /// <summary>While there are boosts to choose, the gamepad is left to the selection.</summary>
    private bool IsPlayPressed() =>
        QuobbInputHandler.IsTapPressed
        && !(
            m_consumables.Active
            && (
                Controls.WentDown(PadControl.South)
                || Controls.DPad + Controls.LeftStick + Controls.TappedHeading != Vector2.Zero
            )
        );

    private void ShowExtraLives(int extraLives)
    {
        // With extra lives enabled but none owned, neither node shows; the second is only for
        // rules that disable them.
        m_extraLives?.Active = GameRules.ExtraLivesEnabled() && extraLives > 0;
        m_noextraLives?.Active = !GameRules.ExtraLivesEnabled();
        m_extraLivesLabel?.ShowFigures("x", extraLives);
    }

    private void SetupBanner(string eventType, bool retrying)
    {
        if (App.instance.gameDB.gameData.playModeData.gameTypes.GetValueOrDefault(eventType) is { } gameType)
        {
            App.instance.SetSaveKeyOnce($"eventPlayed_{eventType}");
            m_gameModeTitle.SetKey(gameType.bannerTitle);
            m_gameModeDescription.SetKey(gameType.bannerDescription);
            // A colour that can't be parsed leaves the background as it is.
            m_gameModeBackground.Color = Color.TryParse(gameType.bannerColour, out var colour)
                ? colour
                : m_gameModeBackground.Color;
        }

        foreach (var tween in retrying ? m_gameMode.GetAllBelow<Tweener>() : [])
        {
            // With 1.5 to take off, a delay of 2 becomes 0.5 and a delay of 1 becomes 0. The
            // restart makes the tween begin again with the shorter delay.
            tween.Delay = MathF.Max(tween.Delay - m_bannerDelayReduction, 0f);
            tween.Restart();
        }
    }

    private void ShowTapToStart(bool firstTime, SessionStartStats stats, float delay)
    {
        m_idleTime = 0f;
        if (m_headlessMode)
        {
            return;
        }

        // After a continue the boosts stay hidden, as Setup left them.
        if (firstTime)
        {
            SetupConsumables(stats);
        }

        // The button's own delay is kept only for a first start without a hint, where it runs
        // alongside the banner. After a hint the routine has already waited, and after a continue
        // there is no banner.
        m_buttonTween.Delay = firstTime && delay == 0f ? m_buttonTween.Delay : 0f;
        StartRoutine(After(delay, m_buttonTween.Node.ShowAfresh));
    }

    private void FadeAway()
    {
        m_closingOverride = true;
        m_tween.Play(forward: false);
        StartRoutine(After(m_tween.Duration, Node.Destroy));
        // Gives back the HUD buttons that Setup hid, while the fade is still running.
        ShowHudButtons(true);
        HUDController.instance?.PulseMap(false, 0f);
    }
}
