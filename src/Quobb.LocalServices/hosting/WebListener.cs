using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quobb.LocalServices;

/// <summary>One port that serves HTTP and WebSockets.</summary>
internal sealed class WebListener : IDisposable
{
    private const int LargestRequest = 256 * 1024;

    private readonly WebApplication _server;

    public WebListener(IPAddress address, int port, Gate gate, RequestDelegate serve)
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(address, port);
                kestrel.Limits.MaxRequestBodySize = LargestRequest;
            });
        _server = builder.Build();
        _server.UseWebSockets();
        _server.Use(
            (context, next) =>
            {
                if (gate.RefusalOf(context) is not { } status)
                {
                    return next(context);
                }

                context.Response.StatusCode = status;
                return Task.CompletedTask;
            }
        );
        _server.Run(serve);
    }

    /// <summary>Known once it has started.</summary>
    public int Port { get; private set; }

    public void Start()
    {
        Complete(() => _server.StartAsync());
        Port = new Uri(_server.Urls.First()).Port;
    }

    public void Dispose()
    {
        // Held requests would keep a polite stop waiting, so it gets no time at all.
        Complete(() => _server.StopAsync(new CancellationToken(canceled: true)));
        Complete(() => _server.DisposeAsync().AsTask());
    }

    /// <summary>Runs on the pool, so that the caller's synchronisation context cannot be needed to finish.</summary>
    private static void Complete(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves the process's signals to whoever owns the host.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
