namespace Quobb.LocalServices;

/// <summary>
/// Failures staged from inside the process. Each applies to the requests whose path contains a text ("" for all), until
/// it is disposed or has struck the given number of times.
/// </summary>
public sealed class Faults(HeldRequests held)
{
    private readonly List<Fault> _staged = [];

    private delegate Task<ServiceReply?> Strike(ServiceRequest request, Func<Task<ServiceReply?>> serve);

    /// <summary>Raised off the main thread for every request, with its reply if it gets one.</summary>
    public event Action<ServiceRequest, ServiceReply?>? Served;

    /// <summary>The service is down: it answers 503 and does nothing.</summary>
    public IDisposable Down(string pathText, int times = int.MaxValue) =>
        Answer(pathText, new ServiceReply(503, []), times);

    public IDisposable Answer(string pathText, ServiceReply reply, int times = int.MaxValue) =>
        Stage(pathText, times, (_, _) => Task.FromResult<ServiceReply?>(reply));

    /// <summary>The request takes effect, but the connection breaks before the reply.</summary>
    public IDisposable LoseReply(string pathText, int times = 1) =>
        Stage(
            pathText,
            times,
            async (request, serve) =>
            {
                await serve();
                request.Context.Abort();
                return null;
            }
        );

    /// <summary>The service takes the request and never answers it, nor serves it, until the caller hangs up.</summary>
    public IDisposable Hold(string pathText, int times = int.MaxValue) =>
        Stage(
            pathText,
            times,
            async (request, _) =>
            {
                await held.HoldAsync(Timeout.InfiniteTimeSpan, CancellationToken.None, request.Context.RequestAborted);
                return null;
            }
        );

    /// <summary>The request is served only after this long on the services' clock.</summary>
    public IDisposable Delay(string pathText, TimeSpan delay, int times = int.MaxValue) =>
        Stage(
            pathText,
            times,
            async (request, serve) =>
            {
                await held.HoldAsync(delay, CancellationToken.None, request.Context.RequestAborted);
                return await serve();
            }
        );

    internal async Task<ServiceReply?> ServeAsync(
        ServiceRequest request,
        Func<ServiceRequest, Task<ServiceReply?>> serve
    )
    {
        var reply = Take(request.Path) is { } strike
            ? await strike(request, () => serve(request))
            : await serve(request);
        Served?.Invoke(request, reply);
        return reply;
    }

    private Fault Stage(string pathText, int times, Strike strike)
    {
        var fault = new Fault(pathText, strike) { TimesLeft = times };
        lock (_staged)
        {
            _staged.Add(fault);
        }

        return fault;
    }

    private Strike? Take(string path)
    {
        lock (_staged)
        {
            _staged.RemoveAll(fault => fault.TimesLeft <= 0);
            var fault = _staged.Find(staged => path.Contains(staged.PathText, StringComparison.Ordinal));
            fault?.TimesLeft -= 1;
            return fault?.Strike;
        }
    }

    private sealed record Fault(string PathText, Strike Strike) : IDisposable
    {
        public int TimesLeft { get; set; }

        public void Dispose() => TimesLeft = 0;
    }
}
