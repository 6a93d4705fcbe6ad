/*
 * Plays the effect at once when the wearer's life layer has left Hibernate, and otherwise waits
 * for the Spawned event of the handler above it.
 */
namespace Quobb.Client;

/// <summary>The shine of a halo, as soon as its wearer is above ground.</summary>
public sealed class HaloHatAnimationEventHandler : SpawnEffectHandler
{
    protected override void OnStarted()
    {
        m_animationEventHandler ??= Node.GetAbove<AnimationEventHandler>();
        m_animator ??= Node.GetAbove<Puppet>();
        // Without both a handler and a puppet above the node, it neither plays nor waits.
        if (m_animationEventHandler is null || m_animator is null)
        {
            return;
        }

        if (m_animator.StateOf(LifeLayer).Is(Hibernate))
        {
            m_animationEventHandler.AddListener(AnimationEventHandler.Spawned, PlayEffect);
        }
        else
        {
            PlayEffect();
        }
    }

    protected override void OnDestroyed() =>
        m_animationEventHandler?.RemoveListener(AnimationEventHandler.Spawned, PlayEffect);
}
