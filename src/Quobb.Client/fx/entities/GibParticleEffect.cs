/*
 * Uses the entity's debris id as a particle template, lets the base class spawn it, and hides the
 * entity. With no such entity above the node only the sound plays, and an allocation at a position
 * does nothing.
 */
namespace Quobb.Client;

/// <summary>Replaces a dying entity by the particle template that it names as its debris.</summary>
public sealed class GibParticleEffect : ParticleEffect
{
    private VFXLease<SoundEffect> m_sfx;

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    ) { }

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        if (parent?.GetAbove<RenderVars>() is { gibs: not 0 } entity)
        {
            // The template must be chosen first, because the base allocation works from it.
            SetParticleEffect(entity.gibs);
            base.OnAllocate(parent, attachPoint, autoFree, lifeTime, target, allocate);
            entity.EnableRenderers(false);
        }

        m_sfx = DeathSound.Play("DeathGibSmall", parent, attachPoint, autoFree, lifeTime);
    }

    protected override void OnFree(ReturnToPool free)
    {
        base.OnFree(free);
        m_sfx.Free();
    }
}
