/*
 * Opens the tutorial, waiting for the player to spawn before anything moves on. OnPlayerSpawned
 * hurts the crab, stops the clock and sends the camera to the marker; HandOverControls then brings
 * the camera back and lets the player walk. From there Advance checks the distance to the marker
 * until Arrive stops the clock and reports which half of the screen was pressed. The phases share
 * one timer in real time, so they go on while the clock is stopped.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Welcomes the player, and has them walk to a marker.</summary>
public sealed class OnboardingStateDpad : TimedOnboardingState<OnboardingStateDpad.FlowState>
{
    /// <summary>The crab wakes up hurt, so that eating has something to heal.</summary>
    private const float kOpeningDamage = 95f;

    /// <summary>How near the crab's middle must come to the marker's. The marker is drawn no larger.</summary>
    internal const float kSquaredArrivalDistance = 0.05f;

    private OnboardingMarker m_marker = null!;
    /// <summary>
    /// Game seconds of pressing on the left half of the screen. It grows only in frames in which
    /// m_dpadTotalTime grows by the same amount, so it cannot exceed that total.
    /// </summary>
    private float m_dpadLeft;
    private float m_dpadTotalTime;

    public enum FlowState
    {
        WaitForPlayerSpawn,
        InitialDelay,
        LookAtMarker,
        WaitForTap,
        Move,
        NextState,
    }

    /// <summary>
    /// Compares squares, so the limit of 0.05 means about 0.22 units, and height is ignored. An
    /// offset of (0.2, 0.05) gives 0.0425 and counts; (0.2, 0.15) gives 0.0625 and does not.
    /// </summary>
    private bool hasArrived =>
        m_marker.IsAlive()
        && Vector2.DistanceSquared(player.Position.XY(), m_marker.Node.Position.XY()) < kSquaredArrivalDistance;

    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_DPAD");
        EnableControls(false);
        controller.EnableBoostControls(false);
        hud.OnShowDPad(false);
        controller.AddEventListener(LocalGameEvent.OnPlayerSpawned, OnPlayerSpawned);
        gameCamera.UseUnscaledTime(true);
        m_marker = World.Current.Scenes.Find<OnboardingMarker>()!;
        hud.ShowMessage("STR_ONBO_WELCOME");
        hud.ShowIntro(true);
    }

    public override void OnExit(State next)
    {
        controller.RemoveEventListener(LocalGameEvent.OnPlayerSpawned, OnPlayerSpawned);
        hud.ShowDPadGraphic(false);
        m_marker.Node.DestroyNow();

        // Skipped early, it would leave the banner up, the camera without a target and the effects off.
        hud.ShowIntro(false);
        FocusCamera(player);
        RestorePostProcessing();
    }

    protected override void Advance()
    {
        switch (m_state)
        {
            // The timer is not reset here, so the 3 seconds of the next case count from the spawn:
            // LookAtMarker itself lasts about 2.
            case FlowState.InitialDelay when After(1f):
                m_state = FlowState.LookAtMarker;
                break;
            case FlowState.LookAtMarker when After(3f):
                HandOverControls();
                break;
            // The crab can already walk in this phase, so reaching the marker counts at once,
            // while a tap counts only after a second. Either way Move comes first, and Arrive
            // follows in a later frame.
            case FlowState.WaitForTap when hasArrived || (After(1f) && WaitForTap()):
                Begin(FlowState.Move);
                hud.ShowDPadGraphic(false);
                hud.AddPointer(m_marker.Node);
                break;
            case FlowState.Move:
                RecordDPadSide();
                DismissOnceRead();
                if (hasArrived)
                {
                    Arrive();
                }

                break;
            case FlowState.NextState when After(2f):
                OnComplete();
                break;
        }
    }

    private void OnPlayerSpawned(object?[] args)
    {
        // The timer has run since the step opened, so without this reset a late spawn would cut
        // the first delay short.
        Begin(FlowState.InitialDelay);
        player
            .Require<Broadcaster>()
            .DispatchEvent(LocalGameEvent.OnAttacked, kOpeningDamage, null, null, DamageType.Hit, Vector2.Zero);
        controller.PauseClock(true, 0f);
        FocusCamera(m_marker.Node, timeScale: 0.5f, timeScaleDuration: 3f);
        hud.DismissMessage();
        hud.ShowIntro(false);
        gameCamera.camera?.Effects.IsOn = false;
    }

    private void HandOverControls()
    {
        Begin(FlowState.WaitForTap);
        Resume();
        EnableControls(true);
        RestorePostProcessing();
        hud.ShowMessage("STR_ONBO_MOVE_DPAD", 0);
        hud.ShowDPadGraphic(true);
    }

    /// <summary>The pan to the marker is drawn plain; the player's own choice of effects comes back after it.</summary>
    private static void RestorePostProcessing()
    {
        if (App.instance.QuobbQualitySetting.PostProcessingLevel > 0)
        {
            gameCamera.camera?.Effects.IsOn = true;
        }
    }

    private void RecordDPadSide()
    {
        // A touch goes before the mouse, and only the first touch is read. On a screen 1920 wide,
        // x = 700 counts as left and x = 960 as right.
        var isTouched = Controls.Touches.Count > 0;
        if (isTouched || Controls.IsHeld(MouseButton.Left))
        {
            var x = isTouched ? Controls.Touches[0].Position.X : Controls.Pointer.X;
            m_dpadTotalTime += Clock.Delta;
            m_dpadLeft += x < Host.Current.ScreenSize.X / 2f ? Clock.Delta : 0f;
        }
    }

    private void Arrive()
    {
        PlaySound("ExtraLifeUse");
        hud.DismissMessage();
        hud.RemovePointer(m_marker.Node);
        hud.OnShowDPad(false);
        Begin(FlowState.NextState);
        m_marker.PlayTween();
        controller.PauseClock(true, 0f);

        // With 1.5 of 2 pressed seconds on the left, this reports 75.
        var percentOnTheLeft = MathF.Round(Maths.Fraction(0f, m_dpadTotalTime, m_dpadLeft) * 100f);
        Statistics.Event("ONBOARDING_DPAD_SIDE", "dpadSide", percentOnTheLeft, false, false);
    }
}
