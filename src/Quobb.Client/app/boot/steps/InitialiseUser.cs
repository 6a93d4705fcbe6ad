/*
 * Starts a silent login and goes on to BootloaderDone when it answers or when maxWait has been
 * used up, whichever comes first. The answer's content is ignored, since the boot continues either
 * way.
 */
namespace Quobb.Client;

/// <summary>Gives the platform a short chance to sign the player in without any screen.</summary>
public sealed class InitialiseUser(BootloaderController bootloader, float maxWait) : BootStep(bootloader)
{
    private bool loginComplete;
    private float currentWait;

    public override void OnEnter(State previous, object?[] args)
    {
        Users.Init(DeviceStorage.Instance);
        Users.LoginSilent(App.instance.gameDB.userID, _ => Complete());
    }

    public override void OnUpdate()
    {
        currentWait += Clock.Delta;
        if (loginComplete || currentWait >= maxWait)
        {
            // After a timeout the login may still be pending, so this comes before the switch.
            Users.CancelTasks();
            stateMachine.SwitchState(nameof(BootloaderDone));
        }
    }

    public void Complete() => loginComplete = true;
}
