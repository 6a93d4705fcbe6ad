/*
 * Imitates a download with two flags: StartDownload or ResumeDownload raises m_downloading, and
 * the next Update reports result 0, marks the work done and lowers it. Update must therefore be
 * called for anything to finish.
 */
namespace Quobb.Client;

/// <summary>For platforms without the plug-in: a download is complete in the next frame.</summary>
public sealed class DummyDownloader : IExpansionDownloader
{
    private DownloaderCallback? m_callback;
    private bool m_done;
    private bool m_downloading;

    public bool HasError => false;

    public bool IsDone => m_done;

    public string ErrorMsg => "Generic Error";

    public void Init() { }

    public void SetCallback(DownloaderCallback? callback) => m_callback = callback;

    /// <summary>
    /// A pause before the next Update holds the completion back until ResumeDownload.
    /// </summary>
    public void PauseDownload() => m_downloading = false;

    public void ResumeDownload() => m_downloading = true;

    public void AbortDownload() { }

    public void StartDownload() => m_downloading = true;

    public void Update()
    {
        if (m_downloading)
        {
            // The client is told first, so IsDone still reads false during its first callback.
            m_callback?.onDownloaderComplete(0);
            (m_done, m_downloading) = (true, false);
        }
    }
}
