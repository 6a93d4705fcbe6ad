/*
 * Once a second, Step removes the wild crabs that are far from all players and then lets SendAfter
 * add one creature near each player who has too few wild crabs around.
 */
namespace Quobb.LocalServices;

/// <summary>Sends wild crabs and biting creatures after each player, sized to suit them.</summary>
public sealed class Wildlife(Game game) : Feature(game)
{
    private const int AroundAPlayer = 7;
    private const float Surroundings = 14f;

    internal override void Step()
    {
        if (!Game.Every(1f))
        {
            return;
        }

        var wild = Game.Crabs.FindAll(crab => crab.IsWild);
        var players = Game.Guests.ConvertAll(guest => guest.Crab);
        // FindAll makes a list of its own, so removing crabs cannot upset the loop. The removed
        // ones stay in the wild list, but they are beyond twice the radius counted below.
        wild.FindAll(crab => !players.Exists(player => player.IsWithin(Surroundings * 2f, crab.Position)))
            .ForEach(crab => crab.Remove());
        foreach (var player in players.Where(player => player.IsPlaying))
        {
            // One arrival a second at most, so an empty neighbourhood needs seven seconds or more
            // to fill.
            if (wild.Count(crab => crab.IsWithin(Surroundings, player.Position)) < AroundAPlayer)
            {
                SendAfter(player);
            }
        }
    }

    private void SendAfter(Crab player)
    {
        var place = Game.Ground.FreeSpot(player.Position, 10f, 5f);
        if (Game.Random.Chance(0.3f))
        {
            Game.Add(new Critter(Game.Random.Pick(Critter.Kinds), isFierce: true), place);
            return;
        }

        // A player of size 0.15 meets crabs that start between 0.06 and 0.26. The added 0.05 keeps
        // the size above zero for the smallest player.
        var build = new CrabBuild(CrabBuild.Draw(Game.Random, Game.Data).Species)
        {
            StartSize = (player.Size + 0.05f) * Game.Random.Between(0.3f, 1.3f),
        };
        var crab = Game.Add(new Crab(build) { IsWild = true }, place);
        crab.Brain = new Brain(Game, crab);
    }
}
