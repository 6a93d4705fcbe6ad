namespace Quobb.Client.LocalGameMode;

/// <summary>A step for developers that does nothing. Only Q ends it.</summary>
public sealed class OnboardingStateTest1 : OnboardingState;

/// <summary>A step for developers that spawns one critter. Only Q ends it.</summary>
public sealed class OnboardingStateTest2 : OnboardingState
{
    public override void OnEnter(State previous, object?[] args) =>
        level.SpawnEntity("HermitCrab", new Vector3(1.5f, 0f, 1.5f));
}
