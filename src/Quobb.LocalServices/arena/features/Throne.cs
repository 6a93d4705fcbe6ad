using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.LocalServices;

/// <summary>Crowns whoever leads the board.</summary>
public sealed class Throne(Game game, string crown) : Feature(game)
{
    private const int LeastScore = 500;

    /// <summary>A challenger must be this far ahead, so that the crown does not hop with every berry.</summary>
    private const float Lead = 1.1f;

    /// <summary>One piece of royal news has left the screen before the next.</summary>
    private const float NewsSeconds = 4f;

    private double _nextCoronation;

    public Crab? King { get; private set; }

    internal override void Step()
    {
        if (Game.Now < _nextCoronation || Game.Board.Find(crab => crab.IsPlaying) is not { } best || best == King)
        {
            return;
        }

        if (best.Score >= MathF.Max(LeastScore, (King?.Score ?? 0) * Lead))
        {
            Depose(hasFallen: false);
            (King, _nextCoronation) = (best, Game.Now + NewsSeconds);
            best.Loadout.Crown = Wire.TemplateId(crown);
            best.Show("Crowned");
            best.Guest?.Session.Count("king", "Crown");
            Game.Broadcast(Notices.Players(Code.KingArrived, best.Id, 1));
        }
    }

    internal override void OnJoined(Guest guest)
    {
        if (King is not null)
        {
            guest.Send(Notices.Players(Code.KingArrived, King.Id));
        }
    }

    internal override void OnDied(Crab crab, Crab? killer)
    {
        if (crab == King)
        {
            killer?.Earn(500);
            Game.Broadcast(
                killer is null
                    ? Notices.Players(Code.KingDied, crab.Id)
                    : Notices.Players(Code.KingKilled, killer.Id, crab.Id)
            );
            Depose(hasFallen: killer is null || crab.Guest is not null);
        }
    }

    internal override void OnWithdrawn(Crab crab)
    {
        if (crab == King)
        {
            Depose(hasFallen: false);
        }
    }

    private void Depose(bool hasFallen)
    {
        if (King is not null)
        {
            // Only the flag takes the crown off a player's own HUD, so a player always gets it.
            var quietly = Notices.Players(Code.KingRemoved, King.Id);
            var loudly = Notices.Players(Code.KingRemoved, King.Id, 1);
            Game.Guests.ForEach(guest => guest.Send(hasFallen || guest.Crab == King ? loudly : quietly));
            King.Loadout.Crown = 0;
            (King, _nextCoronation) = (null, Game.Now + NewsSeconds);
        }
    }
}
