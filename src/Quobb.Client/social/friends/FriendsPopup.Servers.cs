/*
 * Runs one polling routine for each server address in m_TDCServers. Watch registers an address,
 * and PollTDCServer then repeats a cycle: it gathers the friends whose record names that address,
 * sends their ids through IsFriendOnlineWebRequest, and has OnProbed write the answer into their
 * records and relist. The last readable answer stays in connectInfo, which OnJoinFriend reads.
 * Hiding the popup stops the routines but keeps the addresses, from which OnEnabled starts them
 * again.
 */
namespace Quobb.Client;

// Asks each game server on which a friend plays who is there, and whether it can be joined.
public sealed partial class FriendsPopup
{
    private const string kOffline = "offline";
    private const int kProbeAttempts = 2;
    private const int kProbeTimeoutSeconds = 15;
    private const int kStatusOk = 200;

    private readonly Dictionary<string, TDCServer> m_TDCServers = [];

    /// <summary>Calls back with the server's answer, or with null when it gave none.</summary>
    private static IEnumerator<Wait> IsFriendOnlineWebRequest(string ipv4, string userIDs, Action<string?> callback)
    {
        for (var attempt = 0; attempt < kProbeAttempts; attempt++)
        {
            using var request = QuobbWebRequest.Put(
                $"http://{ipv4}:7682/tdcserver/isonline",
                userIDs,
                kProbeTimeoutSeconds
            );
            yield return request.SendWebRequest();
            if (request.responseCode == kStatusOk)
            {
                callback(request.text);
                yield break;
            }

            // Runs after the last attempt too, so the null arrives a second after the second
            // failure.
            yield return Wait.Seconds(1f);
        }

        callback(null);
    }

    private void Watch(string address)
    {
        var server = new TDCServer(address);
        // TryAdd comes before IsRunning, so an address met while the routines are stopped is still
        // kept for OnEnabled. A known address gets no second routine.
        if (address.Contains('/') && m_TDCServers.TryAdd(address, server) && IsRunning)
        {
            StartRoutine(PollTDCServer(server));
        }
    }

    private IEnumerator<Wait> PollTDCServer(TDCServer server)
    {
        if (server.address.Split('/') is not [_, var ipv4])
        {
            yield break;
        }

        while (true)
        {
            // Taken before the probe, so the time the probe needs counts towards the 15 seconds.
            // The loop below still waits one frame when a probe took longer.
            var nextProbe = Clock.UnscaledTime + TDCServer.pollTime;
            // FindAll makes a new list, so its order still matches the answer if the friends
            // change meanwhile.
            var ids = database.userData.friends.userID.FindAll(id =>
                database.friends.GetValueOrDefault(id)?.player.server == server.address
            );
            if (ids.Count > 0)
            {
                yield return Wait.For(
                    IsFriendOnlineWebRequest(ipv4, string.Join(';', ids), answer => OnProbed(server, ids, answer))
                );
            }

            do
            {
                yield return Wait.EndOfFrame;
            } while (Clock.UnscaledTime < nextProbe);
        }
    }

    private void OnProbed(TDCServer server, List<string> ids, string? answer)
    {
        var game = answer is null ? null : TryRead(() => Documents.FromJson<TDCServer.ConnectInfo>(answer));
        server.connectInfo = game ?? server.connectInfo;
        for (var i = 0; i < ids.Count; i++)
        {
            // The answer is read by position: for ids a, b, c and "10", a is online, b is not, and
            // c lies past the end and counts as offline. Without a readable answer everybody is
            // offline, with canJoin true and serverIsFull false.
            database
                .friends.GetValueOrDefault(ids[i])
                ?.status = new FriendData.Status
                {
                    isLocating = false,
                    isOnline = game?.isonline is { } online && i < online.Length && online[i] == '1',
                    canJoin = game?.speaksOurVersion ?? true,
                    serverIsFull = game is { isOpen: false },
                };
        }

        Populate();
    }

    /// <param name="address">An IPv6 address, a slash and an IPv4 address.</param>
    public sealed record TDCServer(string address)
    {
        public const float pollTime = 15f;

        /// <summary>The last answer that could be read.</summary>
        public ConnectInfo connectInfo { get; set; } = new();

        public sealed class ConnectInfo : ConnectToGameServer.ServerInfo
        {
            /// <summary>A "1" for each id asked about that is online.</summary>
            public string? isonline = "";

            internal bool isOpen => status == "open";

            internal bool speaksOurVersion => version?.Replace('.', 'x') == App.instance.TDCServerVersion;
        }
    }
}
