/*
 * Switches the stick off and touch on, then moves by time and one tap: a second's delay, the tap
 * that restarts the clock, three seconds of play and one more before the end. It does not check
 * whether the crab has walked.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Teaches walking by pointing, with the stick switched off.</summary>
public sealed class OnboardingStateTapControls : TimedOnboardingState<OnboardingStateTapControls.FlowState>
{
    public enum FlowState
    {
        InitialDelay,
        WaitForTap,
        TapControls,
        NextState,
    }

    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_TAPCONTROLS");
        hud.ShowMessage("STR_ONBO_MOVE_POINT");
        hud.ShowBoostbutton(false);
        controller.EnableDPadControls(false);
        controller.EnableTouchControls(true);
        Freeze();
        controller.StopPlayer();
    }

    public override void OnExit(State next)
    {
        // Runs after a skip too, so it lifts the lock that Freeze set and restores the stick and
        // boost button whatever the phase. The touch controls stay on.
        EnableControls(true);
        hud.ShowBoostbutton(true);
        controller.EnableDPadControls(true);
    }

    protected override void Advance()
    {
        switch (m_state)
        {
            case FlowState.InitialDelay when After(1f):
                m_state = FlowState.WaitForTap;
                break;
            case FlowState.WaitForTap when WaitForTap():
                Begin(FlowState.TapControls);
                controller.PauseClock(false, 0f);
                break;
            case FlowState.TapControls when After(3f):
                Begin(FlowState.NextState);
                hud.DismissMessage();
                break;
            case FlowState.NextState when After(1f):
                OnComplete();
                break;
        }
    }
}
