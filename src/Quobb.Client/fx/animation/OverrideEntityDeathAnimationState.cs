/*
 * Copies two effect names into the death state of the puppet below once this component starts;
 * without such a puppet or state nothing changes.
 */
namespace Quobb.Client;

/// <summary>Gives one kind of entity death effects of its own.</summary>
public sealed class OverrideEntityDeathAnimationState : Component
{
    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_healthDrainEffect = "DeathFade";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_gibsEffect = "DeathGib";

    protected override void OnStarted()
    {
        // Both names are written, so one left at its default here also replaces the state's own.
        if (Node.GetBelow<Puppet>()?.GetScript<EntityDeathAnimationState>() is { } death)
        {
            (death.healthDrainEffect, death.gibsEffect) = (m_healthDrainEffect, m_gibsEffect);
        }
    }
}
