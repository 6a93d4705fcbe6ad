/*
 * Shows the capture effects for domination areas and the damage zone warning. The domination
 * handlers pass through SwitchPanel, which records the new state, hides the three team panels and
 * reports whether anything changed, so a repeated call restarts neither effect nor sound. The
 * handler then opens the panel that its state needs. LeaveAreas, run when the player state becomes
 * Dead, resets the panels and calls ExitArea on the areas held in m_nearAreas.
 */
namespace Quobb.Client;

// What shows while the local player stands in an area to be captured, or outside the ring.
public sealed partial class HUDLeaderboardPanel
{
    [Wired]
    internal HUDTeamEffect m_teamCapturing = null!;

    [Wired]
    internal HUDTeamEffect m_teamContesting = null!;

    [Wired]
    internal HUDTeamEffect m_teamCaptured = null!;

    [Wired]
    internal Tweener? m_damageWarning;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_capturingSFX = "";

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_capturedSFX = "";

    private readonly HashSet<DominationArea> m_nearAreas = [];
    private DominationStateShowing m_dominationShowing;

    public enum DominationStateShowing
    {
        None,
        Idle,
        Capturing,
        Contesting,
        Captured,
    }

    public void AddArea(DominationArea area) => m_nearAreas.Add(area);

    public void RemoveArea(DominationArea area) => m_nearAreas.Remove(area);

    public void OnDominationCapturing(float progress, float duration)
    {
        // The busy test comes first, so a call made while the HUD is busy leaves the state
        // unrecorded and a later call can still open the panel.
        if (!isHudBusy && SwitchPanel(DominationStateShowing.Capturing))
        {
            m_teamCapturing.SetProgress(progress, duration, reverse: true);
            HUDController.instance?.PlaySFX(m_capturingSFX);
        }
    }

    public void OnDominationContesting()
    {
        if (!isHudBusy && SwitchPanel(DominationStateShowing.Contesting))
        {
            m_teamContesting.Open();
        }
    }

    public void OnDominationIdle(uint owner, float progress, float duration)
    {
        // This has to be read before SwitchPanel overwrites the state. Going from Capturing to
        // Idle with the player's own team as owner counts as a capture; going from Contesting to
        // Idle just hides the panels.
        var wasCapturing = m_dominationShowing == DominationStateShowing.Capturing;
        if (
            SwitchPanel(DominationStateShowing.Idle)
            && wasCapturing
            && owner != 0
            && owner == HudGame.player?.Get<EntitySkin>()?.teamId
        )
        {
            m_teamCaptured.Open();
            HUDController.instance?.PlaySFX(m_capturedSFX);
        }
    }

    public void OnDominationLeft() => SwitchPanel(DominationStateShowing.None);

    /// <summary>The local player is safe inside the ring.</summary>
    public void OnDamageZoneEntered() => m_damageWarning?.Node.Active = false;

    public void OnDamageZoneExited()
    {
        // Outside a running round, leaving the zone brings up no warning.
        if (m_currentGameState == GameEventState.Running)
        {
            m_damageWarning?.Node.ShowAfresh();
        }
    }

    /// <summary>Hides the panels, unless that one is already up.</summary>
    private bool SwitchPanel(DominationStateShowing panel)
    {
        if (panel == m_dominationShowing)
        {
            return false;
        }

        m_dominationShowing = panel;
        m_teamCapturing.Node.Active = m_teamContesting.Node.Active = m_teamCaptured.Node.Active = false;
        return true;
    }

    private void LeaveAreas()
    {
        OnDominationLeft();
        foreach (var area in m_nearAreas)
        {
            area.ExitArea();
        }
    }
}
