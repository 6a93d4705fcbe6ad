/*
 * Teaches boosting as a chain of phases that Advance moves through. OnEnter shows the hints and
 * freezes play; after a second the controls come back, but the clock stays stopped until the crab
 * really boosts. CountBoost then adds up boosting time and opens the last phase, which completes
 * the step a second later.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Has the player boost for a second.</summary>
public sealed class OnboardingStateBoost : TimedOnboardingState<OnboardingStateBoost.FlowState>
{
    private CrabMachine m_crabmachine = null!;
    /// <summary>
    /// Game seconds of boosting so far. Letting go only halts the sum, it does not reset it: 0.6
    /// seconds, a rest and 0.5 more make 1.1, which passes the limit of 1.
    /// </summary>
    private float m_boostSeconds;

    public enum FlowState
    {
        InitialDelay,
        WaitForTap,
        Boosting,
        NextState,
    }

    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_BOOST");
        hud.ShowMessage("STR_ONBO_MOVE_BOOST", 0);
        hud.ShowBoostGraphic(true);
        hud.playerOverlay?.ShowBoostBar(true);
        hud.playerOverlay?.PulseBoostbar(true);
        hud.ShowBoostbutton(true);
        m_crabmachine = player.Require<CrabMachine>();
        Freeze();
        controller.StopPlayer();
    }

    public override void OnExit(State next)
    {
        HideHints();

        // Skipped early, it would leave the player without a boost.
        controller.EnableBoostControls(true);
    }

    protected override void Advance()
    {
        switch (m_state)
        {
            case FlowState.InitialDelay when After(1f):
                // Set without Begin, so the timer runs on; that does no harm, as neither this
                // phase nor Boosting reads it, and CountBoost restarts it for NextState.
                m_state = FlowState.WaitForTap;
                controller.EnableBoostControls(true);
                EnableControls(true);
                break;
            case FlowState.WaitForTap when m_crabmachine.isBoosting:
                m_state = FlowState.Boosting;
                HideHints();
                controller.PauseClock(false, 0f);
                gameCamera.UseUnscaledTime(true);
                break;
            case FlowState.Boosting when m_crabmachine.isBoosting || Controls.IsHeld(MouseButton.Right):
                CountBoost();
                break;
            case FlowState.NextState when After(1f):
                OnComplete();
                break;
        }
    }

    private void CountBoost()
    {
        m_boostSeconds += Clock.Delta;
        if (m_boostSeconds > 1f)
        {
            Begin(FlowState.NextState);
            hud.DismissMessage();
        }
    }

    private void HideHints()
    {
        hud.ShowBoostGraphic(false);
        hud.ShowDPadGraphic(false);
        hud.playerOverlay?.PulseBoostbar(false);
    }
}
