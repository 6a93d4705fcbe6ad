/*
 * Brings in the size, points and health displays, then leaves the spawning and the counting to the
 * base class.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Has the player eat everything.</summary>
public sealed class OnboardingStateFood : OnboardingStateClearing
{
    public override void OnEnter(State previous, object?[] args)
    {
        Report("ONBOARDING_FOOD");
        hud.ShowMessage("STR_ONBO_FOOD");
        hud.size.Active = hud.points.Active = true;
        hud.playerOverlay?.ShowHealthBar(true);
        // The first entry leads: its distance from the crab sets the shift for them all, and the
        // camera goes to it.
        Present(
            ("Mango", "Mango"),
            ("Banana", "Banana"),
            ("TunaCan", "TunaCan"),
            ("CoconutFood", "Coconut"),
            ("Pineapple", "Pineapple"),
            ("Donut", "Donut"),
            ("HermitCrab", "HermitCrab")
        );
    }
}
