namespace Quobb.Client;

/// <summary>
/// The retry screen over a failed step. Its arguments, if any, are the keys of its explanation and of its title; without
/// them it says that the connection was lost.
/// </summary>
public sealed class RetryDownload(BootloaderController bootloader) : BootStep(bootloader)
{
    private const string kDefaultMessage = "STR_BOOT_ENABLECONNECTION";
    private const string kDefaultTitle = "STR_BOOT_OFFLINE";

    private readonly LocaliseLabel m_msg = bootloader
        .m_retryPanel.Node.Find("Container/Label_EnableConnection")!
        .Require<LocaliseLabel>();

    private readonly LocaliseLabel m_title = bootloader
        .m_retryPanel.Node.Find("Container/Title")!
        .Require<LocaliseLabel>();

    private Panel m_panel => m_bootloader.m_retryPanel;

    public override void OnEnter(State previous, object?[] args)
    {
        m_bootloader.EnablePanel(m_panel, false);
        m_bootloader.DisablePanel(m_downloadPanel, false);
        m_label.SetKey("");
        m_label.Node.Active = false;
        if (args.At<string>(0) is { Length: > 0 } message)
        {
            m_msg.SetKey(message);
        }

        if (args.At<string>(1) is { Length: > 0 } title)
        {
            m_title.SetKey(title);
        }
    }

    public override void OnExit(State next)
    {
        m_bootloader.DisablePanel(m_panel, false);
        m_bootloader.EnablePanel(m_downloadPanel, true);
        m_label.Node.Active = true;
        m_msg.SetKey(kDefaultMessage);
        m_title.SetKey(kDefaultTitle);
    }

    public void OnRetryClicked() => stateMachine.Pop();
}
