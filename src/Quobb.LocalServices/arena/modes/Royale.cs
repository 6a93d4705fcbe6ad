/*
 * A round goes from lobby to ring to results. While waiting, Admit and FillLobby put players and
 * bots in the lobby; BeginRound starts them all, holds the bots for the truce and sets the ring's
 * clock. From then on Survivors, the living crabs outside the lobby, decides the end, the places
 * and the winner. OnPaused clears the bots away so that the lobby can fill again. Step relies on
 * the base class to change the state before it acts on it.
 */
namespace Quobb.LocalServices;

/// <summary>One life each, inside a shrinking ring. Players gather in the lobby, and latecomers watch.</summary>
public sealed class Royale(Game game) : RoundMode(game)
{
    public const float LobbyRadius = 4f;

    public static readonly Vector2 Lobby = new(48f, 48f);

    /// <summary>The start banner takes the controls away for nearly this long.</summary>
    private const float TruceSeconds = 5f;
    private const int WinnerPoints = 30;

    private readonly Bots _bots = new(game, comeBack: false);
    private double _truceEnds;
    private int _entrants;

    public Ring Ring { get; } = new();

    internal override bool AllowsContinues => false;

    /// <summary>
    /// Not constant as in other rounds: bots turn on everyone only when the ring's diameter has
    /// fallen below the busy radius.
    /// </summary>
    internal override bool IsAllOutWar => Ring.Diameter < Ground.BusyRadius;

    protected override float FirstWaitSeconds => 12f;

    protected override float RoundSeconds => 200f;

    protected override float CheerSeconds => 4f;

    /// <summary>
    /// Ten entrants play until one is left. A lone entrant gives a limit of 0, and so plays on
    /// until death or the end of the time.
    /// </summary>
    protected override bool IsDecided => Survivors.Count() <= Math.Min(1, _entrants - 1);

    private IEnumerable<Crab> Survivors => Game.Crabs.Where(crab => crab.IsAlive && !crab.IsInLobby);

    internal override IEnumerable<Feature> MakeFeatures() => [_bots];

    internal override void Start() => Game.Add(Ring, Vector2.Zero);

    internal override Vector2 SpawnSpot(Crab crab) => Game.Ground.FreeSpot(Vector2.Zero, Ground.BusyRadius, 4f);

    /// <summary>
    /// Bots turn back 2 units before the edge. The floor of 1 leaves them a spot to stand on when
    /// the ring is at its narrowest.
    /// </summary>
    internal override Errand? ErrandOf(Crab bot) =>
        bot.IsWithin(MathF.Max(1f, (Ring.Diameter / 2f) - 2f), Ring.Position)
            ? null
            : new Errand(Ring.Position, IsUrgent: true);

    internal override void Admit(Guest guest, bool isArriving)
    {
        if (isArriving && State != RoundState.Waiting)
        {
            guest.Spectate();
            return;
        }

        // Before any round has counted entrants, a sole guest gets a fresh start: the bots
        // withdraw and drop in again while the guest watches.
        if (_entrants == 0 && Game.Guests.Count == 1)
        {
            OnPaused();
        }

        SendToLobby(guest.Crab);
        guest.EnterLobby();
    }

    internal override void OnDied(Crab crab, Crab? killer)
    {
        if (IsEventRunning && !crab.IsInLobby)
        {
            // With three others still standing, the place is 4. This needs the dead crab to be no
            // longer alive when the call comes.
            crab.Guest?.Session.FinalPlace = Survivors.Count() + 1;
        }
    }

    internal override void Step()
    {
        base.Step();
        if (State == RoundState.Waiting)
        {
            FillLobby();
        }
        else if (Game.Every(1f) && IsEventRunning)
        {
            // The list is copied first, because a crab that dies of the hurt would change
            // Survivors during the loop.
            Survivors
                .Where(crab => !Ring.Holds(crab))
                .ToList()
                .ForEach(crab => crab.Hurt(crab.MaxHealth * 0.09f, null));
        }

        if (_truceEnds > 0 && Game.Now >= _truceEnds)
        {
            _truceEnds = 0;
            Game.Crabs.ForEach(crab => crab.IsHeld = false);
        }

        if (Game.Every(0.5f))
        {
            var isWaiting = State == RoundState.Waiting;
            // In the lobby the living are counted out of all crabs, in a round the survivors out
            // of those who entered.
            var count = isWaiting ? Game.Crabs.Count(crab => crab.IsAlive) : Survivors.Count();
            Game.Broadcast(Messages.Lobby(count, isWaiting ? Game.Crabs.Count : _entrants));
        }
    }

    protected override void BeginRound()
    {
        _truceEnds = Game.Now + TruceSeconds;
        // The ring starts to close after 15 seconds and is narrowest after 135, which leaves 65 of
        // the round's 200 seconds for the last fight.
        Ring.Shrink(Game.Now + 15, seconds: 120f);
        foreach (var bot in _bots.All())
        {
            _bots.Restart(bot);
            bot.IsHeld = true;
        }

        Game.Guests.ForEach(guest => guest.BeginRound());
        // Must come after the bots and guests have been started, since Survivors skips whoever is
        // in the lobby.
        _entrants = Survivors.Count();
    }

    protected override byte[] Finish()
    {
        // Several still stand when time runs out, and then the healthiest takes first place.
        List<Crab> standing = [.. Survivors.OrderByDescending(crab => crab.Health)];
        for (var index = 0; index < standing.Count; index++)
        {
            standing[index].Guest?.Session.FinalPlace = index + 1;
        }

        // If nobody is left, the last to die wins.
        var winner = standing.FirstOrDefault() ?? Game.Crabs.MaxBy(crab => crab.DiedAt);
        winner?.Guest?.Session.BonusPoints += WinnerPoints;
        winner?.Show("Confetti");
        return Notices.Round(State, EndsAt, winner?.Name ?? "", 0, 0);
    }

    protected override void OnPaused()
    {
        Ring.Reset();
        _bots.All().ForEach(bot => bot.Withdraw());
    }

    /// <summary>The bots drop in one by one, as players would.</summary>
    private void FillLobby()
    {
        // Brings back one dead bot every 0.3 seconds at most, until all are alive.
        if (Game.Every(0.3f) && _bots.All().Find(bot => !bot.IsAlive) is { } bot)
        {
            SendToLobby(bot);
        }
    }

    private void SendToLobby(Crab crab)
    {
        crab.StartOver();
        crab.Spawn(Lobby + (Game.Random.Direction() * Game.Random.Between(0f, LobbyRadius)));
        crab.IsInLobby = true;
    }
}
