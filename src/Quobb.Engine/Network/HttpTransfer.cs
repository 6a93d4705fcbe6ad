using System.Text;

namespace Quobb.Engine;

/// <summary>One HTTP request, carried out in the background and polled from the frame. It never throws for the network.</summary>
public sealed partial class HttpTransfer(HttpMethod method, string address, byte[]? upload = null)
    : Operation,
        IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();
    private Task<Reply>? _exchange;
    private volatile float _downloadProgress;
    private volatile bool _isUploaded;

    public HttpMethod Method { get; } = method;

    public string Address { get; } = address;

    public byte[]? Upload { get; } = upload;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// What a transfer waits for a server that says nothing, unless told otherwise. A backend call may be tried three
    /// times, and a player should hear of a dead server within about a minute.
    /// </summary>
    public const float StandardSilenceLimit = 15f;

    /// <summary>
    /// Seconds that the exchange may go without a byte from the server: before its reply begins, and between one part
    /// of the reply and the next; 0 for no limit. A large download on a slow line is not cut while it keeps coming.
    /// </summary>
    public float SilenceLimit { get; set; } = StandardSilenceLimit;

    /// <summary>Where a successful reply goes in place of <see cref="Body"/>. A failed download leaves no file.</summary>
    public string? DownloadPath { get; init; }

    public override bool IsDone => _exchange is { IsCompleted: true };

    public override float Progress => Outcome == HttpOutcome.Success ? 1f : _downloadProgress;

    public float UploadProgress => _isUploaded ? 1f : 0f;

    public HttpOutcome Outcome => Answer.Outcome;

    public bool Succeeded => Outcome == HttpOutcome.Success;

    /// <summary>The reply's status; 0 without a reply.</summary>
    public int Status => Answer.Status;

    public byte[] Body => Answer.Body;

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>What went wrong, or null. It never quotes the query, which may hold a credential.</summary>
    public string? Error => Answer.Error;

    private Reply Answer => _exchange is { IsCompleted: true } ? _exchange.Result : Reply.Pending;

    public static HttpTransfer Get(string address) => new(HttpMethod.Get, address);

    public static HttpTransfer Put(string address, byte[] body) => new(HttpMethod.Put, address, body);

    public static HttpTransfer Post(string address, byte[] body) => new(HttpMethod.Post, address, body);

    /// <summary>Starts the exchange. A routine can yield the result.</summary>
    public HttpTransfer Send()
    {
        if (_exchange is null)
        {
            // The silence starts here and not on the worker, so that a manual clock cannot outrun it.
            var world = World.Current;
            var silence = new Silence(SilenceLimit, world.Time.Provider);
            _exchange = world.Background.Run(() => ExchangeAsync(world.Http, world.Background, silence));
        }

        return this;
    }

    /// <summary>Cancels the exchange if it is still going on.</summary>
    public void Dispose() => _cancellation.Cancel();

    private sealed record Reply(HttpOutcome Outcome, int Status, byte[] Body, string? Error)
    {
        public static readonly Reply Pending = new(HttpOutcome.Pending, 0, [], null);

        public static Reply Failure(HttpOutcome outcome, string error) => new(outcome, 0, [], error);
    }
}
