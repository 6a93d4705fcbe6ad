using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quobb.LocalServices;

/// <summary>A request whose body has been read.</summary>
/// <param name="Path">The path without its first slash and without a leading "application_version/".</param>
/// <param name="Body">The whole body.</param>
/// <param name="Context">The exchange itself.</param>
public sealed record ServiceRequest(string Path, byte[] Body, HttpContext Context)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// The IPv4 address under which the caller reached the services. The games listen where the services do, so the
    /// caller reaches them there too. One that came over IPv6 is told loopback, and finds a game by its IPv6 address.
    /// </summary>
    public string OwnAddress =>
        Context.Connection.LocalIpAddress is { } address
        && (address.AddressFamily == AddressFamily.InterNetwork || address.IsIPv4MappedToIPv6)
            ? address.MapToIPv4().ToString()
            : "127.0.0.1";

    /// <summary>Where the request came from.</summary>
    public System.Net.IPAddress Caller => Context.Connection.RemoteIpAddress ?? System.Net.IPAddress.None;

    /// <summary>A parameter of the query; empty when absent.</summary>
    public string Query(string name) => Context.Request.Query[name].ToString();

    public string Header(string name) => Context.Request.Headers[name].ToString();
}
