namespace Quobb.Client;

/// <summary>In a game, starts an object's tweens afresh whenever it appears or its loot spawns again.</summary>
public sealed class EnableTweenOnEnable : Component
{
    /// <summary>Left empty, it stands for every tween on the object.</summary>
    [Wired]
    internal List<Tweener> m_tweens = [];

    [Wired]
    internal LootAnimationEventHandler? m_lootAnimationEventHandler;

    protected override void OnCreated() => m_lootAnimationEventHandler ??= Node.GetAbove<LootAnimationEventHandler>();

    protected override void OnEnabled()
    {
        RestartTweens();
        m_lootAnimationEventHandler?.OnStateChange += OnStateChange;
    }

    protected override void OnDisabled() => m_lootAnimationEventHandler?.OnStateChange -= OnStateChange;

    private void OnStateChange(LootAnimationEventHandler.AnimState state)
    {
        if (state == LootAnimationEventHandler.AnimState.Spawn)
        {
            RestartTweens();
        }
    }

    private void RestartTweens()
    {
        if (GameModule.current is null)
        {
            return;
        }

        if (m_tweens.Count == 0)
        {
            Node.Collect(m_tweens);
        }

        m_tweens.ForEach(static tween => tween.Restart());
    }
}
