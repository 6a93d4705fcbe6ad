/*
 * Runs the weapons step of the tutorial as a state machine. Advance drives the steps that wait for
 * a tap or a time, while event handlers make the other moves: OnLooted ends the pickup and
 * OnEntityDestroyed ends the fight. OnEnter subscribes those two handlers and OnExit takes them
 * off again. The order is tap, two weapons, a pause, the frozen view of the giant, the fight, the
 * banner and OnComplete.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>
/// Has the player take the sword and the shield and beat a giant, and ends with the banner. It begins under the message
/// and the stopped clock that the crate's step leaves behind.
/// </summary>
public sealed class OnboardingStateWeapons : TimedOnboardingState<OnboardingStateWeapons.FlowState>
{
    private const int kWeaponsToCollect = 2;
    private const int kRankPoints = 5;

    /// <summary>
    /// Null until SpawnGiant fills it. OnEntityDestroyed compares against it, so that the loss of
    /// another entity doesn't end the fight.
    /// </summary>
    private Node? m_mudCrab;
    private Node m_mudAnchor = null!;
    private Broadcaster m_broadcaster = null!;
    private int m_wepaonsCollected;

    public enum FlowState
    {
        WaitForTap,
        PickupWeapons,
        QuickPause,
        MudCrabSpawn,
        KillMudCrab,
        ShowBanner,
        TutorialEnd,
    }

    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_WEAPONS");
        EnableControls(true);
        hud.OnShowDPad(false);
        controller.AddEventListener(LocalGameEvent.OnEntityDestroyed, OnEntityDestroyed);
        m_broadcaster = player.Require<Broadcaster>();
        m_broadcaster.AddEventListener(LocalGameEvent.OnLooted, OnLooted);
    }

    public override void OnExit(State next)
    {
        controller.RemoveEventListener(LocalGameEvent.OnEntityDestroyed, OnEntityDestroyed);
        m_broadcaster.RemoveEventListener(LocalGameEvent.OnLooted, OnLooted);
    }

    protected override void Advance()
    {
        // KillMudCrab has no case because nothing is polled during the fight; OnEntityDestroyed
        // moves the state on.
        switch (m_state)
        {
            case FlowState.WaitForTap when WaitForTap():
                Begin(FlowState.PickupWeapons);
                Resume();
                break;
            case FlowState.PickupWeapons:
                DismissOnceRead();
                break;
            case FlowState.QuickPause when After(1.5f):
                SpawnGiant();
                break;
            case FlowState.MudCrabSpawn when After(2f):
                AwaitTheFight();
                break;
            case FlowState.ShowBanner:
                Celebrate();
                break;
            case FlowState.TutorialEnd when After(5f):
                OnComplete();
                break;
        }
    }

    private void SpawnGiant()
    {
        Begin(FlowState.MudCrabSpawn);
        hud.rankPoints.Active = hud.kills.Active = true;
        var giant = m_mudCrab = Spawn("OnboardingMud", "GiantMudNPC");
        giant.Position += IntoTheFirstView(giant);
        m_mudAnchor = LocalHud.AnchorOf(giant);
        hud.AddPointer(m_mudAnchor);
        giant.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnKilled, OnKilled);

        Freeze();
        FocusCamera(giant);
        SampleAnimation(giant, "Spawn");
        OnEndOfFrame(() => giant.Require<LocalEntityInfo>().ShowName(true, "Tarn Holvik"));
        hud.ShowMessage("STR_ONBO_PLAYERS");
    }

    /// <summary>
    /// Runs on each Advance from two seconds after the spawn until a tap comes, so the player has
    /// time to see the giant before a tap can end the freeze.
    /// </summary>
    private void AwaitTheFight()
    {
        EnableControls(true);
        if (WaitForTap())
        {
            Begin(FlowState.KillMudCrab);
            Resume();
            hud.DismissMessage();
        }
    }

    private void Celebrate()
    {
        hud.completed.Active = true;
        PlaySound("Tidecourt");
        // Leaves ShowBanner at once, so that the sound and the coin sweep happen a single time.
        Begin(FlowState.TutorialEnd);
        foreach (var loot in World.Current.Scenes.FindAll<Loot>())
        {
            if (loot.Node.Get<SpawnedObject>()?.prefab == "Coin")
            {
                loot.Node.Add<MoveToward>().SetTarget(player, 1f, null);
            }
        }
    }

    private void OnLooted(object?[] args)
    {
        // The count goes up only when the fifth argument is EquipmentData, as the test before &&
        // decides whether ++ runs. The first weapon gives 1 and changes nothing; the second gives
        // 2 and starts QuickPause.
        if (args.At<EquipmentData>(4) is not null && ++m_wepaonsCollected >= kWeaponsToCollect)
        {
            Begin(FlowState.QuickPause);
            hud.DismissMessage();
        }
    }

    private void OnKilled(object?[] args)
    {
        hud.RemovePointer(m_mudAnchor);
        hud.RankPointCollectEffect(kRankPoints, hud.playerOverlay?.Node);
    }

    private void OnEntityDestroyed(object?[] args)
    {
        if (args.At<Node>(0) == m_mudCrab)
        {
            Begin(FlowState.ShowBanner);
        }
    }
}
