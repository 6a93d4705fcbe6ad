/*
 * UpdateFight runs on each frame of a living crab, picks a foe, and starts or stops the
 * AttackCombo. For each blow OnAttack works out the damage, charges its cost and sends the result
 * through App. OnSuccessfulAttack then queues another melee attack if the crab is armed, and ends
 * the fight after a kill. OnAttacked is the receiving side: it takes the knockback and uses the
 * shield.
 */
namespace Quobb.Client.LocalGameMode;

// Picks a fight, and works out what each blow does.
public sealed partial class CrabMachine
{
    private const float kEffectSeconds = 2f;

    private static readonly NameId m_attackCrc = "Attack";

    /// <summary>The entity keys that it never targets.</summary>
    private readonly List<string> m_friendlies = [];

    private POI m_poi = null!;
    private AttackCombo m_combo = null!;
    /// <summary>
    /// While set it turns walkSideways off, so the crab points its front, and with it the attack
    /// cone, at the foe.
    /// </summary>
    private bool m_inAttackRange;

    private bool isArmed => m_equipment.HasEquipment(LocalEquipment.meleeSlot);

    public void AddFriendly(string friendly)
    {
        if (!m_friendlies.Contains(friendly))
        {
            m_friendlies.Add(friendly);
        }
    }

    /// <summary>
    /// The cone is a half angle in radians around AxisY: at 0.5 the dot product must reach cos 0.5,
    /// about 0.88.
    /// </summary>
    public bool WithinAttackCone(Node other) =>
        Vector2.Dot(DirectionTo(other), Node.AxisY.XY()) >= MathF.Cos(m_data.attackCone);

    private void UpdateFight()
    {
        if (m_poi.FindTarget(m_data.poiRange, m_data.attackRange, m_friendlies)?.Node is { } foe)
        {
            Engage(foe);
        }
        else if (m_combo.isComboActive)
        {
            StopFighting();
        }
    }

    private void Engage(Node foe)
    {
        m_inAttackRange = true;
        // Comes before the cone test, so a crab that faces away still turns towards its foe until
        // it can strike.
        SetTarget(foe);
        if (WithinAttackCone(foe))
        {
            QueueOpeningAttacks();
            m_combo.Begin(foe);
        }
        else if (m_combo.isComboActive)
        {
            m_combo.Stop();
        }
    }

    /// <summary>
    /// Called on each frame with a foe in the cone. The isComboActive tests keep it from queuing
    /// more once the combo runs.
    /// </summary>
    private void QueueOpeningAttacks()
    {
        if (!m_combo.isComboActive && m_canSuperBoostAttack)
        {
            m_combo.AddBoostAttack();
            // One super boost buys one boost attack. StartBoost sets the flag again only with a
            // full bar.
            m_canSuperBoostAttack = false;
        }

        if (!m_combo.isComboActive && isArmed)
        {
            m_combo.AddMeleeAttack();
        }
    }

    private void StopFighting()
    {
        m_inAttackRange = false;
        m_combo.Stop();
    }

    private void OnAttack(object?[] args)
    {
        var (attack, foe) = (args.At<AttackData.Attack>(0)!, args.At<Node>(1)!);
        // Also rejects a blow without a damage type. Returning before PayFor means that it costs
        // neither boost nor a use of the weapon.
        if (BlowOf(attack) is not { Type: { } type } blow)
        {
            return;
        }

        // Must follow BlowOf, which reads the weapon that this may use up.
        PayFor(attack);
        var shielded =
            foe.Get<LocalEquipment>() is { } held && held.HasEquipment(LocalEquipment.shieldSlot) ? held : null;
        // Defence is a factor: 0.6 turns a blow of 10 into 6, and no shield leaves it at 10.
        var damage = blow.Damage * (shielded?.Defence() ?? 1f);

        animator?.SetInt(m_attackCrc, Crc16.Crc(blow.Animation));
        animator?.SetTrigger(attack.trigger);
        VFXManager
            .instance?.Allocate(attack.effect, Node, Crc32.Crc(attack.effectRoot), lifeTime: kEffectSeconds)
            ?.scale = 1f;
        // The same event id as the one handled here, but raised on App and with other arguments.
        App.ms_instance?.DispatchEvent(
            LocalGameEvent.OnAttack,
            Node,
            foe,
            damage,
            type,
            DirectionTo(foe) * blow.Knockback
        );
    }

    /// <summary>Null for a melee attack whose weapon broke after it was queued.</summary>
    private Blow? BlowOf(AttackData.Attack attack)
    {
        var (amount, knockback) = (
            attack.damageAmount * m_data.Damage(level),
            attack.knockback * m_data.Knockback(level)
        );
        if (!m_combo.IsMeleeAttack(attack))
        {
            return new Blow(attack.damageFixed + amount, knockback, attack.type, attack.animation);
        }

        if (m_equipment.GetEquipmentData<WeaponData>(LocalEquipment.meleeSlot) is not { } weapon)
        {
            return null;
        }

        // With fixed parts of 5 and 2, an amount of 10 and a weapon bonus of 0.5, the damage is 5
        // + 2 + 10 * 1.5 = 22.
        var damage = weapon.damageFixed + attack.damageFixed + (amount * (weapon.damage + 1f));
        return new Blow(damage, knockback * weapon.knockBack, weapon.dmgType, weapon.animation);
    }

    private void PayFor(AttackData.Attack attack)
    {
        if (m_combo.IsBoostAttack(attack))
        {
            // A boost attack takes all that is left in the bar, however much that is.
            m_info.AddBoost(-m_info.boost);
            StopBoost(superBoostOnly: false);
        }

        if (m_combo.IsMeleeAttack(attack))
        {
            m_equipment.UsedEquipment(LocalEquipment.meleeSlot);
        }
    }

    private void OnAttacked(object?[] args)
    {
        rb.AddImpulse(args.At<Vector2>(4) / Clock.PhysicsStep);
        m_equipment.UsedEquipment(LocalEquipment.shieldSlot);
    }

    private void OnSuccessfulAttack(object?[] args)
    {
        if (args.At<Damage.Response>(0) == Damage.Response.Killed)
        {
            StopFighting();
            SetTarget(null);
        }

        // Checked after each hit, because the weapon may have broken with this one.
        if (isArmed)
        {
            m_combo.AddMeleeAttack();
        }
    }

    private readonly record struct Blow(float Damage, float Knockback, DamageType? Type, string Animation);
}
