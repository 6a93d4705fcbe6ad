using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Quobb.LocalServices;

/// <summary>Who is in which game. It is not stored, so nobody is left online by a crash.</summary>
public sealed class Presence
{
    private static readonly GameAddress NoGame = new("closed", "", "", "", 0, 0, 0, "");

    /// <summary>
    /// Only addresses, which cannot change: a probe comes on a request's thread, and what a game holds may only be read
    /// in the game's own turn. So a game notes again here whatever changes in its address.
    /// </summary>
    private readonly ConcurrentDictionary<string, GameAddress> _games = new();

    internal Presence(Router router) => router.Map(HttpMethods.Put, "tdcserver/isonline", Probe);

    /// <summary>Notes a player's game, or what has changed in it.</summary>
    public void Enter(string userId, GameAddress game) => _games[userId] = game;

    public void Leave(string userId) => _games.TryRemove(userId, out _);

    /// <summary>
    /// A profile's "server". The client probes once for each distinct text and only uses the half behind the slash, so
    /// the first half tells the games on one host apart.
    /// </summary>
    internal string ServerOf(string userId) =>
        GameOf(userId) is { } game ? $"{game.IPv6}:{game.ws_port}/{game.IPv4}" : "offline";

    private GameAddress? GameOf(string userId) => _games.GetValueOrDefault(userId);

    private ServiceReply Probe(ServiceRequest request)
    {
        var games = request.Text.Split(';').Select(GameOf).ToList();
        var probed = games.Find(game => game is not null) ?? NoGame;
        var answer = (JObject)Documents.ToTree(probed);
        answer["isonline"] = string.Concat(games.Select(game => game?.ws_port == probed.ws_port ? '1' : '0'));
        return ServiceReply.Json(answer);
    }
}

// Named as the keys of the JSON that the client reads and writes.
#pragma warning disable IDE1006
/// <summary>How to reach one game, with the keys that the client reads. Only the status "open" lets a friend join.</summary>
public sealed record GameAddress(
    string status,
    string IPv4,
    string IPv6,
    string version,
    int ws_port,
    int zkcp_port,
    int gameMode,
    string gameConfig
);
#pragma warning restore IDE1006
