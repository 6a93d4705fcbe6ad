/*
 * Puts two crabs into the level through Present; the base class ends the step once both are
 * destroyed.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Has the player beat two crabs.</summary>
public sealed class OnboardingStateEnemies : OnboardingStateClearing
{
    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_ENEMIES");
        hud.ShowMessage("STR_ONBO_ATTACK");
        hud.coins.Active = true;
        foreach (var enemy in Present(("OnboardingRainbow", "RainbowNPC"), ("OnboardingRainbow", "BrownNPC")))
        {
            SampleAnimation(enemy, "Spawn");
            // A kill only takes the arrow away; the base still counts the crab until it is
            // destroyed.
            enemy.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnKilled, OnKilled);
        }
    }

    private void OnKilled(object?[] args) => hud.RemovePointer(args.At<Node>(0)!);
}
