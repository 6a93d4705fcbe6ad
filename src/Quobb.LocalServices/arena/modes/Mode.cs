namespace Quobb.LocalServices;

/// <summary>Where a mode wants a bot to be. An urgent errand comes before any fight.</summary>
internal readonly record struct Errand(Vector2 Place, bool IsUrgent = false);

/// <summary>What sets one event type apart. By itself it is a game without teams or rounds.</summary>
public abstract class Mode(Game game) : Feature(game)
{
    private static readonly Dictionary<string, Func<Game, Mode>> Makers = new()
    {
        [EventTypes.kPvp] = game => new FreeForAll(game),
        [EventTypes.kOnboarding] = game => new FreeForAll(game),
        [EventTypes.kQueen] = game => new FreeForAll(game),
        [EventTypes.kPve] = game => new Picnic(game),
        [EventTypes.kDeathmatch] = game => new Deathmatch(game),
        [EventTypes.kDomination] = game => new Domination(game),
        [EventTypes.kRoyale] = game => new Royale(game),
        [EventTypes.kPirateBoss] = game => new BossRaid(game, BossKind.Pirate),
        [EventTypes.kSeabed] = game => new BossRaid(game, BossKind.Kraken),
    };

    /// <summary>The factor on what the computer does to a player.</summary>
    internal virtual float Harshness => 0.7f;

    /// <summary>Bots attack any enemy that they see, and not only the weaker.</summary>
    internal virtual bool IsAllOutWar => false;

    internal virtual bool IsEventRunning => false;

    internal virtual bool AllowsContinues => true;

    /// <summary>The event types that a game is played in, such as a link's "event" may name.</summary>
    public static IEnumerable<string> EventTypesPlayed => Makers.Keys;

    /// <summary>Whether a game is played in the event type; any other is opened as a free-for-all.</summary>
    public static bool IsKnown(string eventType) => Makers.ContainsKey(eventType);

    internal static Mode Make(Game game) => Makers[game.EventType](game);

    internal static string LevelOf(string eventType) => eventType == EventTypes.kSeabed ? "Seabed" : "Beach";

    internal abstract IEnumerable<Feature> MakeFeatures();

    internal virtual bool AreFoes(Crab crab, Actor other) => true;

    internal virtual uint TeamForNewcomer() => 0;

    internal virtual Errand? ErrandOf(Crab bot) => null;

    /// <summary>The lives that a continue costs after so many others.</summary>
    internal virtual int ContinueCost(int continues) => continues + 1;

    /// <summary>Of a few places, the one furthest from danger.</summary>
    internal virtual Vector2 SpawnSpot(Crab crab) =>
        Enumerable
            .Range(0, 4)
            .Select(_ => Game.Ground.SpawnSpot(crab.Guest is null ? "Zazu" : "Player"))
            .MaxBy(DistanceToDanger);

    /// <summary>A player has arrived, or asks for another go.</summary>
    internal virtual void Admit(Guest guest, bool isArriving) => guest.OfferSession();

    private float DistanceToDanger(Vector2 spot) =>
        Game
            .Actors.Where(actor => actor is Crab or Boss && actor.IsAlive)
            .Select(actor => Vector2.Distance(actor.Position, spot) - (actor.Scale * 3f))
            .DefaultIfEmpty()
            .Min();
}
