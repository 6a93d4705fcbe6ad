/*
 * Plays up to three effects over a death: on entry a fade if the cause is health drain and a text
 * for the local player, then the gibs once, when playback reaches m_gibTriggerTime.
 */
namespace Quobb.Client;

/// <summary>The effects of the state in which an entity dies.</summary>
public sealed class EntityDeathAnimationState : StateScript
{
    private static readonly NameId CauseParameter = "DeathCause";

    /// <summary>The fraction of the state at which the entity bursts.</summary>
    internal float m_gibTriggerTime;

    internal string m_playerText = "DeathPlayerText";

    [RefersTo(NameKind.Effect)]
    internal string m_healthDrainEffect = "DeathFade";

    [RefersTo(NameKind.Effect)]
    internal string m_gibsEffect = "DeathGib";

    [Transient]
    private bool m_triggered;

    public enum DeathCause
    {
        None = 0,
        Hit = 1,
        HealthDrain = 2,
    }

    public string healthDrainEffect
    {
        set => m_healthDrainEffect = value;
    }

    public string gibsEffect
    {
        set => m_gibsEffect = value;
    }

    public override void OnStateEntered(Puppet puppet, StatePlayback playback, int layer)
    {
        // Reset on each entry, or a second death through this object would show no gibs.
        m_triggered = false;
        if ((DeathCause)puppet.GetInt(CauseParameter) == DeathCause.HealthDrain)
        {
            VFXManager.instance?.Allocate(m_healthDrainEffect, puppet.Node);
        }

        if (GameServer.serverModuleManager?.IsOfLocalPlayer(puppet.Node) == true)
        {
            VFXManager.instance?.Allocate(m_playerText, puppet.Node.GetAbove<RemoteObject>()?.Node);
        }
    }

    public override void OnStatePlaying(Puppet puppet, StatePlayback playback, int layer)
    {
        // Clamping holds a finished state at 1, so with a threshold of 0.6 a jump from 0.5 to 1.3
        // still fires, while a threshold above 1 never would.
        if (!m_triggered && m_gibTriggerTime <= Maths.Clamp01(playback.NormalisedTime))
        {
            m_triggered = true;
            VFXManager.instance?.Allocate(m_gibsEffect, puppet.Node);
        }
    }
}
