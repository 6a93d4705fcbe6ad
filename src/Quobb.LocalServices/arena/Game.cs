namespace Quobb.LocalServices;

/// <summary>One game: circles on a plane, in fixed steps, with every chance drawn from one seed.</summary>
public sealed class Game
{
    public const float StepSeconds = 0.05f;

    private uint _lastId;
    private long _steps;

    internal Game(Arena arena, string eventType, LevelPlan level, Random random)
    {
        (EventType, Random, Now, BotCount) = (eventType, random, arena.Now, arena.Bots);
        Data = arena.Backend.Catalogue.Current.Data;
        Ground = new Ground(level, random);
        Mode = Mode.Make(this);
        Features = [Mode, new Larder(this), new Props(this), .. Mode.MakeFeatures()];
        Features.ForEach(feature => feature.Start());
        Rank();
    }

    public string EventType { get; }

    /// <summary>Unix seconds.</summary>
    public double Now { get; private set; }

    public Ground Ground { get; }

    public Mode Mode { get; }

    /// <summary>The rules that are in play. A test takes out those that would get in its way.</summary>
    public List<Feature> Features { get; }

    public List<Entity> Entities { get; } = [];

    public List<Actor> Actors { get; } = [];

    public List<Crab> Crabs { get; } = [];

    /// <summary>The connected players who have loaded the level, in the order in which they came.</summary>
    public List<Guest> Guests { get; } = [];

    /// <summary>The players and bots, best first.</summary>
    public List<Crab> Board { get; private set; } = [];

    internal Random Random { get; }

    internal GameData Data { get; }

    internal int BotCount { get; }

    public T? Feature<T>()
        where T : Feature => Features.OfType<T>().FirstOrDefault();

    public T Add<T>(T entity, Vector2 position)
        where T : Entity
    {
        entity.Enter(this, ++_lastId, position);
        Entities.Add(entity);
        if (entity is Actor actor)
        {
            Actors.Add(actor);
        }

        if (entity is Crab crab)
        {
            Crabs.Add(crab);
            Broadcast(Messages.Name(crab));
        }

        return entity;
    }

    public void Broadcast(byte[] message) => Guests.ForEach(guest => guest.Send(message));

    /// <summary>True in one step of every so many seconds. The phase spreads the work of many over the steps.</summary>
    internal bool Every(float seconds, uint phase = 0) =>
        (_steps + phase) % (int)MathF.Round(seconds / StepSeconds) == 0;

    /// <summary>Throws loot out around a point.</summary>
    internal void Scatter(Loot loot, Vector2 origin, float radius)
    {
        loot.ThrowFrom(origin, Now);
        Add(loot, Ground.FreeSpot(origin, radius));
    }

    internal void Step(double now)
    {
        Now = now;
        _steps++;
        Features.ForEach(feature => feature.Step());

        // By index, since things add other things.
        for (var index = 0; index < Entities.Count; index++)
        {
            Entities[index].Step();
        }

        RemoveGone();
        if (Every(0.5f))
        {
            Rank();
        }

        Guests.ForEach(guest => guest.Report());
        Entities.ForEach(entity => entity.ForgetEvents());
    }

    internal void Rank()
    {
        Board = [.. Crabs.Where(crab => crab.IsContender).OrderByDescending(crab => crab.Score)];
        for (var index = 0; index < Board.Count; index++)
        {
            Board[index].Place = index + 1;
        }
    }

    private void RemoveGone()
    {
        foreach (var gone in Entities.Where(entity => entity.IsGone))
        {
            Guests.ForEach(guest => guest.Replica.Destroy(gone.Id));
        }

        Entities.RemoveAll(entity => entity.IsGone);
        Actors.RemoveAll(actor => actor.IsGone);
        Crabs.RemoveAll(crab => crab.IsGone);
    }
}
