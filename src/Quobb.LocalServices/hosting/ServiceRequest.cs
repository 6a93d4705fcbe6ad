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

    /// <summary>The IPv4 address under which the caller reached the services.</summary>
    public string OwnAddress =>
        Context.Connection.LocalIpAddress is { } address && !System.Net.IPAddress.IsLoopback(address)
            ? address.MapToIPv4().ToString()
            : "127.0.0.1";

    /// <summary>Where the request came from.</summary>
    public System.Net.IPAddress Caller => Context.Connection.RemoteIpAddress ?? System.Net.IPAddress.None;

    /// <summary>A parameter of the query; empty when absent.</summary>
    public string Query(string name) => Context.Request.Query[name].ToString();

    public string Header(string name) => Context.Request.Headers[name].ToString();
}
