using System.Net;

namespace Quobb.LocalServices;

/// <summary>All the stand-ins behind one listener.</summary>
public sealed class ServiceHost : IDisposable
{
    private readonly WebListener _listener;

    private ServiceHost(ServicesOptions options)
    {
        // The order matters, since each part is handed ones made before it: Faults needs Held,
        // Router needs Faults, and Arena needs Backend.
        Options = options;
        Held = new HeldRequests(options.Time);
        Faults = new Faults(Held);
        Router = new Router(Faults, options.OnError);
        Presence = new Presence(Router);
        Relay = new Relay(Router, Held, options);
        Storage = new Storage(Router, options);
        Backend = new Backend(Router, Presence, Relay, options);
        Arena = new Arena(Router, Backend, Presence, options);
        _listener = new WebListener(
            options.ListenOn,
            options.Port,
            Gate.ForServices(options.Client.Domain),
            Router.ServeAsync
        );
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

    public Arena Arena { get; }

    public Relay Relay { get; }

    public Presence Presence { get; }

    /// <exception cref="IOException">The port is taken, or the data folder cannot be used.</exception>
    public static ServiceHost Start(ServicesOptions options)
    {
        var host = new ServiceHost(options);
        try
        {
            host._listener.Start();
        }
        catch
        {
            // The caller never receives a host that failed to start, so it has to be disposed
            // here.
            host.Dispose();
            throw;
        }

        var isEverywhere = options.ListenOn.Equals(IPAddress.Any) || options.ListenOn.Equals(IPAddress.IPv6Any);
        var port = host._listener.Port;
        host.Address = new Uri($"http://{new IPEndPoint(isEverywhere ? IPAddress.Loopback : options.ListenOn, port)}/");
        return host;
    }

    /// <summary>The mapping that a client's network options need.</summary>
    public Uri MapAddress(Uri asked) => ServiceAddresses.MapTo(Address, Options.Client.Domain)(asked);

    public void Dispose()
    {
        // Arena goes before the Backend that it was built on.
        _listener.Dispose();
        Arena.Dispose();
        Backend.Dispose();
    }
}
