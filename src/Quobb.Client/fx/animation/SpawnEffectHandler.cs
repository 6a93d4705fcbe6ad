namespace Quobb.Client;

/// <summary>Plays an effect just after a model has come up, unless it has gone below the sand again.</summary>
public abstract class SpawnEffectHandler : Component
{
    protected const int LifeLayer = 3;

    protected static readonly NameId Hibernate = "Hibernate";

    private const float Delay = 0.1f;

    private static readonly NameId Bury = "Bury";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_vfx = "";

    [Wired]
    internal AnimationEventHandler? m_animationEventHandler;

    [Wired]
    internal Puppet? m_animator;

    /// <summary>Finds the model below, and calls back whenever it spawns.</summary>
    protected void ListenBelow(Action onSpawned)
    {
        m_animationEventHandler ??= Node.GetBelow<AnimationEventHandler>();
        m_animator ??= Node.GetBelow<Puppet>();
        m_animationEventHandler?.AddListener(AnimationEventHandler.Spawned, onSpawned);
    }

    protected void PlayEffect()
    {
        if (Node.IsActiveInTree)
        {
            StartRoutine(PlayAfterDelay());
        }
    }

    private IEnumerator<Wait> PlayAfterDelay()
    {
        yield return Wait.Seconds(Delay);
        if (m_animator.OrNull()?.StateOf(LifeLayer) is { } life && !life.Is(Hibernate) && !life.Is(Bury))
        {
            VFXManager.instance?.Allocate(m_vfx, Node);
        }
    }
}
