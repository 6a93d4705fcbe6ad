using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quobb.LocalServices;

/// <summary>All the stand-ins behind one listener.</summary>
public sealed class ServiceHost : IDisposable
{
    private const int LargestRequest = 256 * 1024;

    private readonly WebApplication _server;

    private ServiceHost(ServicesOptions options)
    {
        Options = options;
        Held = new HeldRequests(options.Time);
        Faults = new Faults(Held);
        Router = new Router(Faults, options.OnError);
        Presence = new Presence(Router);
        Relay = new Relay(Router, Held, options);
        Storage = new Storage(Router, options);
        Backend = new Backend(Router, Presence, Relay, options);
        _server = BuildServer();
    }

    public ServicesOptions Options { get; }

    /// <summary>Where a client on this machine finds the services.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>Further stand-ins add their paths here, WebSockets included.</summary>
    public Router Router { get; }

    public Faults Faults { get; }

    public HeldRequests Held { get; }

    public Storage Storage { get; }

    public Backend Backend { get; }

    public Relay Relay { get; }

    public Presence Presence { get; }

    /// <exception cref="IOException">The port is taken, or the data folder cannot be used.</exception>
    public static ServiceHost Start(ServicesOptions options)
    {
        var host = new ServiceHost(options);
        try
        {
            Complete(() => host._server.StartAsync());
        }
        catch
        {
            host.Dispose();
            throw;
        }

        var isEverywhere = options.ListenOn.Equals(IPAddress.Any) || options.ListenOn.Equals(IPAddress.IPv6Any);
        var port = new Uri(host._server.Urls.First()).Port;
        host.Address = new Uri($"http://{new IPEndPoint(isEverywhere ? IPAddress.Loopback : options.ListenOn, port)}/");
        return host;
    }

    /// <summary>The mapping that a client's network options need.</summary>
    public Uri MapAddress(Uri asked) => ServiceAddresses.MapTo(Address, Options.Client.Domain)(asked);

    public void Dispose()
    {
        // Held requests would keep a polite stop waiting, so it gets no time at all.
        Complete(() => _server.StopAsync(new CancellationToken(canceled: true)));
        Complete(() => _server.DisposeAsync().AsTask());
        Backend.Dispose();
    }

    /// <summary>Runs on the pool, so that the caller's synchronisation context cannot be needed to finish.</summary>
    private static void Complete(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private WebApplication BuildServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(Options.ListenOn, Options.Port);
                kestrel.Limits.MaxRequestBodySize = LargestRequest;
            });
        var server = builder.Build();
        server.UseWebSockets();
        server.Run(Router.ServeAsync);
        return server;
    }

    /// <summary>Leaves the process's signals to whoever owns the host.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
