using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A boot step that fetches one file from the storage, and offers a retry until it has a usable one.</summary>
public abstract class StorageStep(BootloaderController bootloader) : BootStep(bootloader)
{
    private HttpTransfer? m_download;

    public override void OnEnter(State previous, object?[] args) => Start();

    public override void OnPop(State previous) => Start();

    public override void OnExit(State next)
    {
        m_download?.Dispose();
        m_download = null;
    }

    public override void OnUpdate()
    {
        if (m_download is not { } download)
        {
            return;
        }

        ShowProgress(download.Progress);
        if (!download.IsDone)
        {
            return;
        }

        m_download = null;
        if (download.Outcome == HttpOutcome.DataError)
        {
            OfferRetry("STR_BOOTLOADER_NODISKSPACE");
        }
        else if (download.Succeeded && TryTake(download))
        {
            MoveOn();
        }
        else
        {
            OfferRetry();
        }
    }

    /// <summary>The unsent request, or null when nothing is to be fetched.</summary>
    protected abstract HttpTransfer? CreateRequest();

    /// <summary>Uses the answer; false or a <see cref="JsonException"/> when it is of no use.</summary>
    protected abstract bool Take(HttpTransfer download);

    protected abstract void MoveOn();

    protected virtual void ShowProgress(float progress) => m_progressBar.Value = progress;

    private void Start()
    {
        ShowStart(kLoadingMessage);
        m_download = CreateRequest()?.WithoutCaching().Send();
    }

    private bool TryTake(HttpTransfer download)
    {
        try
        {
            return Take(download);
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFailure(exception))
        {
            Log.Warning($"The answer to {name} could not be used: {exception.Message}");
            return false;
        }
    }
}
