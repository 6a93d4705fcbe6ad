using System.Net;

namespace Quobb.Engine;

/// <summary>A world's connections to web servers. Disposing it cancels every transfer.</summary>
internal sealed class HttpGateway(NetworkOptions options) : IDisposable
{
    private readonly CancellationTokenSource _closing = new();
    private readonly Lazy<HttpMessageInvoker> _invoker = new(() =>
        new HttpMessageInvoker(options.Handler ?? NewHandler(), disposeHandler: options.Handler is null)
    );

    public CancellationToken Closing => _closing.Token;

    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var asked = request.RequestUri!;
        request.RequestUri = options.MapAddress(asked);
        if (request.RequestUri != asked && request.RequestUri.Scheme == Uri.UriSchemeHttp)
        {
            // One server may stand behind many names, and tells them apart by this header.
            request.Headers.Host = asked.Authority;
        }

        return _invoker.Value.SendAsync(request, cancellation);
    }

    public void Dispose()
    {
        _closing.Cancel();
        if (_invoker.IsValueCreated)
        {
            _invoker.Value.Dispose();
        }
    }

    private static SocketsHttpHandler NewHandler() =>
        new()
        {
            ConnectTimeout = TimeSpan.FromSeconds(15),
            UseCookies = false,
            Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
        };

    /// <summary>The system's proxy, except for this machine, which a proxy cannot reach.</summary>
    private sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
