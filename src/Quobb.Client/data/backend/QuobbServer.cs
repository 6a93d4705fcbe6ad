using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Client;

/// <summary>
/// The client of the backend, which owns the profile and the economy. An operation calls back once with any reply below
/// status 400, after the reply's patch has been applied. Without such a reply it only raises
/// <see cref="OnNetworkError"/>.
/// </summary>
public sealed partial class QuobbServer : Component
{
    private const int kStatusOk = 200;
    private const int kLastSuccessStatus = 226;

    private static QuobbServer? ms_instance;

    [Wired]
    internal ZKURL m_URL = new();

    [Wired]
    internal ZKURL m_gameServerURL = new() { m_application = ZKURL.kGameServerApplication };

    [Wired]
    internal int m_numRetries = 3;

    [Wired]
    internal float m_retryDelay = 0.5f;

    private string m_userID = "";

    /// <summary>A reply carried a patch of the profile.</summary>
    public event Action<JsonTokenUpdate>? OnUserDataUpdated;

    /// <summary>Every try failed: the last status (0 without a reply) and what went wrong.</summary>
    public event Action<long, string>? OnNetworkError;

    /// <summary>The backend refused, or its reply could not be read: the status and the reason.</summary>
    public event Action<long, string>? OnInternalServerError;

    public static QuobbServer instance => ms_instance!;

    public string userID => m_userID;

    public string gameUrl => m_gameServerURL.URL;

    public bool overrideURL
    {
        get => m_URL.overridingURL;
        set => m_URL.overridingURL = value;
    }

    public bool overrideGameURL
    {
        get => m_gameServerURL.overridingURL;
        set => m_gameServerURL.overridingURL = value;
    }

    /// <summary>The value of the "zkgeo" header: latitude and longitude in whole tenths of a degree.</summary>
    public static string CoarseLocation(Vector2 location) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(location.X * 10.0)}x{(int)(location.Y * 10.0)}");

    /// <summary>Whether a completed reply's status says no, as opposed to one that succeeded but could not be read.</summary>
    public static bool IsRefusal(long status) => status > kLastSuccessStatus;

    public void SetUserID(string id)
    {
        if (id != m_userID)
        {
            Analytics.SetUserId(id);
        }

        m_userID = id;
    }

    protected override void OnCreated()
    {
        if (ms_instance.IsAlive())
        {
            Node.DestroyNow();
            return;
        }

        ms_instance = this;
        Node.MakeLasting();
    }

    private static JObject ToJObject(byte[] body) => Documents.ParseBson(body);

    private void UpdateUserData(JToken? patch)
    {
        if (patch is not JObject)
        {
            throw new JsonSerializationException("The reply holds no profile patch.");
        }

        OnUserDataUpdated?.Invoke(new JsonTokenUpdate(patch));
    }

    /// <summary>Starts a request.</summary>
    /// <param name="request">What to send.</param>
    /// <param name="read">Decodes a successful reply; a <see cref="JsonException"/> turns it into a failure.</param>
    /// <param name="done">Gets the reply and what was decoded, which is the default after a failure.</param>
    /// <param name="handle">The handle of an earlier request that this one continues.</param>
    private RequestHandle Send<T>(
        QuobbWebRequest request,
        Func<Reply, T> read,
        Action<Reply, T?> done,
        RequestHandle? handle = null
    )
    {
        handle ??= new RequestHandle();
        handle.m_webRequest = request;
        StartRoutine(HandleWebRequest(handle, reply => Complete(reply, read, done)));
        return handle;
    }

    /// <summary>As <see cref="Send{T}"/>, but reads the reply on a worker thread, for one that may be large.</summary>
    private RequestHandle SendReadAside<T>(QuobbWebRequest request, Func<Reply, T> read, Action<Reply, T?> done) =>
        SendReadAside(request, read, value => value, done);

    /// <summary>As <see cref="Send{T}"/>, reading the reply on a worker thread and then taking it on the main one.</summary>
    /// <param name="request">What to send.</param>
    /// <param name="read">Decodes a successful reply, away from the frame.</param>
    /// <param name="take">Does with it what only the main thread may; a <see cref="JsonException"/> is a failure.</param>
    /// <param name="done">Gets the reply and what was taken, which is the default after a failure.</param>
    private RequestHandle SendReadAside<TRead, T>(
        QuobbWebRequest request,
        Func<Reply, TRead> read,
        Func<TRead?, T> take,
        Action<Reply, T?> done
    )
    {
        var handle = new RequestHandle { m_webRequest = request };
        StartRoutine(HandleWebRequest(handle, reply => CompleteAside(handle, reply, read, take, done)));
        return handle;
    }

    private static Read<T> TryRead<T>(Reply reply, Func<Reply, T> read)
    {
        try
        {
            return new Read<T>(reply.ok ? read(reply) : default, IsReadable: true);
        }
        catch (JsonException)
        {
            return new Read<T>(default, IsReadable: false);
        }
    }

    private void Complete<T>(Reply reply, Func<Reply, T> read, Action<Reply, T?> done) =>
        Deliver(reply, TryRead(reply, read), done);

    private void CompleteAside<TRead, T>(
        RequestHandle handle,
        Reply reply,
        Func<Reply, TRead> read,
        Func<TRead?, T> take,
        Action<Reply, T?> done
    )
    {
        handle.m_isReading = true;
        var background = World.Current.Background;
        var reading = background.Run(() => TryRead(reply, read));
        background.PostAfter(
            reading,
            () =>
            {
                handle.m_isReading = false;
                var taken = reading.Result is { IsReadable: true } decoded
                    ? TryRead(reply, _ => take(decoded.Value))
                    : new Read<T>(default, IsReadable: false);
                Deliver(reply, taken, done);
            }
        );
    }

    private void Deliver<T>(Reply reply, Read<T> read, Action<Reply, T?> done)
    {
        if (!read.IsReadable)
        {
            // The library's message may quote the reply, and with it a user id.
            Log.Warning($"The reply to {reply.path} could not be read (status {reply.status}).");
            OnInternalServerError?.Invoke(reply.status, "The reply could not be read.");
            reply = reply with { ok = false };
        }

        done(reply, read.Value);
    }

    private IEnumerator<Wait> HandleWebRequest(RequestHandle handle, Action<Reply> completion)
    {
        using var request = handle.m_webRequest!;
        foreach (var (name, value) in NoCache.Headers)
        {
            request.SetRequestHeader(name, value);
        }

        request.SetRequestHeader("zkgeo", CoarseLocation(App.instance.location));
        yield return request.SendWebRequest();
        for (var tries = 1; request.result != HttpOutcome.Success && tries < m_numRetries && request.Reset(); tries++)
        {
            yield return Wait.Seconds(m_retryDelay);
            yield return request.SendWebRequest();
        }

        handle.hasError = request.result != HttpOutcome.Success;
        handle.m_webRequest = null;
        var path = LoggedAddress.Of(request.url);
        if (handle.hasError)
        {
            Log.Warning($"The request to {path} failed: {Reason(request)}");
            OnNetworkError?.Invoke(request.responseCode, request.error);
            yield break;
        }

        var status = (int)request.responseCode;
        var reply = new Reply(status is >= kStatusOk and <= kLastSuccessStatus, status, request.data, path);
        if (!reply.ok && !handle.m_isRefusalAnswered)
        {
            Log.Warning($"The request to {path} was refused with status {status}.");
            OnInternalServerError?.Invoke(status, reply.text);
        }

        completion(reply);
    }

    private static string Reason(QuobbWebRequest request) =>
        request.error.Length > 0 ? request.error : $"status {request.responseCode}";

    private readonly record struct Read<T>(T? Value, bool IsReadable);

    /// <param name="path">The address without its query, for the log.</param>
    private readonly record struct Reply(bool ok, int status, byte[] body, string path)
    {
        public string text => Encoding.UTF8.GetString(body);

        /// <summary>Status 200 with a body. Other successes of the friends paths carry their meaning in the status.</summary>
        public bool hasDocument => status == kStatusOk && body.Length > 0;
    }
}
