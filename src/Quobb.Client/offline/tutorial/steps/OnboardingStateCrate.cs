/*
 * Runs the crate lesson in two halves, with OnKilled as the hinge. The shared opening lets the
 * player read, tap and play for as long as the crate holds. Its death spawns the weapons, stops
 * the clock again and starts two timed phases, in which the crate opens and the step completes.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Has the player break a crate, out of which fall a sword and a shield.</summary>
public sealed class OnboardingStateCrate : TimedOnboardingState<OnboardingStateCrate.FlowState>
{
    private Node m_crate = null!;
    private Broadcaster m_broadcaster = null!;

    /// <summary>How far the crate came towards the crab; the weapons that fall out of it come as far.</summary>
    private Vector3 m_shift;

    public enum FlowState
    {
        InitialDelay,
        WaitForTap,
        OpenCrate,
        PlayCrateDeath,
        NextState,
    }

    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_CRATE");
        hud.ShowMessage("STR_ONBO_CRATES");
        Freeze();
        m_crate = Spawn("Crate", "CrateDrop");
        // Measured before the crate moves, since it depends on where the crate stands. A crate 2
        // units from the crab gets a shift of 1.2 towards it, leaving 0.8; one at 0.5 gets none.
        m_shift = IntoTheFirstView(m_crate);
        m_crate.Position += m_shift;
        FocusCamera(m_crate);
        m_crate.LocalRotation *= Rotations.AboutZ(180f);
        hud.AddPointer(m_crate);
        SampleAnimation(m_crate, "Spawn");
        m_broadcaster = m_crate.Require<Broadcaster>();
        m_broadcaster.AddEventListener(LocalGameEvent.OnKilled, OnKilled);
    }

    public override void OnExit(State next) => m_broadcaster.RemoveEventListener(LocalGameEvent.OnKilled, OnKilled);

    protected override void Advance()
    {
        // True in the first three phases, so the switch sees only the two that follow the crate's
        // death.
        if (PlayOpening(FlowState.InitialDelay, FlowState.WaitForTap, FlowState.OpenCrate))
        {
            return;
        }

        switch (m_state)
        {
            case FlowState.PlayCrateDeath when After(0.1f):
                Begin(FlowState.NextState);
                // The routines run on the controller in real time, so they play while the clock is
                // stopped. NextState counts its 2 seconds from here and does not wait for Sink to
                // end.
                SampleAnimation(m_crate, "Open", () => SampleAnimation(m_crate, "Sink", m_crate.DestroyNow));
                break;
            case FlowState.NextState when After(2f):
                OnComplete();
                break;
        }
    }

    private void OnKilled(object?[] args)
    {
        var (shield, sword) = (Spawn("ShieldHero", "TurtleShell"), Spawn("WeaponToySword", "Stick"));
        (shield.Position, sword.Position) = (shield.Position + m_shift, sword.Position + m_shift);
        hud.AddPointer(shield);
        hud.AddPointer(sword);
        hud.RemovePointer(m_crate);
        sword.GetOrAdd<CameraTarget>();
        OnEndOfFrame(() => FocusCamera(sword));

        Begin(FlowState.PlayCrateDeath);
        controller.PauseClock(true, 0f);
        EnableControls(false);
        hud.ShowMessage("STR_ONBO_WEAPONS");
    }
}
