namespace Quobb.Client.LocalGameMode;

/// <summary>A step that puts some entities into the level, and is done when all of them are gone.</summary>
public abstract class OnboardingStateClearing : TimedOnboardingState<OnboardingStateClearing.FlowState>
{
    private readonly List<Node> m_remaining = [];

    public enum FlowState
    {
        InitialDelay,
        WaitForTap,
        Clear,
        NextState,
    }

    public override void OnExit(State next)
    {
        controller.RemoveEventListener(LocalGameEvent.OnEntityDestroyed, OnEntityDestroyed);
        m_remaining.ForEach(entity => entity.OrNull()?.DestroyNow());
        m_remaining.Clear();
    }

    /// <summary>
    /// Stops the play, spawns the entities and shows the first. They keep their places towards each other, and come
    /// as near to the crab as the first must be for the crab to be seen with it.
    /// </summary>
    protected List<Node> Present(params (string Key, string SpawnPoint)[] entities)
    {
        Freeze();
        controller.AddEventListener(LocalGameEvent.OnEntityDestroyed, OnEntityDestroyed);
        m_remaining.AddRange(entities.Select(entity => Spawn(entity.Key, entity.SpawnPoint)));
        var shift = IntoTheFirstView(m_remaining[0]);
        m_remaining.ForEach(entity => entity.Position += shift);
        FocusCamera(m_remaining[0]);
        m_remaining.ForEach(hud.AddPointer);
        return m_remaining;
    }

    protected sealed override void Advance()
    {
        var isOpening = PlayOpening(FlowState.InitialDelay, FlowState.WaitForTap, FlowState.Clear);
        if (!isOpening && m_state == FlowState.NextState && After(1f))
        {
            OnComplete();
        }
    }

    private void OnEntityDestroyed(object?[] args)
    {
        if (m_remaining.Remove(args.At<Node>(0)!) && m_remaining.Count == 0)
        {
            Begin(FlowState.NextState);
            hud.OrNull()?.DismissMessage();
        }
    }
}
