namespace Quobb.Client;

/// <summary>One step of the boot sequence. It is registered under its class's name.</summary>
public abstract class BootStep(BootloaderController bootloader) : State
{
    protected const string kLoadingMessage = "STR_BOOT_LOADING_ELIPSES";

    protected BootloaderController m_bootloader { get; } = bootloader;

    protected Panel m_downloadPanel => m_bootloader.m_downloadPanel;

    protected LocaliseLabel m_label => m_bootloader.m_downloadLabel;

    protected ProgressBar m_progressBar => m_bootloader.m_downloadProgressBar;

    protected Label m_progressLabel => m_bootloader.m_downloadProgress;

    /// <summary>Sets the progress screen's message and empties its bar.</summary>
    protected void ShowStart(string messageKey)
    {
        m_label.SetKey(messageKey);
        m_progressBar.Value = 0f;
    }

    /// <summary>Covers this step with the retry screen. Retrying pops it, which starts the step again.</summary>
    protected void OfferRetry(params object?[] args) => stateMachine.Push(nameof(RetryDownload), args);
}
