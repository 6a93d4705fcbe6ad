/*
 * Moves each crab's Bond through its states. Court starts or cancels a search, Step matches
 * searchers and ends states whose time is up, and death or withdrawal parts a couple at once. Both
 * crabs hold a Bond of their own, so pairing and parting must change the two together.
 */
namespace Quobb.LocalServices;

/// <summary>Pairs crabs, who then cannot hurt each other. A bot steps in when no other player is looking.</summary>
public sealed class Buddies(Game game) : Feature(game)
{
    private const float CourtingRange = 8f;
    private const float SecondsBeforeABot = 2f;

    internal void Court(Crab crab)
    {
        if (crab.IsPlaying && crab.Bond.State is BondState.Idle or BondState.Courting)
        {
            // Works as a switch: a second call while courting calls the search off.
            crab.Bond.Enter(crab.Bond.State == BondState.Idle ? BondState.Courting : BondState.Idle, Game.Now);
        }
    }

    internal void Dump(Crab crab)
    {
        if (crab.Bond.State == BondState.Paired)
        {
            // Only this side changes. The partner stays Paired until the three seconds are over
            // and Expire parts both.
            crab.Bond.Enter(BondState.Dumping, Game.Now, crab.Bond.Partner);
        }
    }

    internal override void Step()
    {
        // Idle and Paired last for good and are passed over. The filter runs as the loop goes, so
        // a crab paired earlier in this step is skipped too.
        foreach (var crab in Game.Crabs.Where(crab => crab.Bond.Seconds > 0f))
        {
            if (crab.Bond.State == BondState.Courting && Match(crab) is { } match)
            {
                Pair(crab, match);
                Pair(match, crab);
            }
            else if (Game.Now >= crab.Bond.Since + crab.Bond.Seconds)
            {
                Expire(crab);
            }
        }
    }

    internal override void OnDied(Crab crab, Crab? killer) => Part(crab, Bond.Parting.Died);

    internal override void OnWithdrawn(Crab crab) => Part(crab, Bond.Parting.Left);

    private Crab? Match(Crab crab)
    {
        // A search begun at 100 takes only courting crabs until 102. From then on idle bots count
        // as well, while players must still be courting themselves. The nearest wins.
        var takesABot = Game.Now >= crab.Bond.Since + SecondsBeforeABot;
        return Game
            .Crabs.Where(other =>
                other != crab && other.IsPlaying && !other.IsWild && crab.GapTo(other) < CourtingRange
            )
            .Where(other =>
                other.Bond.State == (other.Guest is null && takesABot ? BondState.Idle : BondState.Courting)
            )
            .MinBy(crab.GapTo);
    }

    private void Pair(Crab crab, Crab partner)
    {
        crab.Bond.Enter(BondState.Paired, Game.Now, partner);
        crab.Guest?.Send(Notices.Players(NotificationMsg.EvCode.BuddyAcquired, crab.Id, partner.Id));
    }

    private void Expire(Crab crab)
    {
        if (crab.Bond.State == BondState.Charging)
        {
            crab.Bond.Enter(BondState.Idle, Game.Now);
        }
        else
        {
            // A search that found nobody ends here too, so it also costs the ten seconds of
            // Charging.
            Part(crab, Bond.Parting.Agreed);
        }
    }

    private void Part(Crab crab, Bond.Parting parting)
    {
        // A crab already charging is left alone, so its wait does not start over.
        if (crab.Bond.State is not (BondState.Idle or BondState.Charging))
        {
            // The partner goes first, because the crab's own Enter clears the link to it. Only the
            // partner's Bond keeps the reason.
            crab.Bond.Partner?.Bond.Enter(BondState.Charging, Game.Now, parting: parting);
            crab.Bond.Enter(BondState.Charging, Game.Now);
        }
    }
}
