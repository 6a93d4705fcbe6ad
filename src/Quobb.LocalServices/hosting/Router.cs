using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Quobb.LocalServices;

/// <summary>
/// Hands each request to its stand-in. All of them share one address, so only the path decides. Each path answers only
/// the method that the game sends to it: a web page can have a browser send a GET, a HEAD or a form's POST anywhere,
/// but a PUT only where the site allows it. A method is matched as it is written: "put" is not "PUT".
/// </summary>
public sealed partial class Router(Faults faults, Action<string, Exception> onError)
{
    private readonly ConcurrentDictionary<string, Route> _routes = new();

    /// <summary>Serves a path and everything below it, to the given method (see <see cref="HttpMethods"/>).</summary>
    public void Map(string method, string path, Func<ServiceRequest, ServiceReply> serve) =>
        MapAsync(method, path, request => Task.FromResult<ServiceReply?>(serve(request)));

    /// <summary>As <see cref="Map"/>. A null reply says that the handler has used the connection itself.</summary>
    public void MapAsync(string method, string path, Func<ServiceRequest, Task<ServiceReply?>> serve) =>
        _routes[path] = new Route(method, serve);

    internal async Task ServeAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        var path = ApplicationFolder().Replace(context.Request.Path.Value ?? "", "");
        var reply = await faults.ServeAsync(new ServiceRequest(path, body.ToArray(), context), DispatchAsync);
        if (reply is not null)
        {
            context.Response.StatusCode = reply.Status;
            context.Response.ContentLength = reply.Body.Length;
            await context.Response.Body.WriteAsync(reply.Body, context.RequestAborted);
        }
    }

    [GeneratedRegex("^/([a-z]+_[^/]*/)?")]
    private static partial Regex ApplicationFolder();

    private async Task<ServiceReply?> DispatchAsync(ServiceRequest request)
    {
        try
        {
            if (RouteOf(request.Path) is not { } route)
            {
                return ServiceReply.NotFound;
            }

            // Methods are case-sensitive, where the helpers of the framework compare them in any case.
            if (!string.Equals(request.Context.Request.Method, route.Method, StringComparison.Ordinal))
            {
                request.Context.Response.Headers.Allow = route.Method;
                return new ServiceReply(StatusCodes.Status405MethodNotAllowed, []);
            }

            return await route.Serve(request);
        }
        catch (Refusal refusal)
        {
            return ServiceReply.Text(refusal.Message, refusal.Status);
        }
        catch (JsonException)
        {
            return ServiceReply.Text("The request could not be read.", Refusal.Malformed);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            onError($"The local services failed on '{request.Path}'", exception);
            return new ServiceReply(500, []);
        }
    }

    private Route? RouteOf(string path)
    {
        for (var end = path.Length; end > 0; end = path.LastIndexOf('/', end - 1))
        {
            if (_routes.TryGetValue(path[..end], out var route))
            {
                return route;
            }
        }

        return null;
    }

    private sealed record Route(string Method, Func<ServiceRequest, Task<ServiceReply?>> Serve);
}
