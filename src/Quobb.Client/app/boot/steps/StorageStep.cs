using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A boot step that fetches one file from the storage, and offers a retry until it has a usable one.</summary>
public abstract class StorageStep(BootloaderController bootloader) : BootStep(bootloader)
{
    private const string kNoDiskSpaceMessage = "STR_BOOTLOADER_NODISKSPACE";

    private HttpTransfer? m_download;
    private Refusal? m_refusal;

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
        var address = LoggedAddress.Of(download.Address);
        if (download.Outcome == HttpOutcome.DataError)
        {
            Log.Warning($"{name} could not keep {address}: {download.Error}");
            OfferRetry(kNoDiskSpaceMessage);
        }
        else if (!download.Succeeded)
        {
            Log.Warning($"{name} could not fetch {address}: {download.Error}");
            OfferRetry();
        }
        else if (TryTake(download))
        {
            MoveOn();
        }
        else
        {
            OfferRetry(m_refusal?.MessageKey ?? "", m_refusal?.TitleKey ?? "");
        }
    }

    /// <summary>The unsent request, or null when nothing is to be fetched.</summary>
    protected abstract HttpTransfer? CreateRequest();

    /// <summary>
    /// Uses the answer; false or a <see cref="JsonException"/> when it is of no use. <see cref="Refuse"/> says why.
    /// </summary>
    protected abstract bool Take(HttpTransfer download);

    /// <summary>Says, for the log and the retry screen, why an answer is of no use.</summary>
    /// <param name="why">The log's line.</param>
    /// <param name="messageKey">The retry screen's explanation, or "" for the lost connection's.</param>
    /// <param name="titleKey">Its title, or "" for the lost connection's.</param>
    /// <returns>False, for <see cref="Take"/> to return.</returns>
    protected bool Refuse(string why, string messageKey = "", string titleKey = "")
    {
        m_refusal = new Refusal(why, messageKey, titleKey);
        return false;
    }

    protected abstract void MoveOn();

    protected virtual void ShowProgress(float progress) => m_progressBar.Value = progress;

    private void Start()
    {
        ShowStart(kLoadingMessage);
        m_download = CreateRequest()?.WithoutCaching().Send();
    }

    private bool TryTake(HttpTransfer download)
    {
        m_refusal = null;
        try
        {
            if (Take(download))
            {
                return true;
            }

            Log.Warning(m_refusal?.Why ?? $"The answer to {name} could not be used.");
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFailure(exception))
        {
            Log.Warning($"The answer to {name} could not be used: {exception.Message}");
        }

        return false;
    }

    private sealed record Refusal(string Why, string MessageKey, string TitleKey);
}
