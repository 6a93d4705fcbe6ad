/*
 * On each frame a living crab updates its boost and then its fight. Boosting changes the movement
 * through ModifyWalkSpeed, which Machine calls on each physics step. OnStarted subscribes to the
 * node's events and fetches the components beside it, which boosting and Reset rely on. OnKilled
 * starts DyingRoutine, and Reset, called by Controller on a respawn, puts the crab back into play.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>A crab: it boosts, grows by what it eats, fights whatever is in reach, and dies.</summary>
public sealed partial class CrabMachine : Machine
{
    private const float kLeastBoostToStart = 0.2f;
    private const float kDyingSeconds = 3f;

    [Data]
    private readonly CrabMachineData m_data = null!;

    private LocalEntityInfo m_info = null!;
    private LocalEquipment m_equipment = null!;
    private bool m_isBoosting;
    /// <summary>
    /// Set only while m_isBoosting is set too.
    /// </summary>
    private bool m_isSuperBoosting;
    /// <summary>
    /// Granted with a super boost, and cleared when its attack is queued or the super boost ends.
    /// </summary>
    private bool m_canSuperBoostAttack;
    private bool m_isDying;

    public bool isBoosting => m_isBoosting;

    public override bool walkSideways => !m_inAttackRange && m_data.walkSideways;

    /// <summary>It needs a fifth of the bar. A full bar gives a super boost.</summary>
    public void StartBoost()
    {
        // With a maximum of 10, a boost of 2 is enough and 1.9 is refused.
        if (m_info.boost < m_info.maxBoost * kLeastBoostToStart)
        {
            return;
        }

        m_isBoosting = true;
        if (m_info.boost >= m_info.maxBoost)
        {
            (m_isSuperBoosting, m_canSuperBoostAttack) = (true, true);
        }
    }

    public void StopBoost(bool superBoostOnly)
    {
        (m_isSuperBoosting, m_canSuperBoostAttack) = (false, false);
        // True leaves the flag as it was, so a super boost falls back to an ordinary one. False
        // ends both.
        m_isBoosting &= superBoostOnly;
    }

    public override void Reset()
    {
        // Puts the level back to 0, which UpdateLimits reads, so it has to come first.
        base.Reset();
        m_info.Reset();
        UpdateLimits();
        StopFighting();
        StopBoost(superBoostOnly: false);
        m_isDying = false;
        SetInPlay(true);
        CrabPoses.Emerge(animator);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        var events = Node.Require<Broadcaster>();
        events.AddEventListener(LocalGameEvent.OnLooted, OnLooted);
        events.AddEventListener(LocalGameEvent.OnAttack, OnAttack);
        events.AddEventListener(LocalGameEvent.OnSuccessfulAttack, OnSuccessfulAttack);
        events.AddEventListener(LocalGameEvent.OnAttacked, OnAttacked);
        events.AddEventListener(LocalGameEvent.OnKilled, OnKilled);
        (m_poi, m_info, m_combo) = (Node.Require<POI>(), Node.Require<LocalEntityInfo>(), Node.Require<AttackCombo>());
        m_equipment = Node.Require<LocalEquipment>();
        UpdateLimits();
    }

    protected override void OnFrame()
    {
        if (!m_isDying)
        {
            UpdateBoost();
            UpdateFight();
        }
    }

    protected override void ModifyWalkSpeed(ref float walkSpeed, ref Vector2 animDir)
    {
        if (m_isBoosting)
        {
            walkSpeed *= m_isSuperBoosting ? m_data.superBoostMutliplier : m_data.boostMultiplier;
            // The walking stride of 0.25 becomes 0.5 in a boost and 0.75 in a super boost.
            animDir *= m_isSuperBoosting ? 3f : 2f;
        }
    }

    private void UpdateBoost()
    {
        if (!m_isBoosting)
        {
            m_info.AddBoost(m_data.boostReplenish * Clock.Delta);
            return;
        }

        m_info.AddBoost(-(m_isSuperBoosting ? m_data.superBoostDrain : m_data.boostDrain) * Clock.Delta);
        // With a maximum of 10 and a SuperBoost of 4, the super boost ends below 6 and the
        // ordinary boost runs on until the bar is empty. For a boost that was ordinary from the
        // start, the second branch changes nothing.
        if (Maths.Nearly(m_info.boost, 0f))
        {
            StopBoost(superBoostOnly: false);
        }
        else if (m_info.boost < m_info.maxBoost - m_data.SuperBoost(level))
        {
            StopBoost(superBoostOnly: true);
        }
    }

    private void UpdateLimits()
    {
        m_info.UpdateMaxHealth(level);
        m_info.UpdateMaxBoost(level);
    }

    private void OnLooted(object?[] args)
    {
        var growth = args.At<float>(1);
        // SetLevel clamps to 1, so 0.9 plus 0.3 gives 1 and the rest is lost.
        SetLevel(level + growth);
        if (!Maths.Nearly(growth, 0f))
        {
            VFXManager.instance?.Allocate("CollectFood", Node);
        }

        // Follows SetLevel, because both limits depend on the new level.
        UpdateLimits();
        if (args.At<EquipmentData>(4) is { } item)
        {
            VFXManager.instance?.Allocate("EquipItem", Node);
            m_equipment.AddEquipment(item);
        }

        animator?.SetTrigger("DoEat");
    }

    private void OnKilled(object?[] args)
    {
        StopFighting();
        StartRoutine(DyingRoutine());
    }

    private IEnumerator<Wait> DyingRoutine()
    {
        // Stops the work in OnFrame, so the crab neither recharges nor picks a fight during the
        // wait.
        m_isDying = true;
        SetInPlay(false);
        CrabPoses.Burst(animator);
        m_equipment.UnequipAll();
        yield return Wait.Seconds(kDyingSeconds);
        // Ends the life cycle only after the wait, which leaves the burst time to play.
        Node.Require<SpawnedObject>().EndLifeCycle();
    }
}
