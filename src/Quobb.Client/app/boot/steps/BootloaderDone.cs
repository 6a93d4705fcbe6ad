namespace Quobb.Client;

/// <summary>The last boot step, which leaves the machine empty and hands over.</summary>
public sealed class BootloaderDone(BootloaderController bootloader) : BootStep(bootloader)
{
    public override void OnUpdate()
    {
        stateMachine.Pop();
        m_bootloader.OnDone();
    }
}
