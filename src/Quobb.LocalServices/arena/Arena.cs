using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Quobb.LocalServices;

/// <summary>
/// The game servers and the pool that hands them out. Sockets only fill queues; everything else happens under one lock,
/// on a timer of the services' clock.
/// </summary>
public sealed partial class Arena : IDisposable
{
    private static readonly TimeSpan PumpInterval = TimeSpan.FromMilliseconds(8);

    /// <summary>After a longer pause the games go on from where they stood, and nobody has been silent meanwhile.</summary>
    private static readonly TimeSpan LongestPump = TimeSpan.FromSeconds(0.25);

    private readonly Lock _turn = new();
    private readonly List<Venue> _venues = [];
    private readonly Random _seeds;
    private Venue? _latest;
    private ITimer? _timer;
    private DateTimeOffset _pumped;
    private bool _isDisposed;

    internal Arena(Router router, Backend backend, Presence presence, ServicesOptions options)
    {
        (Backend, Presence, Options) = (backend, presence, options);
        _seeds = options.NewRandom();
        router.Map(HttpMethods.Post, "tdcserver/info", Assign);
    }

    /// <summary>How many bots the games that open from now on have.</summary>
    public int Bots { get; set; } = 30;

    /// <summary>Stops the servers without closing their sockets.</summary>
    public bool IsFrozen { get; set; }

    /// <summary>The share of datagrams that are lost each way. At 1 the clients fall back to the WebSocket.</summary>
    public float DatagramLoss { get; set; }

    /// <summary>Loses the clients' Quit on the way, while the games play on: nobody's leave is answered.</summary>
    public bool LosesQuits { get; set; }

    /// <summary>An IPv6 host for the pool to name in place of the real one.</summary>
    public string? StagedIPv6 { get; set; }

    /// <summary>What has passed through the games' sockets.</summary>
    public Engine.TrafficMeter Traffic { get; } = new();

    internal Backend Backend { get; }

    internal Presence Presence { get; }

    internal ServicesOptions Options { get; }

    internal double Now => (Options.Time.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>Finds or opens a game with room for one more, as the pool does.</summary>
    public GameAddress Open(string eventType, string host = "127.0.0.1")
    {
        lock (_turn)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            eventType = Mode.IsKnown(eventType) ? eventType : EventTypes.kPvp;
            _latest = _venues.Find(venue => venue.EventType == eventType && venue.HasRoom) ?? Add(eventType);
            _latest.Expect();
            return _latest.AddressAt(host);
        }
    }

    /// <summary>Changes the game that was last handed out, between two of its steps.</summary>
    public void Stage(Action<Game> stage) =>
        Ask(game =>
        {
            stage(game);
            return true;
        });

    /// <summary>Reads the game that was last handed out.</summary>
    public T Ask<T>(Func<Game, T> question)
    {
        lock (_turn)
        {
            return question((_latest ?? throw new InvalidOperationException("No game has been opened.")).Game);
        }
    }

    /// <summary>Ends every game and closes its sockets. What the players have earned is credited.</summary>
    public void CloseGames()
    {
        lock (_turn)
        {
            _venues.ForEach(venue => venue.Dispose());
            _venues.Clear();
            _latest = null;
        }
    }

    public void Dispose()
    {
        lock (_turn)
        {
            _isDisposed = true;
            _timer?.Dispose();
            CloseGames();
        }
    }

    /// <summary>An account plays in one game at a time, so that nothing it owns is spent twice.</summary>
    internal void Evict(string userId) => _venues.ForEach(venue => venue.Evict(userId));

    [GeneratedRegex("^/tdc_[^_/]*_([^/]+)/")]
    private static partial Regex LevelInPath();

    private ServiceReply Assign(ServiceRequest request)
    {
        var level = LevelInPath().Match(request.Context.Request.Path.Value ?? "").Groups[1].Value;
        var own = request.Context.Connection.LocalIpAddress;
        var isIPv6 = own is { AddressFamily: AddressFamily.InterNetworkV6, IsIPv4MappedToIPv6: false };
        return ServiceReply.Json(
            Open(level, request.OwnAddress) with
            {
                IPv6 = StagedIPv6 ?? (isIPv6 ? $"[{own}]" : ""),
            }
        );
    }

    private Venue Add(string eventType)
    {
        var venue = new Venue(this, eventType, new Random(_seeds.Next()));
        _venues.Add(venue);
        if (_timer is null)
        {
            _pumped = Options.Time.GetUtcNow();
            PumpSoon();
        }

        return venue;
    }

    private void CloseIdle()
    {
        foreach (var venue in _venues.FindAll(venue => venue.IsIdle))
        {
            _venues.Remove(venue);
            _latest = _latest == venue ? null : _latest;
            venue.Dispose();
        }
    }

    // One timer for each pump: a periodic one would overlap itself, and would replay every beat of a long pause.
    private void PumpSoon()
    {
        _timer?.Dispose();
        _timer = Options.Time.CreateTimer(_ => Pump(), null, PumpInterval, Timeout.InfiniteTimeSpan);
    }

    private void Pump()
    {
        lock (_turn)
        {
            if (_isDisposed)
            {
                return;
            }

            var now = Options.Time.GetUtcNow();
            var seconds = (float)Math.Clamp((now - _pumped).TotalSeconds, 0, LongestPump.TotalSeconds);
            _pumped = now;
            if (!IsFrozen)
            {
                _venues.ForEach(venue => venue.Pump(seconds));
                CloseIdle();
            }

            PumpSoon();
        }
    }
}
