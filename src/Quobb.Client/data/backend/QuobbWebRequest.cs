using System.Text;

namespace Quobb.Client;

/// <summary>
/// One HTTP request that can rebuild itself for another try. Its timeout is the seconds that it may go without hearing
/// from the server; 0 gives the engine's standard, since no request may wait for good.
/// </summary>
public sealed class QuobbWebRequest : IDisposable
{
    private readonly Dictionary<string, string> m_headers = [];
    private HttpTransfer m_request;

    private QuobbWebRequest(HttpTransfer request, int timeout)
    {
        m_request = request;
        if (timeout > 0)
        {
            m_request.SilenceLimit = timeout;
        }
    }

    public long responseCode => m_request.Status;

    public byte[] data => m_request.Body;

    public string text => m_request.Text;

    public string error => m_request.Error ?? "";

    public HttpOutcome result => m_request.Outcome;

    public bool isDone => m_request.IsDone;

    public float downloadProgress => m_request.Progress;

    public float uploadProgress => m_request.UploadProgress;

    public string url => m_request.Address;

    public static QuobbWebRequest Get(string uri, int timeout = 0) => new(HttpTransfer.Get(uri), timeout);

    public static QuobbWebRequest Put(string uri, byte[] body, int timeout = 0) =>
        new(HttpTransfer.Put(uri, body), timeout);

    public static QuobbWebRequest Put(string uri, string body, int timeout = 0) =>
        Put(uri, Encoding.UTF8.GetBytes(body), timeout);

    public static QuobbWebRequest Post(string uri, string body, int timeout = 0) =>
        new(HttpTransfer.Post(uri, Encoding.UTF8.GetBytes(body)), timeout);

    public Operation SendWebRequest() => m_request.Send();

    public void SetRequestHeader(string name, string value)
    {
        m_headers[name] = value;
        m_request.Headers[name] = value;
    }

    /// <summary>Replaces the request with an unsent copy. False for a method that cannot be repeated.</summary>
    public bool Reset()
    {
        var old = m_request;
        if (old.Method != HttpMethod.Get && old.Method != HttpMethod.Put && old.Method != HttpMethod.Post)
        {
            return false;
        }

        m_request = new HttpTransfer(old.Method, old.Address, old.Upload) { SilenceLimit = old.SilenceLimit };
        foreach (var (name, value) in m_headers)
        {
            m_request.Headers[name] = value;
        }

        old.Dispose();
        return true;
    }

    public void Dispose() => m_request.Dispose();
}
