/*
 * Adds a flight to an effect by way of the TweenBehaviour on its instance. Both ways of allocating
 * call the base class first, because the flight needs the instance in gameObject and starts from
 * its position.
 */
namespace Quobb.Client;

/// <summary>A particle effect that flies to its target within its lifetime.</summary>
public sealed class ParticleEffectTween : ParticleEffect
{
    /// <summary>
    /// This is 1 until the flight has ended and 0 afterwards, or 0 when there is no instance or
    /// behaviour.
    /// </summary>
    public override float duration => gameObject?.Get<TweenBehaviour>()?.Duration() ?? 0f;

    protected override void OnAllocate(
        Vector3 position,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        base.OnAllocate(position, false, lifeTime, target, allocate);
        Fly(target, lifeTime);
    }

    protected override void OnAllocate(
        Node? parent,
        uint attachPoint,
        bool autoFree,
        float lifeTime,
        Vector3 target,
        AllocateFromPool allocate
    )
    {
        base.OnAllocate(parent, attachPoint, false, lifeTime, target, allocate);
        Fly(target, lifeTime);
    }

    private void Fly(Vector3 target, float seconds) =>
        gameObject?.Get<TweenBehaviour>()?.Tween(gameObject.Position, target, seconds);
}
