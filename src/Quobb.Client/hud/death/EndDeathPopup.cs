namespace Quobb.Client;

/// <summary>What a dead player sees. It lets them watch the others, and gives one answer as it is destroyed.</summary>
public abstract class EndDeathPopup : UIPopup
{
    /// <summary>For a player who is out, with the buttons that choose the crab to watch.</summary>
    [Wired]
    internal Node m_deathPanel = null!;

    /// <summary>Off until the popup has faded in, so that a press meant for the fight answers nothing.</summary>
    [Wired]
    internal Button[] m_buttons = [];

    [Wired]
    internal float m_startSpectateDelay = 3f;

    [Wired]
    internal Focusable m_spectateNextButton = null!;

    [Wired]
    internal Focusable m_endGameButton = null!;

    private Routine? m_startSpectateRoutine;
    private bool m_isBlockingInput;

    public enum ContinueResponse
    {
        GameOver,
        Resurrect,
        Video,
        None,
    }

    /// <summary>Whether the results that follow count down to the next round.</summary>
    public bool UseTimer { get; set; }

    protected Action<ContinueResponse>? m_callback { get; private set; }

    protected ContinueResponse m_result { get; private set; } = ContinueResponse.None;

    protected bool m_fadedIn { get; private set; }

    protected bool m_endGame { get; private set; }

    /// <param name="canContinue">Whether the player can pay for a continue.</param>
    /// <param name="canReward">False when they gave up by themselves.</param>
    /// <param name="continueCount">The continues that videos have paid for.</param>
    /// <param name="continueCost">In extra lives.</param>
    /// <param name="maxCostForAds">The highest cost that a video may stand in for.</param>
    /// <param name="continueTimeout">The server time at which the offer ends.</param>
    /// <param name="numLives">The extra lives owned.</param>
    /// <param name="letterProgress">One bit for each collected letter.</param>
    /// <param name="position">The final place.</param>
    /// <param name="onResult">Takes the answer.</param>
    public abstract void Setup(
        bool canContinue,
        bool canReward,
        int continueCount,
        int continueCost,
        int maxCostForAds,
        double continueTimeout,
        int numLives,
        int letterProgress,
        int position,
        Action<ContinueResponse> onResult
    );

    public abstract void IsSpectator(bool spectator);

    public abstract void EndGame();

    public void EndGame_Close() => CloseWith(ContinueResponse.GameOver);

    public void Next() => Spectate("spectate_next");

    public void Prev() => Spectate("spectate_prev");

    /// <summary>The end of the opening tween.</summary>
    public virtual void FadedIn()
    {
        m_fadedIn = true;
        BlockInput(false);
    }

    public override bool AllowBack()
    {
        EndGame_Close();
        return false;
    }

    public override void OnUIInput(UICommand command)
    {
        if (command is UICommand.LeftBumper or UICommand.RightBumper)
        {
            Spectate(command == UICommand.LeftBumper ? "spectate_prev" : "spectate_next");
        }
    }

    protected void Begin(string screenName, Action<ContinueResponse> onResult)
    {
        DeviceMonitor.instance.Event(screenName);
        m_callback = onResult;
        m_startSpectateRoutine = StartRoutine(StartSpectating());
    }

    protected void ShowDeathPanel()
    {
        m_deathPanel.Active = true;
        SetInitialNavigationObject(m_endGameButton.Node);
        (m_endGameButton.Left, m_spectateNextButton.Right) = (m_spectateNextButton.Node, m_endGameButton.Node);
    }

    protected void Spectate(string trigger)
    {
        m_startSpectateRoutine?.Stop();
        HudGame.Trigger(trigger);
    }

    /// <summary>Only the first answer counts.</summary>
    protected void CloseWith(ContinueResponse result)
    {
        if (!m_endGame)
        {
            (m_endGame, m_result) = (true, result);
            Node.Destroy();
        }
    }

    protected override void OnOpened() => BlockInput(true);

    protected override bool OnClose() => false;

    protected override void OnClosing() => BlockInput(false);

    protected override void OnFrame()
    {
        if (
            Controls.NewPress is { } point
            && Ui.HitTest(point) is null
            && Camera.Main is { } camera
            && SolidPhysics.Current.Cast(camera.ScreenRay(point), out var hit, 1 << (int)Layers.InputCollider)
            && hit.Node.GetAbove<RemoteObject>() is { } entity
        )
        {
            m_startSpectateRoutine?.Stop();
            HudGame.Trigger("spectate_entity", (int)entity.networkID);
        }
    }

    /// <summary>The block is a count, so it is undone exactly once, however the popup goes.</summary>
    private void BlockInput(bool isBlocked)
    {
        if (isBlocked != m_isBlockingInput)
        {
            m_isBlockingInput = isBlocked;
            DispatchEvent(UIEvent.OnInputEnabled, !isBlocked);
            Array.ForEach(m_buttons, button => button.IsInteractive = !isBlocked);
        }
    }

    private IEnumerator<Wait> StartSpectating()
    {
        yield return Wait.Seconds(m_startSpectateDelay);
        HudGame.Trigger("spectate_start");
    }
}
