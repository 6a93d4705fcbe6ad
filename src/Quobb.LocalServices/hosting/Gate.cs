using System.Net;
using Microsoft.AspNetCore.Http;

namespace Quobb.LocalServices;

/// <summary>
/// Keeps web pages out. A page that the player opens can have its own name resolve to this machine and then call the
/// services under that name, so a request is answered only under a name that leads here by itself: the address that it
/// came in on, loopback under any of its names, and the domain that the services stand in for. A browser says where
/// the page came from on every WebSocket and on every request that a page sends to another site, and the game never
/// does, so a request that says so is refused: a page could not read the reply, but could still make an account. A
/// page's image or link says no origin, but a browser still marks it as sent from another site, and that is refused too.
/// </summary>
internal sealed class Gate
{
    private const int ForeignHost = 400;
    private const int FromAPage = 403;

    private readonly string? _domain;
    private readonly int[] _otherPorts;

    private Gate(string? domain, int[] otherPorts) => (_domain, _otherPorts) = (domain, otherPorts);

    /// <summary>For the games' servers, which are only ever asked for by the addresses that the pool hands out.</summary>
    public static Gate ForGames { get; } = new(null, []);

    /// <summary>For the services, which the client also asks for under the domain and under the fixed ports.</summary>
    public static Gate ForServices(string domain) => new(domain, ServiceAddresses.FixedPorts);

    /// <summary>The status with which a request is refused, or null when it may pass.</summary>
    public int? RefusalOf(HttpContext context)
    {
        if (!IsOwnName(context.Request.Host, context.Connection))
        {
            return ForeignHost;
        }

        return context.Request.Headers.Origin.Count > 0 || IsFromAnotherSite(context.Request.Headers)
            ? FromAPage
            : null;
    }

    /// <summary>A browser's own word on who made the request: the player, by typing the address, or a page.</summary>
    private static bool IsFromAnotherSite(IHeaderDictionary headers) =>
        headers.TryGetValue("Sec-Fetch-Site", out var site) && site.ToString() is not ("none" or "same-origin");

    private bool IsOwnName(HostString host, ConnectionInfo connection)
    {
        var arrivedAt = Plain(connection.LocalIpAddress);
        var isOwnPort = host.Port is null || host.Port == connection.LocalPort || _otherPorts.Contains(host.Port.Value);
        return isOwnPort && arrivedAt is not null && (IsOwnAddress(host.Host, arrivedAt) || IsInDomain(host.Host));
    }

    private static bool IsOwnAddress(string name, IPAddress arrivedAt)
    {
        var isLoopbackName = name.Equals("localhost", StringComparison.OrdinalIgnoreCase);
        var address = IPAddress.TryParse(name, out var parsed) ? Plain(parsed) : null;
        return IPAddress.IsLoopback(arrivedAt)
            ? isLoopbackName || (address is not null && IPAddress.IsLoopback(address))
            : arrivedAt.Equals(address);
    }

    private bool IsInDomain(string name) => _domain is not null && ServiceAddresses.IsInDomain(name, _domain);

    /// <summary>An IPv4 address that came in on a socket of both families is compared as itself.</summary>
    private static IPAddress? Plain(IPAddress? address) =>
        address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address;
}
