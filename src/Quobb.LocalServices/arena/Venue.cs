/*
 * Turns network traffic into game time. The web listener hands requests to AcceptAsync, which only
 * queues new sockets. Pump does the rest: it takes in sockets and datagrams, whose messages reach
 * OnMessage, runs the game steps that are due, drops closed links and flushes the others. _links
 * holds the connections taken in and _guests those that have logged in, so a link without a guest
 * can only log in or quit. Links, guests and game are kept without a lock, so Pump, Evict and
 * Dispose must not overlap.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Quobb.LocalServices;

/// <summary>One game server: its two ports, its connections and its game, which starts afresh when all have left.</summary>
internal sealed class Venue : IDisposable
{
    private const int MostPlayers = 20;

    /// <summary>
    /// A client joins within seconds of being given the address, and a connection that has not logged in by then
    /// never will: so a server with nobody in it for this long is closed, with its sockets and threads.
    /// </summary>
    private const double LongestIdleSeconds = 60;

    private readonly Arena _arena;
    private readonly Random _random;
    private readonly WebListener _listener;
    private readonly UdpPort _udp;
    private readonly ConcurrentQueue<SocketPeer> _arrivals = new();
    private readonly List<Link> _links = [];
    private readonly Dictionary<Link, Guest> _guests = [];
    private readonly LevelPlan _level;
    private Game? _game;
    private float _owed;
    private double _wantedAt;
    private bool _hadRoom = true;

    public Venue(Arena arena, string eventType, Random random)
    {
        (_arena, EventType, _random) = (arena, eventType, random);
        var plan = Path.Combine(arena.Options.ContentFolder, LevelPlan.PathOf(Mode.LevelOf(eventType)));
        _level = Documents.FromJson<LevelPlan>(File.ReadAllText(plan));
        _udp = new UdpPort(arena, new Random(random.Next()));
        _listener = new WebListener(arena.Options.ListenOn, 0, Gate.ForGames, AcceptAsync);
        _listener.Start();
        // Counts as wanted from the start, or IsIdle would hold before anyone could join.
        _wantedAt = arena.Now;
    }

    public string EventType { get; }

    /// <summary>
    /// Counts links, not guests, so a connection that has yet to log in takes up a place too.
    /// </summary>
    public bool HasRoom => _links.Count < MostPlayers;

    /// <summary>
    /// Made on first use, and again after SeeOff has let go of the last one, with a new seed from
    /// the venue's own generator.
    /// </summary>
    public Game Game => _game ??= new Game(_arena, EventType, _level, new Random(_random.Next()));

    /// <summary>Nobody has played here, or been sent here, for a long while.</summary>
    public bool IsIdle => _guests.Count == 0 && _arena.Now - _wantedAt > LongestIdleSeconds;

    /// <summary>Someone has been given the address, and is about to join.</summary>
    public void Expect() => _wantedAt = _arena.Now;

    public GameAddress AddressAt(string host) =>
        new(
            HasRoom ? "open" : "full",
            host,
            IPv6: "",
            Storage.ProtocolVersion,
            _listener.Port,
            _udp.Port,
            EventType == EventTypes.kPve ? ModeKinds.kPVE : ModeKinds.kPVP,
            EventType
        );

    public void Pump(float seconds)
    {
        if (_guests.Count > 0)
        {
            _wantedAt = _arena.Now;
        }

        try
        {
            Receive(seconds);
            Simulate(seconds);
        }
        catch (Exception exception)
        {
            // The exception stops here, so the closing below still runs. Once the closed links
            // have been seen off, the failed game is dropped with its last guest, and the next
            // login starts another.
            _arena.Options.OnError($"The game '{EventType}' failed", exception);
            _links.ForEach(link => link.Close());
        }

        // Comes before presence is told, since each link dropped may free a place and so change
        // HasRoom.
        DropClosed();
        TellPresenceOfRoom();
        _links.ForEach(link => link.Flush());
    }

    public void Evict(string userId)
    {
        // Works on a copy, because SeeOff removes from _guests during the loop.
        foreach (var (link, guest) in _guests.Where(pair => pair.Value.UserId == userId).ToList())
        {
            link.Send(Messages.Quit());
            SeeOff(link, guest);
        }
    }

    public void Dispose()
    {
        // Guests are seen off as after any lost connection, leaving presence and their game,
        // before the ports go.
        _links.ForEach(link => link.Close());
        DropClosed();
        _listener.Dispose();
        _udp.Dispose();
    }

    private async Task AcceptAsync(HttpContext context)
    {
        // Methods are case-sensitive: a "get" is not the GET that opens the WebSocket.
        if (
            context.Request.Path == "/game"
            && !string.Equals(context.Request.Method, HttpMethods.Get, StringComparison.Ordinal)
        )
        {
            context.Response.StatusCode = (int)HttpStatusCode.MethodNotAllowed;
            context.Response.Headers.Allow = HttpMethods.Get;
            return;
        }

        if (context.Request.Path != "/game" || !context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = (int)HttpStatusCode.NotFound;
            return;
        }

        var peer = new SocketPeer(context, _arena.Traffic);
        // Requests run beside Pump, so the peer goes through a concurrent queue and becomes a link
        // only in Receive.
        _arrivals.Enqueue(peer);
        // The WebSocket lasts only as long as its request, so the request is held open until the
        // peer is done.
        await peer.RunAsync();
    }

    private void Receive(float seconds)
    {
        while (_arrivals.TryDequeue(out var peer))
        {
            if (HasRoom)
            {
                _links.Add(new Link(peer, _udp, OnMessage));
            }
            else
            {
                peer.Close();
            }
        }

        while (_udp.TryTake(out var datagram, out var sender))
        {
            // The datagram itself says which link it belongs to, by the id at its start. One whose
            // id matches no link is dropped.
            var id = ZKCP.ReadClientID(datagram, 0);
            _links.Find(link => link.Id == id)?.Input(datagram, sender);
        }

        _links.ForEach(link => link.Pump(seconds, _arena.Now));
    }

    private void Simulate(float seconds)
    {
        // Fixed steps are paid out of the time gone by, and the rest is carried over. With nothing
        // owed and 0.12 seconds passed, two steps run, dated 0.07 and 0.02 seconds before now, and
        // 0.02 stays owed. Without guests the debt is wiped, so no game is made or stepped for an
        // empty venue.
        for (_owed = _guests.Count > 0 ? _owed + seconds : 0f; _owed >= Game.StepSeconds; )
        {
            _owed -= Game.StepSeconds;
            Game.Step(_arena.Now - _owed);
        }
    }

    private void OnMessage(Link link, GameServerMsg.Type type, DataBuffer body)
    {
        var guest = _guests.GetValueOrDefault(link);
        if (type == GameServerMsg.Type.Quit && _arena.LosesQuits)
        {
            return;
        }

        // A Quit is answered with a Quit, a QuitConfirm is not. Either ends the stay, even for a
        // link that never logged in.
        if (type is GameServerMsg.Type.Quit or GameServerMsg.Type.QuitConfirm)
        {
            if (type == GameServerMsg.Type.Quit)
            {
                link.Send(Messages.Quit());
            }

            SeeOff(link, guest);
        }
        else if (guest is not null)
        {
            guest.Receive(type, body);
        }
        else if (type == GameServerMsg.Type.Login && !link.IsLeaving)
        {
            LogIn(link, body.ReadString());
        }
    }

    private void LogIn(Link link, string userId)
    {
        if (_arena.Backend.ProfileOf(userId) is null)
        {
            link.Close();
            return;
        }

        // Evict goes by user id alone, so it must run before the new guest is stored. It may also
        // empty this venue and clear _game, so Game is read only afterwards.
        _arena.Evict(userId);
        _guests[link] = new Guest(Game, _arena.Backend, link, userId);
        _arena.Presence.Enter(userId, AddressAt(link.OwnAddress));
        link.Send(Messages.GameInfo(Mode.LevelOf(EventType), link.Id));
    }

    private void SeeOff(Link link, Guest? guest)
    {
        link.Linger();
        if (guest is null)
        {
            return;
        }

        // The guest is forgotten before Leave runs, so if Leave throws, the guest is not left
        // behind in _guests or in presence.
        _guests.Remove(link);
        _arena.Presence.Leave(guest.UserId);
        _game = _guests.Count > 0 ? _game : null;
        guest.Leave();
    }

    /// <summary>Friends see whether there is room for them.</summary>
    private void TellPresenceOfRoom()
    {
        // Acts only when the answer changes, as when the twentieth link arrives or one of twenty
        // goes, and then renews the address of each guest.
        if (HasRoom == _hadRoom)
        {
            return;
        }

        _hadRoom = HasRoom;
        foreach (var (link, guest) in _guests)
        {
            _arena.Presence.Enter(guest.UserId, AddressAt(link.OwnAddress));
        }
    }

    private void DropClosed()
    {
        while (_links.Find(link => link.IsClosed) is { } link)
        {
            // Removed before SeeOff, which may throw: otherwise the loop would find the same link
            // again without end.
            _links.Remove(link);
            try
            {
                SeeOff(link, _guests.GetValueOrDefault(link));
            }
            catch (Exception exception)
            {
                _arena.Options.OnError("A player who left could not be credited", exception);
            }
        }
    }
}
