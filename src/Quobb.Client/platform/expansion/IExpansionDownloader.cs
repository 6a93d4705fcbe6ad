namespace Quobb.Client;

/// <summary>Fetches the data that is not installed with the program.</summary>
public interface IExpansionDownloader
{
    bool HasError { get; }

    bool IsDone { get; }

    /// <summary>A text key.</summary>
    string ErrorMsg { get; }

    void Init();

    void SetCallback(DownloaderCallback? callback);

    void PauseDownload();

    void ResumeDownload();

    void AbortDownload();

    void StartDownload();

    void Update();
}
