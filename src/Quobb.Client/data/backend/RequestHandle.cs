namespace Quobb.Client;

/// <summary>Follows one backend operation through all its tries.</summary>
public sealed class RequestHandle
{
    internal QuobbWebRequest? m_webRequest;

    /// <summary>The reply has come, and a worker thread is still reading it.</summary>
    internal bool m_isReading;

    /// <summary>The caller tells the player of a refusal itself, so it is not raised as a server error.</summary>
    internal bool m_isRefusalAnswered;

    /// <summary>Every try failed, without a reply or with a status of 400 or more.</summary>
    public bool hasError { get; internal set; }

    /// <summary>The outcome is decided. A try that has ended but may be repeated does not count.</summary>
    public bool isDone => m_webRequest is null && !m_isReading;

    public float downloadProgress => m_webRequest?.downloadProgress ?? 1f;

    public float uploadProgress => m_webRequest?.uploadProgress ?? 1f;
}
