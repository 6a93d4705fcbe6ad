/*
 * Takes a guest through its sessions: offered or dropped in, begun, died, continued, ended and
 * paid out. OfferSession and Continue both end in AwaitStart, where the crab is held until
 * StartPlaying; DropIn skips that wait. Begin and Credit share Session.HasBegun, which makes the
 * start count once and the payout happen once. The game mode drives the round methods, and the
 * client's choices come in through Respawn. NewSession replaces the Session, so earnings must be
 * credited before it.
 */
using Reason = Quobb.Client.PlayerStateMsg.DeathReason;

namespace Quobb.LocalServices;

// Starting, dying, continuing and ending.
public sealed partial class Guest
{
    /// <summary>
    /// The highest continue cost that a video can pay. The client is told the same limit in
    /// SendSessionStart.
    /// </summary>
    private const int DearestVideoContinue = 3;
    private const float OfferSeconds = 14f;
    private const float VideoSeconds = 300f;

    private static readonly string[] BoostNames = ["xpBoost", "coinBoost", "growthBoost", "magnetBoost"];

    /// <summary>
    /// Game time until which a continue is accepted. OnDied sets it, and Act moves it on while a
    /// video plays.
    /// </summary>
    private double _offerEnds;

    /// <summary>The round ended their session, and the next one takes them in again.</summary>
    private bool _awaitsRound;

    /// <summary>Their results came up by themselves, and the next round must close them.</summary>
    private bool _outlivedRound;

    private int ContinueCost => _game.Mode.ContinueCost(Session.Continues);

    /// <summary>It stays true after the finish, since the client asks then whether to show its results.</summary>
    private bool TakesPart =>
        _awaitsRound
        || (
            _game.Mode is RoundMode { State: not RoundState.Waiting } && State is GuestState.Playing or GuestState.Dead
        );

    /// <summary>Puts a fresh crab on the sand, where it waits for the player's tap.</summary>
    internal void OfferSession()
    {
        NewSession();
        Crab.Spawn(_game.Mode.SpawnSpot(Crab));
        AwaitStart();
    }

    internal void EnterLobby()
    {
        NewSession();
        State = GuestState.InLobby;
        SendInfo();
        SendFrame();
        Send(Messages.ModeEvent(ModeEvents.kSessionStart));
    }

    internal void Spectate()
    {
        // The crab is withdrawn before Watch is called, because Watch follows nobody while the
        // guest's own crab is alive.
        State = GuestState.Spectating;
        Crab.Withdraw();
        Watch(1);
        SendInfo();
        SendFrame();

        // The HUD chooses its board only at a start.
        Send(Messages.ModeEvent(ModeEvents.kSessionStart));
        Send(Messages.ModeEvent(ModeEvents.kSpectateSpawn));
        Send(Messages.Died(Reason.Spectate, _game.Now, position: 0));
    }

    internal void BeginRound()
    {
        // Guests who were dead or spectating had this event in EndRound. Those who were still
        // playing kept their results up and get it now.
        if (_awaitsRound && _outlivedRound)
        {
            Send(Messages.ModeEvent(ModeEvents.kResurrect));
        }

        // Without continues, waiting guests and those in the lobby start at once. Otherwise a
        // waiting guest gets the start popup, and one in the lobby is left there.
        if (!_game.Mode.AllowsContinues && (_awaitsRound || State == GuestState.InLobby))
        {
            DropIn();
        }
        else if (_awaitsRound)
        {
            OfferSession();
        }
    }

    /// <summary>Ends the session of whoever took part or watched, and tells everybody of the wait.</summary>
    internal void EndRound(byte[] waiting)
    {
        // Read before EndSession, which sets State to Ended. For the same reason _outlivedRound is
        // set first.
        var isInvolved = State is GuestState.Playing or GuestState.Dead or GuestState.Spectating;
        if (isInvolved)
        {
            (_awaitsRound, _outlivedRound) = (true, State == GuestState.Playing);
            EndSession();
        }

        Send(waiting);
        if (isInvolved && !_outlivedRound)
        {
            Send(Messages.ModeEvent(ModeEvents.kResurrect));
        }
    }

    internal void OnDied(Actor? killer)
    {
        // A held crab can still be killed, by its own player's quit; out of a session, that must not open a new one.
        if (!IsInSession)
        {
            return;
        }

        // No killer means that health ran out without an attacker. A wild crab falls through to
        // NPC.
        var reason = killer switch
        {
            null => Reason.HealthDrain,
            Crab { IsWild: false } => Reason.Player,
            _ => Reason.NPC,
        };
        // Ranking comes before Crab.Place is stored, because Session.Results prefers PlaceAtDeath
        // to the place held later.
        _game.Rank();
        (State, _offerEnds, _watched) = (GuestState.Dead, _game.Now + OfferSeconds, null);
        Session.PlaceAtDeath = Crab.Place;
        SendInfo();
        Send(Messages.Died(reason, _offerEnds, Session.FinalPlace ?? Crab.Place));
    }

    private void NewSession()
    {
        // Fetched anew before the Session is built, since that copies the banked lives and quest
        // progress out of the profile.
        _profile = _backend.ProfileOf(UserId)!;
        Session = new Session(_profile, _game.Data, Send);
        (_awaitsRound, _watched) = (false, null);
        Crab.StartOver();
        Send(Messages.Letters(Crab.Letters, isComplete: false));
    }

    private void AwaitStart()
    {
        (State, Crab.IsHeld, _watched) = (GuestState.Starting, true, null);
        _game.Rank();
        SendInfo();
        SendFrame();
        SendSessionStart();
    }

    /// <summary>Starts a session that no tap starts. The ring arms its warning when the crab is made anew after that.</summary>
    private void DropIn()
    {
        // The new Session has no boosts yet, so the Begin below charges for none.
        NewSession();
        Crab.Spawn(_game.Mode.SpawnSpot(Crab));
        Crab.Incarnation++;
        Begin();
        (State, Crab.IsHeld) = (GuestState.Playing, true);
        SendInfo();
        SendSessionStart();
    }

    private void SendSessionStart()
    {
        var bank = _profile.bank;
        var stats = new SessionStartStats
        {
            maxCostForAds = DearestVideoContinue,
            eventActive = _game.Mode.IsEventRunning,
            bank = new()
            {
                ["extraLives"] = Session.Lives,
                ["xpBoost"] = bank.xpBoost,
                ["coinBoost"] = bank.coinBoost,
                ["growthBoost"] = bank.growthBoost,
                ["magnetBoost"] = bank.magnetBoost,
            },
            emotes = [.. Crab.Build.Emotes],
        };
        Send(Messages.Document(GameServerMsg.Type.PlayerStartSession, stats));
    }

    private void StartPlaying()
    {
        // A tap in any other state is ignored, so a repeated one cannot respawn a crab in play.
        if (State == GuestState.Starting)
        {
            Begin();
            State = GuestState.Playing;
            Crab.Spawn(Crab.Position);
            Crab.Show("Shielded", Crab.SafeSeconds);
        }
    }

    private void Begin()
    {
        // True after a continue, which keeps its Session: the start is not counted again, and
        // boosts are neither charged nor multiplied twice.
        if (Session.HasBegun)
        {
            return;
        }

        Session.HasBegun = true;
        _backend.Change(UserId, player => player.BeginSession());
        // Loops over a copy, because a boost that the player cannot pay for is removed. That has
        // to happen before Doubled looks at what is left. Boosts paid by video cost nothing here.
        foreach (var (boost, isPaid) in Session.Boosts.ToList())
        {
            if (!isPaid && !TryCharge(boost, 1))
            {
                Session.Boosts.Remove(boost);
            }
        }

        // A Fortune of 1.5 becomes 3 with the coin boost. The XP boost is absent because
        // Session.Results applies it.
        float Doubled(string boost) => Session.Boosts.ContainsKey(boost) ? 2f : 1f;
        Crab.Perks = Crab.Perks with
        {
            Fortune = Crab.Perks.Fortune * Doubled("coinBoost"),
            Appetite = Crab.Perks.Appetite * Doubled("growthBoost"),
            Magnet = Doubled("magnetBoost"),
        };
    }

    private void ToggleBoost(uint id, bool isPaidByVideo)
    {
        if (Array.Find(BoostNames, name => Crc32.Crc(name) == id) is { } boost && !Session.HasBegun)
        {
            // A plain request toggles: it removes a boost that is on and adds one that is off. A
            // video request leaves the boost on and marked as paid, whatever it was before.
            if (!Session.Boosts.Remove(boost) || isPaidByVideo)
            {
                Session.Boosts[boost] = isPaidByVideo;
            }
        }
    }

    private void Respawn(RespawnKind choice)
    {
        // Pairs that are not listed do nothing. The first GameOver shows the results; a second
        // one, or None in place of the first, sends the guest back to the mode for admission.
        switch (choice, State)
        {
            case (RespawnKind.Resurrect or RespawnKind.Video, GuestState.Dead):
                Continue(isPaidByVideo: choice == RespawnKind.Video);
                break;
            case (RespawnKind.GameOver, GuestState.Dead or GuestState.Spectating):
                EndSession();
                break;
            case (RespawnKind.GameOver, GuestState.Ended):
            case (RespawnKind.None, GuestState.Dead or GuestState.Spectating):
                Credit();
                _game.Mode.Admit(this, isArriving: false);
                break;
        }
    }

    private void Continue(bool isPaidByVideo)
    {
        var isOffered = _game.Mode.AllowsContinues && _game.Now <= _offerEnds;
        // The order matters: lives are spent only once the offer is known to stand, and not for a
        // video. A video covers a cost of 3 but not of 4.
        if (!isOffered || !(isPaidByVideo ? ContinueCost <= DearestVideoContinue : TrySpendLives(ContinueCost)))
        {
            // The client has closed its popup, and needs another to get on.
            Send(Messages.Died(Reason.None, _game.Now, Crab.Place));
            return;
        }

        (Session.Continues, Session.PlaceAtDeath) = (Session.Continues + 1, null);
        Crab.Spawn(_game.Mode.SpawnSpot(Crab));
        AwaitStart();
    }

    private bool TrySpendLives(int cost)
    {
        // Found lives go first, and the bank pays the rest: a cost of 3 with 1 found charges 2. If
        // the charge is refused, neither count changes.
        var found = Math.Min(cost, Session.LivesFound);
        if (!TryCharge("extraLives", cost - found))
        {
            return false;
        }

        // Credit later banks what is left of LivesFound, so spent ones must come off here.
        Session.LivesFound -= found;
        Session.BankedLives -= cost - found;
        return true;
    }

    private bool TryCharge(string currency, int amount)
    {
        try
        {
            _backend.Change(UserId, player => player.Charge(currency, amount));
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }

    private void EndSession()
    {
        var results = Credit();
        State = GuestState.Ended;
        Crab.Hold();
        Send(Messages.Document(GameServerMsg.Type.PlayerEndSession, results));
        Send(Messages.Analytic("G_SESSION_CONTINUES", "count", Session.Continues));
    }

    /// <summary>Pays the session out, unless that has been done.</summary>
    private SessionEndStats Credit()
    {
        // Worked out while HasBegun still stands, because Results gives place 0 to a session that
        // has not begun.
        var results = Session.Results(Crab);
        if (Session.HasBegun)
        {
            // Cleared so that a later Credit, from Respawn or Leave, returns results without
            // paying again.
            Session.HasBegun = false;
            var credit = Session.Credit(
                results,
                Crab.Build.Species,
                _game.Mode is Picnic ? "highScorePVE" : "highScorePVP"
            );
            _backend.Change(UserId, player => player.EndSession(credit));
        }

        return results;
    }
}
