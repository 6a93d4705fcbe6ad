namespace Quobb.Client.LocalGameMode;

/// <summary>Moves a small creature that wanders until it is eaten.</summary>
public sealed class CritterMachine : Machine
{
    protected override void OnStarted()
    {
        base.OnStarted();
        animator?.SetTrigger("StateTrigger");
        animator?.SetInt("State", 1);
    }
}
