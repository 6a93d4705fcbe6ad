namespace Quobb.LocalServices;

// What the client is told as the game goes on, and through whose eyes.
public sealed partial class Guest
{
    private Crab? _watched;
    private (int, int, int, int, int, uint, int, bool, bool) _lastInfo;
    private int _reportedKills;

    /// <summary>The crab that the camera follows in place of their own.</summary>
    public Crab? Watched => _watched;

    internal void Report()
    {
        if (_link.IsStalled)
        {
            return;
        }

        if (_watched is { IsPresent: false } or { IsGone: true })
        {
            Watch(1);
        }

        SendInfo(onlyIfChanged: true);
        SendFrame();
        if (_game.Every(0.5f))
        {
            Send(Messages.Board(Crab, _game.Board));
            Send(Messages.Radar(_game.Entities.FindAll(IsOnRadar)));
            if (_watched is not null)
            {
                Send(Messages.Watched(_watched, _game.Board.Count));
            }
        }
    }

    private bool IsOnRadar(Entity entity) =>
        entity != Crab && entity.Icon != 0 && entity is not (Actor { IsAlive: false } or Crab { IsInLobby: true });

    private void SendFrame()
    {
        var eye = _watched ?? Crab;
        Send(Replica.NextFrame(_game, eye.Position, range: 6f + (eye.Scale * 6f), Crab, _watched));
    }

    private void SendInfo(bool onlyIfChanged = false)
    {
        var info = new PlayerInfoStats
        {
            coins = Session.Coins,
            extraLives = Session.Lives,
            playerKills = (uint)Crab.Kills,
            score = (uint)Crab.Score,
            revengeID = Crab.Nemesis?.Id ?? 0,
            size = Crab.Size,
            continueCost = ContinueCost,
            rankPoints = Session.KillPoints,
            rankPointKill = Crab.Kills > _reportedKills,
            isKing = Crab.Loadout.Crown != 0,
            eventActive = TakesPart,
        };
        var gist = (
            info.coins,
            info.extraLives,
            Crab.Kills,
            Crab.Score,
            (int)(info.size * 100f),
            info.revengeID,
            info.continueCost,
            info.isKing,
            info.eventActive
        );
        if (!onlyIfChanged || gist != _lastInfo)
        {
            (_lastInfo, _reportedKills) = (gist, Crab.Kills);
            Send(Messages.Document(GameServerMsg.Type.PlayerInfo, info));
        }
    }

    /// <summary>
    /// Moves the camera so many players on. The first to be watched is the killer. The creatures are no players: they
    /// have no name, score or place on the board to show.
    /// </summary>
    private void Watch(int step)
    {
        var crabs = _game.Crabs.FindAll(IsWatchable);
        if (Crab.IsAlive || crabs.Count == 0)
        {
            _watched = null;
            return;
        }

        var current = crabs.IndexOf((_watched ?? Crab.Nemesis)!);
        _watched = crabs[current < 0 ? 0 : (current + step + crabs.Count) % crabs.Count];
    }

    private void WatchCrab(uint id) =>
        _watched = Crab.IsAlive ? null : _game.Crabs.Find(crab => crab.Id == id && IsWatchable(crab)) ?? _watched;

    private bool IsWatchable(Crab crab) => crab.IsAlive && !crab.IsInLobby && !crab.IsWild && crab != Crab;
}
