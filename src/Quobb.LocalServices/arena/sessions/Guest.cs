using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.LocalServices;

/// <summary>Where a player is between joining and leaving.</summary>
public enum GuestState
{
    Loading,

    /// <summary>The start popup is up.</summary>
    Starting,
    Playing,

    /// <summary>Dead, in a session that a continue could still save.</summary>
    Dead,

    /// <summary>At the results.</summary>
    Ended,
    InLobby,

    /// <summary>Watching a round that began without them.</summary>
    Spectating,
}

/// <summary>A player in a game.</summary>
public sealed partial class Guest
{
    private readonly Game _game;
    private readonly Backend _backend;
    private readonly Link _link;
    private UserData _profile;

    internal Guest(Game game, Backend backend, Link link, string userId)
    {
        (_game, _backend, _link, UserId) = (game, backend, link, userId);
        _profile = backend.ProfileOf(userId)!;
        Session = new Session(_profile, game.Data, Send);
    }

    public string UserId { get; }

    public GuestState State { get; private set; }

    /// <summary>There from the end of <see cref="GuestState.Loading"/>, under one id for the whole visit.</summary>
    public Crab Crab { get; private set; } = null!;

    public Session Session { get; private set; }

    /// <summary>From the client's asking for more time until it says that it is back.</summary>
    public bool IsWatchingVideo { get; private set; }

    public bool UsesUdp => _link.UsesUdp;

    internal bool IsInSession => State is GuestState.Starting or GuestState.Playing or GuestState.Dead;

    internal Replica Replica { get; } = new();

    public void Send(byte[] message) => _link.Send(message);

    internal void Leave()
    {
        if (State == GuestState.Loading)
        {
            return;
        }

        Credit();
        _game.Guests.Remove(this);
        Crab.Withdraw();
        Crab.Remove();
        _game.Guests.FindAll(IsFriendOf).ForEach(friend => friend.Send(Notices.Players(Code.FriendLeft, Crab.Id)));
    }

    private void Join()
    {
        var crab = new Crab(CrabBuild.Of(_profile, _game.Data))
        {
            Name = _profile.player.name,
            Guest = this,
            Team = _game.Mode.TeamForNewcomer(),
        };
        Crab = _game.Add(crab, default);
        Send(Messages.StartControl(Crab));
        _game.Crabs.ForEach(other => Send(Messages.Name(other)));
        _game.Guests.ForEach(Meet);
        _game.Guests.Add(this);
        _game.Mode.Admit(this, isArriving: true);
        _game.Features.ForEach(feature => feature.OnJoined(this));
    }

    private bool IsFriendOf(Guest other) => _profile.friends.userID.Contains(other.UserId);

    private void Meet(Guest other)
    {
        if (IsFriendOf(other))
        {
            other.Send(Notices.Players(Code.FriendJoined, Crab.Id));
            Send(Notices.Players(Code.FriendUpdate, other.Crab.Id));
        }
        else
        {
            _backend.Suggest(UserId, other.UserId);
            _backend.Suggest(other.UserId, UserId);
        }
    }
}
