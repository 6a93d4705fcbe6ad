/*
 * Runs a repeating attack sequence as a routine and announces each hit as an OnAttack event on the
 * entity's own Broadcaster. The routine walks m_attackList, while m_overrideAttacks holds the
 * attacks to be played once. Begin puts the queued ones in front and starts the routine, and Stop
 * rebuilds the plain sequence for the next Begin. The data must be filled in before OnStarted,
 * which reads it through Stop.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Plays a crab's attacks in turn for as long as it has a target, and slips in those that are queued once.</summary>
public sealed class AttackCombo : Component
{
    [Data]
    private readonly AttackData m_data = null!;

    private readonly LinkedList<AttackData.Attack> m_attackList = [];
    private readonly LinkedList<AttackData.Attack> m_overrideAttacks = [];
    private LinkedListNode<AttackData.Attack>? m_currentAttack;
    private Broadcaster m_broadcaster = null!;
    private LocalEquipment m_equipment = null!;
    private Routine? m_comboCoroutine;
    private Node? m_target;

    public bool isComboActive => m_comboCoroutine is not null;

    public bool IsBoostAttack(AttackData.Attack attack) => attack == m_data.boostAttack;

    public bool IsMeleeAttack(AttackData.Attack attack) => attack == m_data.meleeAttack;

    public void AddBoostAttack() => AddOnce(m_data.boostAttack);

    public void AddMeleeAttack() => AddOnce(m_data.meleeAttack);

    /// <summary>Starts with whatever is queued. A running combo only changes its target.</summary>
    public void Begin(Node target)
    {
        m_target = target;
        if (isComboActive)
        {
            return;
        }

        // Walking backwards while adding to the front keeps the queue's order: A then B, queued
        // before a sequence of X and Y, gives A, B, X, Y.
        for (var queued = m_overrideAttacks.Last; queued is not null; queued = queued.Previous)
        {
            m_attackList.AddFirst(queued.Value);
        }

        m_comboCoroutine = StartRoutine(StartCombo(m_attackList.First));
    }

    /// <summary>Ends the combo, and forgets whatever was queued.</summary>
    public void Stop()
    {
        m_overrideAttacks.Clear();
        m_attackList.Clear();
        foreach (var attack in m_data.attacks)
        {
            m_attackList.AddLast(attack);
        }

        m_comboCoroutine?.Stop();
        (m_currentAttack, m_comboCoroutine, m_target) = (null, null, null);
    }

    protected override void OnStarted()
    {
        Stop();
        (m_broadcaster, m_equipment) = (Node.Require<Broadcaster>(), Node.Require<LocalEquipment>());
    }

    private void AddOnce(AttackData.Attack? attack)
    {
        if (attack is null)
        {
            return;
        }

        // A running combo no longer looks at the queue for what to play, so the attack must go
        // into its list here. The queue entry below is what lets Leave remove it again.
        if (m_currentAttack is not null)
        {
            m_attackList.AddAfter(m_currentAttack, attack);
        }

        m_overrideAttacks.AddLast(attack);
    }

    private IEnumerator<Wait> StartCombo(LinkedListNode<AttackData.Attack>? first)
    {
        m_currentAttack = first;
        while (m_currentAttack is { Value: var attack } current)
        {
            yield return Wait.Seconds(attack.attackTime);
            // The target is read after the wait, so a change made by Begin during the wind-up
            // decides who is hit.
            if (!m_target.IsAlive())
            {
                Stop();
                yield break;
            }

            m_broadcaster.DispatchEvent(LocalGameEvent.OnAttack, attack, m_target);
            // Only the time after the hit is stretched: length 1, attackTime 0.4 and a pace of 1.5
            // give 0.4 s before the hit and 0.9 s after it.
            yield return Wait.Seconds((attack.length - attack.attackTime) * PaceOf(attack));
            m_currentAttack = Leave(current);
        }
    }

    private float PaceOf(AttackData.Attack attack) =>
        IsMeleeAttack(attack) && m_equipment.GetEquipmentData<WeaponData>(LocalEquipment.meleeSlot) is { } weapon
            ? weapon.attacklength
            : 1f;

    /// <summary>Gives the attack after this one, and drops this one if it was queued.</summary>
    private LinkedListNode<AttackData.Attack>? Leave(LinkedListNode<AttackData.Attack> played)
    {
        // Read before the removal, since a removed node loses its Next.
        var next = played.Next;
        if (m_overrideAttacks.First?.Value == played.Value)
        {
            m_attackList.Remove(played);
            m_overrideAttacks.RemoveFirst();
        }

        // Past the end it wraps to the start.
        return next ?? m_attackList.First;
    }
}
