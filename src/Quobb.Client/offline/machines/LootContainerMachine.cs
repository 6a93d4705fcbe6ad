/*
 * Adds a death to Machine: a killed crate leaves play at once, plays its opening animation, and is
 * destroyed three seconds later.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>A crate, which opens when it is broken and never comes back.</summary>
public sealed class LootContainerMachine : Machine
{
    private const float kOpenSeconds = 3f;

    protected override void OnStarted()
    {
        base.OnStarted();
        Node.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnKilled, OnKilled);
        // Nothing here makes a crate grow, so its limits are set once, for level 0.
        Node.Get<LocalEntityInfo>()?.UpdateMaxHealth(0f);
        Node.Get<LocalEntityInfo>()?.UpdateMaxBoost(0f);
    }

    private void OnKilled(object?[] args) => StartRoutine(DyingRoutine());

    private IEnumerator<Wait> DyingRoutine()
    {
        SetInPlay(false);
        animator?.Play("Open", 0);
        yield return Wait.Seconds(kOpenSeconds);
        Node.Destroy();
    }
}
