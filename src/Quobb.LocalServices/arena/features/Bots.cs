/*
 * Fills the game with brain-driven crabs at the start and revives the dead ones through Restart,
 * which both paths share. A bot is an ordinary Crab with no Guest that is not wild, and All finds
 * them by that test, so no separate list is kept.
 */
namespace Quobb.LocalServices;

/// <summary>The computer's players, who come back small when they have died.</summary>
public sealed class Bots(Game game, bool comeBack = true) : Feature(game)
{
    private const float RestSeconds = 4f;

    private static readonly string[] Names =
    [
        "Pinchy",
        "Sir Snips",
        "Clawdia",
        "Shelly",
        "Crabigail",
        "Nipper",
        "Sandy",
        "Barnacle Bo",
        "Scuttles",
        "Old Salt",
        "Tidepool Tim",
        "Coral",
        "Snappy",
        "Kelpie",
        "Driftwood",
        "Pebbles",
        "Captain Clack",
        "Bubbles",
        "Sidestep",
        "Limpet Lou",
        "Brine",
        "Marina",
        "Pincess",
        "Rockpool Rex",
        "Wavey Davey",
        "Dune",
        "Flotsam",
        "Jetsam",
        "Shelldon",
        "Low Tide Lil",
        "Chowder",
        "Ripple",
        "Crusty",
        "Foamy",
        "Pearl",
        "Winkle",
    ];

    internal override void Start()
    {
        // Shuffled as a copy, since the array is shared by all games. Names are not reused, so
        // there are never more bots than names.
        var names = Names.ToArray();
        Game.Random.Shuffle(names);
        foreach (var name in names.Take(Game.BotCount))
        {
            var bot = Game.Add(new Crab(CrabBuild.Draw(Game.Random, Game.Data)) { Name = name }, default);
            bot.Team = Game.Mode.TeamForNewcomer();
            Restart(bot);

            // The game looks as if it had been going on for a while.
            bot.Size = MathF.Pow(Game.Random.NextSingle(), 3f) * 0.45f;
            // The score follows the size: a draw of 0.5 gives size 0.056 and score 112, and no bot
            // starts above 900.
            bot.Score = (int)(bot.Size * 2000f);
            bot.Brain = new Brain(Game, bot);
        }
    }

    internal override void Step()
    {
        if (comeBack && Game.Every(0.5f))
        {
            // The check runs each half second, so a bot returns roughly 4 to 4.5 seconds after its
            // death.
            All().FindAll(bot => !bot.IsAlive && Game.Now > bot.DiedAt + RestSeconds).ForEach(Restart);
        }
    }

    internal List<Crab> All() => Game.Crabs.FindAll(crab => crab is { Guest: null, IsWild: false });

    internal void Restart(Crab bot)
    {
        bot.StartOver();

        // Bots never miss a meal, so they get less from each.
        bot.Perks = bot.Perks with
        {
            Appetite = 0.45f,
        };
        bot.Spawn(Game.Mode.SpawnSpot(bot), safeSeconds: 1f);
    }
}
