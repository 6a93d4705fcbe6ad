/*
 * Sends hand-written HTTP requests to a running service host and checks which it answers and with
 * what status. Start opens the host on a loopback address, and GameAsync asks its pool for the
 * address of a game, which is then tried in the same way. StatusAndAllowedOfAsync writes the
 * request and reads the head of the reply, and StatusOfAsync keeps only its status. A request's
 * text must end each header with a line break, as the helper adds only the blank line that closes
 * the head.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>
/// What a web page in the player's browser could send to the services on this machine: its own name in the host, after
/// having it resolve here, its origin on a WebSocket, or an image or a link, which a browser sends as a GET that says
/// only that another site asked for it.
/// </summary>
public sealed class ForeignPageTests : IDisposable
{
    /// <summary>
    /// The headers of a WebSocket handshake. A game that accepts them answers 101.
    /// </summary>
    private const string Upgrade =
        "Connection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Version: 13\r\n"
        + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n";

    /// <summary>Kestrel wants a length on a PUT or a POST, and a GET may carry one too.</summary>
    private const string NoBody = "Content-Length: 0\r\n";

    private readonly TempFolder _folder = new();
    private ServiceHost? _services;

    public void Dispose()
    {
        // The host is null if a test failed before Start, and it has to close before its folder is
        // deleted.
        _services?.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1:{port}", 200)]
    [InlineData("127.0.0.1", "localhost:{port}", 200)]
    [InlineData("127.0.0.1", "[::1]:{port}", 200)]
    [InlineData("127.0.0.1", "127.0.0.1:7682", 200)]
    [InlineData("127.0.0.1", "quobb_eu.quobb.example", 200)]
    [InlineData("127.0.0.1", "evil.example:{port}", 400)]
    [InlineData("127.0.0.1", "evil.example", 400)]
    [InlineData("127.0.0.1", "localhost.evil.example:{port}", 400)]
    [InlineData("127.0.0.1", "quobb.example.evil.example", 400)]
    [InlineData("127.0.0.1", "127.0.0.1:9", 400)]
    [InlineData("127.0.0.5", "127.0.0.5:{port}", 200)]
    [InlineData("127.0.0.5", "evil.example:{port}", 400)]
    public async Task OnlyTheServicesOwnNamesAreAnswered(string listenOn, string host, int status)
    {
        var services = Start(listenOn);
        var port = services.Address.Port;
        var request = $"PUT /tdcserver/isonline HTTP/1.1\r\nHost: {host.Replace("{port}", $"{port}")}\r\n{NoBody}";

        Assert.Equal(status, await StatusOfAsync(services.Address.Host, port, request));
    }

    /// <summary>
    /// A foreign Origin, or a Sec-Fetch-Site of cross-site or same-site, gives 403, while
    /// same-origin, none or no such header passes. A wrong method gives 405 with the right one in
    /// Allow, and case matters, so put is not PUT. The cross-site GET to createuser gets 403 and
    /// not 405, so the check of the sender comes before that of the method.
    /// </summary>
    [Theory]
    [InlineData("PUT /tdcserver/isonline", "", 200)]
    [InlineData("PUT /tdcserver/isonline", "Origin: http://evil.example\r\n", 403)]
    [InlineData("PUT /userdata/createuser", "Origin: http://evil.example\r\n", 403)]
    [InlineData("PUT /userdata/createuser", "Sec-Fetch-Site: cross-site\r\n", 403)]
    [InlineData("PUT /userdata/createuser", "Sec-Fetch-Site: same-site\r\n", 403)]
    [InlineData("PUT /userdata/createuser", "Sec-Fetch-Site: same-origin\r\n", 200)]
    [InlineData("PUT /userdata/createuser", "Sec-Fetch-Site: none\r\n", 200)]
    [InlineData("GET /userdata/createuser", "Sec-Fetch-Site: cross-site\r\n", 403)]
    [InlineData("GET /userdata/createuser", "", 405, "PUT")]
    [InlineData("HEAD /userdata/createuser", "", 405, "PUT")]
    [InlineData("POST /userdata/createuser", "", 405, "PUT")]
    [InlineData("put /userdata/createuser", "", 405, "PUT")]
    [InlineData("Put /userdata/setname", "", 405, "PUT")]
    [InlineData("pUT /friends/request", "", 405, "PUT")]
    [InlineData("GET /tdcserver/info", "", 405, "POST")]
    [InlineData("post /tdcserver/info", "", 405, "POST")]
    [InlineData("GET /quobbserver_1x0x0/gamedata/get", "", 200)]
    [InlineData("get /quobbserver_1x0x0/gamedata/get", "", 405, "GET")]
    [InlineData("GET /tidecourt/prod/client/version.json", "", 200)]
    [InlineData("Get /tidecourt/prod/client/version.json", "", 405, "GET")]
    [InlineData("HEAD /tidecourt/prod/client/version.json", "", 405, "GET")]
    [InlineData("PUT /tidecourt/prod/client/version.json", "", 405, "GET")]
    public async Task ARequestThatAPageSendsIsRefused(string line, string headers, int status, string allowed = "")
    {
        var services = Start("127.0.0.1");
        var port = services.Address.Port;
        var request = $"{line} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n{headers}{NoBody}";

        Assert.Equal((status, allowed), await StatusAndAllowedOfAsync(services.Address.Host, port, request));
    }

    /// <summary>The turnstile counts what a page's requests cost a new player on the machine.</summary>
    [Fact]
    public async Task APageCannotUseUpTheNewAccountsOfThisMachine()
    {
        var services = Start("127.0.0.1");
        var port = services.Address.Port;
        // Lacks the method in front and the last headers, which each use below adds.
        var asked = $"/userdata/createuser HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n";
        string[] fromAPage = ["GET", "HEAD", "PUT"];

        // Runs as many rounds as one address may make accounts, with three requests in each. With
        // a limit of 5 that is 15 requests, so if even one method's were counted, the player's own
        // PUT at the end would be refused.
        for (var i = 0; i < services.Options.NewAccountsPerAddress.Count; i++)
        {
            foreach (var method in fromAPage)
            {
                var request = $"{method} {asked}Sec-Fetch-Site: cross-site\r\n{NoBody}";
                Assert.NotEqual(200, await StatusOfAsync(services.Address.Host, port, request));
            }
        }

        Assert.Equal(200, await StatusOfAsync(services.Address.Host, port, $"PUT {asked}{NoBody}"));
    }

    /// <summary>
    /// Browsers send the text null as the origin of a page that has none to name, and it is refused
    /// like a foreign one.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "", 101)]
    [InlineData("127.0.0.1", "Origin: http://evil.example\r\n", 403)]
    [InlineData("127.0.0.1", "Origin: null\r\n", 403)]
    [InlineData("127.0.0.1", "Sec-Fetch-Site: cross-site\r\n", 403)]
    [InlineData("127.0.0.5", "", 101)]
    [InlineData("127.0.0.5", "Origin: http://evil.example\r\n", 403)]
    public async Task AGameIsReachedWhereThePoolSaysAndNotFromAPage(string listenOn, string origin, int status)
    {
        var services = Start(listenOn);
        var game = await GameAsync(services);
        // A game has a port of its own, so the Host header is built from the pool's answer and not
        // from the services' address.
        var request = $"GET /game HTTP/1.1\r\nHost: {game.IPv4}:{game.ws_port}\r\n{Upgrade}{origin}";

        Assert.Equal(listenOn, game.IPv4);
        Assert.Equal(status, await StatusOfAsync(game.IPv4, game.ws_port, request));
    }

    /// <summary>
    /// The port in the Host header is right in each case, so the first is refused for its name
    /// alone, and the others for their method in spite of a full handshake.
    /// </summary>
    [Theory]
    [InlineData("GET", "evil.example", 400)]
    [InlineData("HEAD", "127.0.0.1", 405, "GET")]
    [InlineData("POST", "127.0.0.1", 405, "GET")]
    [InlineData("get", "127.0.0.1", 405, "GET")]
    public async Task AGameIsNotReachedUnderAForeignNameNorByAnotherMethod(
        string method,
        string host,
        int status,
        string allowed = ""
    )
    {
        var game = await GameAsync(Start("127.0.0.1"));
        var request = $"{method} /game HTTP/1.1\r\nHost: {host}:{game.ws_port}\r\n{Upgrade}{NoBody}";

        Assert.Equal((status, allowed), await StatusAndAllowedOfAsync(game.IPv4, game.ws_port, request));
    }

    /// <summary>
    /// Keeps the host for Dispose. Call it once in a test, since a second call would drop the first
    /// host without closing it.
    /// </summary>
    private ServiceHost Start(string listenOn) =>
        _services = ServiceHost.Start(
            new ServicesOptions
            {
                DataFolder = _folder.Path,
                ContentFolder = Scenario.ContentFolder,
                ListenOn = IPAddress.Parse(listenOn),
                Seed = 1,
            }
        );

    /// <summary>Asks the pool for a game as the client does, under the name that the client gives.</summary>
    private static async Task<GameAddress> GameAsync(ServiceHost services)
    {
        // Without this setting a proxy configured on the machine could take the request.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var reply = await client.PostAsync(
            new Uri(services.Address, "tdcserver/info"),
            new StringContent(""),
            TestContext.Current.CancellationToken
        );
        return Documents.FromJson<GameAddress>(await reply.Content.ReadAsStringAsync());
    }

    private static async Task<int> StatusOfAsync(string address, int port, string request) =>
        (await StatusAndAllowedOfAsync(address, port, request)).Status;

    /// <summary>
    /// Sends a request by hand, since a client library sets the headers that matter here by itself, and the method as
    /// it is written. Gives the reply's status and the methods that its Allow header names, if any.
    /// </summary>
    private static async Task<(int Status, string Allowed)> StatusAndAllowedOfAsync(
        string address,
        int port,
        string request
    )
    {
        using var socket = new TcpClient();
        var cancel = TestContext.Current.CancellationToken;
        // The address must be a numeric IP, as Parse throws on a name.
        await socket.ConnectAsync(IPAddress.Parse(address), port, cancel);
        var stream = socket.GetStream();
        // The added line break makes the blank line that ends the head. Without it the server
        // would go on waiting for headers.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request + "\r\n"), cancel);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        var statusLine = await reader.ReadLineAsync(cancel) ?? "";
        var allowed = "";
        // Stops at the blank line after the headers, or at null if the connection closes. The body
        // is left unread, so an accepted WebSocket, which stays open, does not hold the test up.
        for (
            var line = await reader.ReadLineAsync(cancel);
            line is { Length: > 0 };
            line = await reader.ReadLineAsync(cancel)
        )
        {
            // Header names have no fixed case in HTTP.
            if (line.StartsWith("Allow:", StringComparison.OrdinalIgnoreCase))
            {
                allowed = line["Allow:".Length..].Trim();
            }
        }

        // The status is the second word: "HTTP/1.1 405 Method Not Allowed" gives 405. If the
        // connection closes without a reply, the line is empty and the index throws, which fails
        // the test.
        return (int.Parse(statusLine.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture), allowed);
    }
}
