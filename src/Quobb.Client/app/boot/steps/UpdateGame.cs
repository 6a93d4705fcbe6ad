namespace Quobb.Client;

/// <summary>Where the boot of an outdated client ends: all that it can do is open the store's page.</summary>
public sealed class UpdateGame : BootStep
{
    public UpdateGame(BootloaderController bootloader)
        : base(bootloader)
    {
        bootloader.m_upgradeBtn.Clicked.Clear();
        bootloader.m_upgradeBtn.Clicked.Add(OnConfirmUpgrade);
    }

    public override void OnEnter(State previous, object?[] args)
    {
        m_progressBar.Node.Active = false;
        m_bootloader.EnablePanel(m_bootloader.m_upgradePanel, false);
    }

    public void OnConfirmUpgrade() => Host.Current.OpenAddress(App.instance.StoreURL);
}
