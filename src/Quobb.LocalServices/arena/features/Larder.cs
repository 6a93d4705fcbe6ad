/*
 * Holds a target for each kind of stock, in the middle and around each player. Start fills the
 * middle at once, before there are guests; Step then closes gaps bit by bit and clears away what
 * lies far from everyone. The middle reaches 22 from the centre, for placing, counting and
 * clearing alike.
 */
namespace Quobb.LocalServices;

/// <summary>Keeps the level stocked: all over its middle, and around each player wherever they go.</summary>
public sealed class Larder(Game game) : Feature(game)
{
    private const float Surroundings = 9f;

    /// <summary>Things appear no nearer to a player than this, so that they are found and not handed out.</summary>
    private const float Elbowroom = 2.5f;

    /// <summary>
    /// The first number is the target for the whole middle, the second for the surroundings of one
    /// player.
    /// </summary>
    private readonly List<Stock> _stocks =
    [
        new(entity => entity is Food, () => Food.Draw(game.Random), 420, 90),
        new(entity => entity is Coin, () => new Coin(), 50, 10),
        new(entity => entity is GearLoot, () => new GearLoot(new GearPiece(Gear.Draw(game.Random))), 20, 4),
        new(entity => entity is Crate, () => new Crate(), 18, 4),
        new(entity => entity is Critter, () => new Critter(game.Random.Pick(Critter.Kinds)), 30, 7),
    ];

    internal override void Start()
    {
        foreach (var stock in _stocks)
        {
            for (var count = 0; count < stock.InTheMiddle; count++)
            {
                Game.Add(stock.Make(), MiddleSpot());
            }
        }
    }

    internal override void Step()
    {
        if (Game.Every(0.5f))
        {
            _stocks.ForEach(Refill);
        }

        if (Game.Every(5f))
        {
            ClearOutskirts();
        }
    }

    private static bool IsInTheMiddle(Entity entity) => entity.IsWithin(Ground.BusyRadius + 2f, Vector2.Zero);

    private Vector2 MiddleSpot() => Game.Ground.FreeSpot(Vector2.Zero, Ground.BusyRadius + 2f);

    private void Refill(Stock stock)
    {
        var all = Game.Entities.FindAll(stock.Holds);
        // Adds a tenth of what is missing, rounded up, so gaps fill gradually but do close: with
        // 395 of 420 foods, (25 + 9) / 10 gives 3. A surplus gives zero or less, and nothing is
        // added.
        for (var count = (stock.InTheMiddle - all.Count(IsInTheMiddle) + 9) / 10; count > 0; count--)
        {
            Game.Add(stock.Make(), MiddleSpot());
        }

        foreach (var crab in Game.Guests.Select(guest => guest.Crab).Where(crab => crab.IsAlive && !crab.IsInLobby))
        {
            // The same with an eighth: 80 of 90 gives (10 + 7) / 8 = 2. The count predates this
            // round's additions, so the target can be overshot a little.
            var missing = stock.AroundAPlayer - all.Count(entity => entity.IsWithin(Surroundings, crab.Position));
            for (var count = (missing + 7) / 8; count > 0; count--)
            {
                Game.Add(stock.Make(), Game.Ground.FreeSpot(crab.Position, Surroundings, Elbowroom));
            }
        }
    }

    private void ClearOutskirts()
    {
        foreach (var entity in Game.Entities.Where(entity => !IsInTheMiddle(entity)))
        {
            var isStock = _stocks.Exists(stock => stock.Holds(entity));
            // The reach of 22.5 is well beyond the 9 that Refill stocks, so things do not vanish
            // as soon as a player steps away.
            if (isStock && !Game.Guests.Exists(guest => entity.IsWithin(Surroundings * 2.5f, guest.Crab.Position)))
            {
                // The list is being enumerated, so nothing may leave it here. Game takes out
                // entities that are gone later in the step.
                entity.Remove();
            }
        }
    }

    private sealed record Stock(Predicate<Entity> Holds, Func<Entity> Make, int InTheMiddle, int AroundAPlayer);
}
