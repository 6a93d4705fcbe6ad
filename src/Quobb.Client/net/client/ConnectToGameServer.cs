/*
 * Finds the address of a game server and tries to connect until it succeeds or six attempts have
 * failed. OnEnter takes the address from gameUrl, from a known ServerInfo or from the pool through
 * AskPool; the last two go on through ConnectTo, and each way leads to Attempt. The first Attempt
 * subscribes to the GameServer, whose onDisconnected then calls Attempt again, while onConnected
 * pops the state. The routine runs on QuobbServer and the handlers sit on other objects, so OnExit
 * has to stop and remove them.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Client;

/// <summary>
/// The loading state that asks the pool for a game server and joins it. It ends when connected or out of attempts. Its
/// arguments are whether the game address is a server's own, the mode to ask for, and a server that is known already.
/// </summary>
public sealed class ConnectToGameServer(Node m_tipsContainer) : State
{
    /// <summary>
    /// Limits two separate counts: the requests to the pool, and the connections to the server.
    /// </summary>
    private const int m_connectionAttempts = 6;
    private const float kRetryDelay = 2f;

    // Six silent answers and their pauses come to a minute, after which the player hears that no server was found.
    private const int kPoolSilenceSeconds = 8;

    private GameServer? m_server;
    private string m_serverURL = "";
    private int m_serverPort;
    private string m_serverIPv4 = "";
    private string m_serverIPv6 = "";
    private int m_currentAttempt;
    private Routine? m_search;

    public override void OnEnter(State previous, object?[] args)
    {
        (m_currentAttempt, m_serverURL, m_serverIPv4, m_serverIPv6) = (0, "", "", "");
        App.instance.AddEventListener(ServerEvent.OnNetworkError, HideTips);
        App.instance.AddEventListener(ServerEvent.OnInternalServerError, HideTips);
        if (args.At<bool>(0))
        {
            ConnectToOverride();
            return;
        }

        var known = args.At<ServerInfo>(2);
        m_search = QuobbServer.instance.StartRoutine(
            known is null ? AskPool(PoolAddress(args.At<string>(1))) : ConnectTo(known)
        );
    }

    public override void OnExit(State next)
    {
        // A search still waiting for the pool or the lookup could otherwise call Attempt after the
        // state was left.
        m_search?.Stop();
        m_server?.onConnected -= OnConnected;
        m_server?.onDisconnected -= Attempt;
        (m_search, m_server) = (null, null);
        App.instance.RemoveEventListener(ServerEvent.OnNetworkError, HideTips);
        App.instance.RemoveEventListener(ServerEvent.OnInternalServerError, HideTips);
    }

    private static string PoolAddress(string? level)
    {
        level = string.IsNullOrEmpty(level) ? RemoteCloudConfig.instance.GetString("defaultLevel", "seabed") : level;
        // One trailing slash is dropped before the level is joined on: "pool/" and "seabed" give
        // "pool_seabed/".
        var pool = QuobbServer.instance.gameUrl;

        // The level can be a launch parameter, and must not be able to name another path.
        return $"{(pool.EndsWith('/') ? pool[..^1] : pool)}_{Uri.EscapeDataString(level)}/";
    }

    private static ServerInfo? ReadReply(QuobbWebRequest request)
    {
        try
        {
            // Another status, text that isn't JSON and JSON that isn't an object all give null,
            // which AskPool counts as a failed try.
            return request.responseCode == 200 && Documents.ParseJson(request.text) is JObject reply
                ? Documents.ToRecord<ServerInfo>(reply)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>On a network with only IPv6, an IPv4 host is reached through the address that the resolver makes for it.</summary>
    private static async Task<string> Reachable(string host)
    {
        try
        {
            var found =
                host.Length == 0
                    ? []
                    : (await Dns.GetHostAddressesAsync(host)).Select(each => each.ToString()).ToList();
            // A host that resolves to itself, as an IPv4 literal normally does, is kept; otherwise
            // the last IPv6 address found replaces it. The brackets keep its colons apart from the
            // port that Connect appends.
            return !found.Contains(host) && found.FindLast(each => each.Contains(':')) is { } mapped
                ? $"[{mapped}]"
                : host;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            // A failed lookup doesn't end the search: the host is passed on as it came, and
            // Connect still tries it.
            return host;
        }
    }

    private static void SelectMode(GameMode.Mode mode, string eventType)
    {
        GameMode.instance.SelectGameMode(mode);
        GameMode.instance.SelectEventType(eventType);
    }

    private void ConnectToOverride()
    {
        var parts = QuobbServer.instance.gameUrl.Split(':');
        m_serverURL = parts[0];
        // A missing or unreadable port becomes 0, for which Connect reports a disconnection at
        // once, so the attempts run out without opening a socket.
        m_serverPort = int.TryParse(parts.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var port) ? port : 0;
        SelectMode(GameMode.Mode.PVP, EventTypes.kPvp);
        Attempt();
    }

    private IEnumerator<Wait> AskPool(string url)
    {
        var failure = "";
        for (var asked = 0; asked < m_connectionAttempts; asked++)
        {
            using var request = QuobbWebRequest.Post(url + "tdcserver/info", "", kPoolSilenceSeconds);
            request.SetRequestHeader("zkgeo", QuobbServer.CoarseLocation(App.instance.location));
            yield return request.SendWebRequest();
            if (ReadReply(request) is { } info)
            {
                yield return Wait.For(ConnectTo(info));
                // Once a server has been named, the pool isn't asked again, even if the
                // connections to that server fail.
                yield break;
            }

            failure = request.error.Length > 0 ? request.error : $"status {request.responseCode}, and no server in it";
            yield return Wait.Seconds(kRetryDelay);
        }

        Log.Warning(
            $"The pool at {LoggedAddress.Of(url)} named no game server in {m_connectionAttempts} tries: {failure}"
        );
        stateMachine.Pop();
    }

    private IEnumerator<Wait> ConnectTo(ServerInfo info)
    {
        SelectMode((GameMode.Mode)info.gameMode, info.gameConfig);
        var lookup = World.Current.Background.Run(() => Reachable(info.IPv4));
        // The wait goes through the routine so that the lookup doesn't hold up frames; Result then
        // returns without blocking.
        yield return Wait.Until(() => lookup.IsCompleted);
        (m_serverIPv4, m_serverIPv6, m_serverPort) = (lookup.Result, info.IPv6, info.ws_port);
        // The fallback for a reply without an IPv4 address: Attempt then stays on IPv6 in every
        // turn.
        m_serverURL = info.IPv6;
        Attempt();
    }

    /// <summary>Tries the IPv6 and the IPv4 address in turn.</summary>
    private void Attempt()
    {
        // The parity is taken before the increment: attempts 1, 3 and 5 prefer IPv6, attempts 2, 4
        // and 6 take IPv4, and a seventh call pops the state.
        var isIPv6Turn = m_currentAttempt++ % 2 == 0;
        if (m_currentAttempt > m_connectionAttempts || (m_server ?? FindClient()) is not { } client)
        {
            stateMachine.Pop();
            return;
        }

        var host = isIPv6Turn && m_serverIPv6.Length > 0 ? m_serverIPv6 : m_serverIPv4;
        // After ConnectToOverride both addresses are empty, so the host from gameUrl stays in use
        // for each attempt.
        m_serverURL = host.Length > 0 ? host : m_serverURL;
        client.Connect(m_serverURL, m_serverPort, "game");
    }

    private GameServer? FindClient()
    {
        // Attempt keeps the client in m_server and doesn't search again, which matters because
        // subscribing twice would start two attempts for one disconnection.
        m_server = World.Current.Scenes.FindNode("InGameController")?.Get<InGameController>()?.server;
        m_server?.onConnected += OnConnected;
        m_server?.onDisconnected += Attempt;
        return m_server;
    }

    private void OnConnected() => stateMachine.Pop();

    private void HideTips(object?[] args) => m_tipsContainer.Active = false;

    /// <summary>The pool's reply.</summary>
    public class ServerInfo
    {
        public string status = "";
        public string IPv4 = "";
        public string IPv6 = "";
        public string version = "";
        public int ws_port;
        public int zkcp_port;
        public int gameMode;
        public string gameConfig = "";
    }
}
