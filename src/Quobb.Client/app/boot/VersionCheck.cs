using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Fetches the version file, and says whether this client may still play.</summary>
public sealed class VersionCheck
{
    /// <summary>What an absent version counts as. No client is that new.</summary>
    public const string kHighestVersion = "999.999.999.999";

    private HttpTransfer? m_webRequest;

    public enum Result
    {
        NotStarted,
        InProgress,
        UpToDate,
        OutOfDate,
        NetworkError,

        /// <summary>An error status, or a file that cannot be read.</summary>
        HttpError,
    }

    public float downloadProgress => m_webRequest?.Progress ?? 0f;

    /// <summary>Why the check failed, for the log.</summary>
    public string error =>
        m_webRequest switch
        {
            { Error: { Length: > 0 } reason } => reason,
            { Outcome: HttpOutcome.Success } => "it is not a version file",
            _ => "no answer",
        };

    public Operation StartDownload(string url) => m_webRequest = HttpTransfer.Get(url).WithoutCaching().Send();

    public Result Update(System.Version appVersion) =>
        m_webRequest?.Outcome switch
        {
            null => Result.NotStarted,
            HttpOutcome.Pending => Result.InProgress,
            HttpOutcome.ConnectionError => Result.NetworkError,
            HttpOutcome.Success when MinimumIn(m_webRequest.Text) is { } minimum => appVersion < minimum
                ? Result.OutOfDate
                : Result.UpToDate,
            _ => Result.HttpError,
        };

    public void Cleanup()
    {
        m_webRequest?.Dispose();
        m_webRequest = null;
    }

    private static System.Version? MinimumIn(string json)
    {
        try
        {
            return System.Version.TryParse(Documents.FromJson<Version>(json).minVersionAndroid, out var minimum)
                ? minimum
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The version file. This client is held to <see cref="minVersionAndroid"/>.</summary>
    public sealed class Version
    {
        public string minVersion = kHighestVersion;
        public string minVersionIOS = kHighestVersion;
        public string minVersionAndroid = kHighestVersion;
    }
}
