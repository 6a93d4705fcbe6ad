/*
 * Sends HttpTransfer requests through a world whose network is replaced by an in-memory handler,
 * so outcomes, silence limits and cancellation can be tested without a server. The path of each
 * address picks the reply: a number is a status, and a few names stand for replies that hang,
 * trickle or ignore cancellation. Silence is measured on the world's clock, which tests move with
 * Time.Advance, while SpinWait waits in real time for background work. StepUntil runs frames until
 * the transfer reports that it is done.
 */
using System.Net;
using System.Threading.Channels;

namespace Quobb.Tests.Engine;

public sealed class HttpTransferTests : WorldTest
{
    /// <summary>
    /// Statuses up to 399 count as success here. When no reply came at all, the status stays 0, and
    /// that includes an address that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("https://far.example/200", HttpOutcome.Success, 200)]
    [InlineData("https://far.example/399", HttpOutcome.Success, 399)]
    [InlineData("https://far.example/404", HttpOutcome.StatusError, 404)]
    [InlineData("https://far.example/refuse", HttpOutcome.ConnectionError, 0)]
    [InlineData("not an address", HttpOutcome.ConnectionError, 0)]
    public void OnlyASuccessfulDownloadLeavesAFile(string address, HttpOutcome outcome, int status)
    {
        var path = Path.Combine(DataFolder, "download");
        using var transfer = new HttpTransfer(HttpMethod.Get, address) { DownloadPath = path }.Send();
        StepUntil(() => transfer.IsDone);

        Assert.Equal((outcome, status), (transfer.Outcome, transfer.Status));
        Assert.Equal(transfer.Succeeded, File.Exists(path));
    }

    [Fact]
    public void AMappedRequestKeepsTheNameThatItAskedFor()
    {
        using var transfer = HttpTransfer.Get("https://far.example/200").Send();
        StepUntil(() => transfer.IsDone);
        // The connection goes to the mapped address, but the Host header must still carry the name
        // first asked for. The handler echoes both.
        Assert.Equal("far.example at 127.0.0.1", transfer.Text);
    }

    [Theory]
    [InlineData(0f, 15, "No reply came for 15 seconds.")]
    [InlineData(5f, 5, "No reply came for 5 seconds.")]
    public void AServerThatSaysNothingIsLeftOnTheWorldsClock(float limit, int seconds, string error)
    {
        var transfer = HttpTransfer.Get("https://far.example/hang");
        // A limit of 0 in the data means that the property is left alone, which shows the default
        // of 15 seconds.
        if (limit > 0f)
        {
            transfer.SilenceLimit = limit;
        }

        using var sent = transfer.Send();
        Time.Advance(TimeSpan.FromSeconds(seconds - 1));
        // The clock stands one second short of the limit. The 200 ms of real time give a transfer
        // that gave up too early the chance to show it.
        Assert.False(SpinWait.SpinUntil(() => transfer.IsDone, 200));
        Time.Advance(TimeSpan.FromSeconds(1));
        StepUntil(() => transfer.IsDone);
        Assert.Equal((HttpOutcome.ConnectionError, error), (transfer.Outcome, transfer.Error));
    }

    [Fact]
    public void ADownloadThatKeepsComingIsNotCutHoweverLongItTakes()
    {
        // One byte each 4 s, a minute and a half in all, against 10 s of silence.
        using var transfer = new HttpTransfer(HttpMethod.Get, "https://far.example/trickle") { SilenceLimit = 10f };
        transfer.Send();
        for (var part = 1; part <= TricklingReply.Length; part++)
        {
            Time.Advance(TimeSpan.FromSeconds(4));
            Trickle.Give();
            // The byte must have arrived before the clock moves again, otherwise several 4 s steps
            // could add up to 10 s of apparent silence. After part 6, for example, progress must
            // be at least 6 / 24 = 0.25.
            Assert.True(SpinWait.SpinUntil(() => transfer.Progress >= (float)part / TricklingReply.Length, 10_000));
        }

        StepUntil(() => transfer.IsDone);
        Assert.Equal((HttpOutcome.Success, TricklingReply.Length), (transfer.Outcome, transfer.Body.Length));
    }

    [Fact]
    public void AReplyThatStopsIsLeftWhenItHasBeenSilentForTheLimit()
    {
        using var transfer = new HttpTransfer(HttpMethod.Get, "https://far.example/trickle") { SilenceLimit = 10f };
        transfer.Send();
        Trickle.Give();
        // The first byte has to be counted before the clock jumps, so that the whole 10 seconds
        // fall after it and the error speaks of a reply that stopped.
        Assert.True(SpinWait.SpinUntil(() => transfer.Progress > 0f, 10_000));
        Time.Advance(TimeSpan.FromSeconds(10));
        StepUntil(() => transfer.IsDone);
        Assert.Equal(
            (HttpOutcome.ConnectionError, "The reply stopped for 10 seconds."),
            (transfer.Outcome, transfer.Error)
        );
    }

    [Fact]
    public void ATransferThatIsGivenUpCountsAsStoppingUntilItHasWoundDown()
    {
        // A host that holds its clock for work in flight relies on this to wait for a request it gave up on.
        using var transfer = HttpTransfer.Get("https://far.example/deaf").Send();
        // The request must be inside the handler before time moves, or the cancellation could come
        // before there is anything to wind down.
        Assert.True(SpinWait.SpinUntil(() => Deaf.IsListening, 10_000));
        Assert.Equal((1, 0), (World.Background.InFlight, World.Background.Stopping));

        Time.Advance(TimeSpan.FromSeconds(HttpTransfer.StandardSilenceLimit));
        // The limit has passed, but the handler has not returned, so the work counts as stopping
        // and the transfer is not yet done.
        Assert.Equal(1, World.Background.Stopping);
        Assert.False(transfer.IsDone);

        Deaf.HangUp();
        StepUntil(() => transfer.IsDone);
        // The transfer may be done slightly before the background work is counted out, so idleness
        // is awaited separately.
        Assert.True(SpinWait.SpinUntil(() => World.Background.IsIdle, 10_000));
        Assert.Equal((HttpOutcome.ConnectionError, 0), (transfer.Outcome, World.Background.Stopping));
    }

    /// <summary>
    /// Sends every address to the loopback host with its path and query kept, and hands the request
    /// to the fake handler instead of a socket.
    /// </summary>
    protected override WorldOptions Configure(WorldOptions options) =>
        options with
        {
            Network = new NetworkOptions
            {
                MapAddress = address => new Uri($"http://127.0.0.1{address.PathAndQuery}"),
                Handler = new PathNamedReplies(Trickle, Deaf),
            },
        };

    /// <summary>
    /// Initialisers of a derived class run before the base constructor, so this and Deaf are
    /// already set even if Configure is called from there.
    /// </summary>
    private TricklingReply Trickle { get; } = new();

    private DeafConnection Deaf { get; } = new();

    private sealed class PathNamedReplies(TricklingReply trickle, DeafConnection deaf) : HttpMessageHandler
    {
        /// <summary>
        /// Named paths are handled first. Whatever is left must be a number, which becomes the
        /// status, or the request fails as a refused connection.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
        {
            var path = request.RequestUri!.AbsolutePath[1..];
            if (path == "trickle")
            {
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = trickle.Content() };
            }

            if (path == "deaf")
            {
                await deaf.WaitAsync();
                // The wait above takes no token, so a cancellation made meanwhile takes effect
                // only here, after HangUp.
                stop.ThrowIfCancellationRequested();
            }

            // For "hang" only the token can end the delay. For other paths a delay of 0 completes
            // at once.
            await Task.Delay(path == "hang" ? Timeout.Infinite : 0, stop);
            if (!int.TryParse(path, out var status))
            {
                throw new HttpRequestException("Connection refused");
            }

            var body = new StringContent($"{request.Headers.Host} at {request.RequestUri.Host}");
            return new HttpResponseMessage((HttpStatusCode)status) { Content = body };
        }
    }

    /// <summary>A connection that notices a cancellation only when the test lets it, as a busy one may be slow to.</summary>
    private sealed class DeafConnection
    {
        /// <summary>
        /// With this option HangUp returns without running the rest of the handler on the test's
        /// own thread.
        /// </summary>
        private readonly TaskCompletionSource _hungUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Written by the thread that runs the handler and polled by the test's thread, hence
        /// volatile.
        /// </summary>
        private volatile bool _isListening;

        public bool IsListening => _isListening;

        public Task WaitAsync()
        {
            _isListening = true;
            return _hungUp.Task;
        }

        public void HangUp() => _hungUp.SetResult();
    }

    /// <summary>A reply of a few bytes, each sent only when the test gives it.</summary>
    private sealed class TricklingReply
    {
        public const int Length = 24;

        /// <summary>
        /// Unbounded, so Give never waits or drops a byte, even before the reply is being read.
        /// </summary>
        private readonly Channel<byte> _bytes = Channel.CreateUnbounded<byte>();

        public void Give() => _bytes.Writer.TryWrite(1);

        public HttpContent Content()
        {
            var content = new StreamContent(new ChannelStream(_bytes.Reader));
            // The declared length gives the receiver a total to measure progress against. It must
            // match the number of bytes after which ChannelStream ends.
            content.Headers.ContentLength = Length;
            return content;
        }
    }

    /// <summary>
    /// A forward-only stream that turns each byte of the channel into one read, and works only
    /// through the asynchronous Memory overload.
    /// </summary>
    private sealed class ChannelStream(ChannelReader<byte> bytes) : Stream
    {
        private int _read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            // The channel is never completed, so the end of the reply is told by count: after 24
            // bytes a read returns 0.
            if (_read == TricklingReply.Length)
            {
                return 0;
            }

            // Waits until the test gives a byte. Cancelling the token ends the wait, which is how
            // a silent reply can be abandoned.
            var value = await bytes.ReadAsync(cancellation);
            buffer.Span[0] = value;
            _read++;
            return 1;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
