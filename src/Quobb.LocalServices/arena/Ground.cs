namespace Quobb.LocalServices;

/// <summary>The level, as far as it gets in the way.</summary>
public sealed class Ground
{
    /// <summary>The level is roomy, so games keep to its middle, where crabs meet.</summary>
    public const float BusyRadius = 20f;

    private const int Attempts = 12;
    private const float CellSize = 4f;
    private const float WidestWalker = 2f;

    private readonly LevelPlan _plan;
    private readonly Random _random;
    private readonly Dictionary<(int, int), List<LevelPlan.Circle>> _cells = [];

    internal Ground(LevelPlan plan, Random random) => (_plan, _random) = (plan, random);

    public float Radius => _plan.radius;

    internal IEnumerable<LevelPlan.Circle> Obstacles => _plan.obstacles;

    /// <summary>The props that lie in pieces, and are no obstacle meanwhile.</summary>
    internal HashSet<LevelPlan.Circle> Broken { get; } = [];

    public float DepthAt(Vector2 place) => _plan.DepthAt(place);

    /// <summary>The nearest place at which a circle is inside the level and clear of its obstacles.</summary>
    public Vector2 Clear(Vector2 place, float radius)
    {
        foreach (var obstacle in ObstaclesNear(place))
        {
            var centre = new Vector2(obstacle.x, obstacle.y);
            var least = obstacle.radius + radius;
            if (Vector2.DistanceSquared(place, centre) < least * least && !Broken.Contains(obstacle))
            {
                place = centre + (centre.Towards(place) * least);
            }
        }

        return place.Within(Radius - radius);
    }

    /// <summary>A random clear place around a point.</summary>
    public Vector2 FreeSpot(Vector2 centre, float radius, float innerRadius = 0f)
    {
        var spot = centre;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            spot = centre + (_random.Direction() * float.Lerp(innerRadius, radius, MathF.Sqrt(_random.NextSingle())));
            if (Clear(spot, 0.4f) == spot)
            {
                return spot;
            }
        }

        return Clear(spot, 0.4f);
    }

    internal IEnumerable<Vector2> PlacesOf(string type) =>
        _plan.spawnpoints.Where(point => point.type == type).Select(point => new Vector2(point.position));

    /// <summary>A place at one of the level's spawn points of a type, or else anywhere in the busy middle.</summary>
    internal Vector2 SpawnSpot(string type)
    {
        var points = Array.FindAll(
            _plan.spawnpoints,
            point => point.type == type && new Vector2(point.position).Length() + point.radius <= BusyRadius * 1.25f
        );
        if (points.Length == 0)
        {
            return FreeSpot(Vector2.Zero, BusyRadius);
        }

        var chosen = _random.Pick(points);
        return FreeSpot(new Vector2(chosen.position), MathF.Max(chosen.radius, 2f), chosen.innerRadius);
    }

    private List<LevelPlan.Circle> ObstaclesNear(Vector2 place)
    {
        var cell = ((int)MathF.Round(place.X / CellSize), (int)MathF.Round(place.Y / CellSize));
        return _cells.TryGetValue(cell, out var near) ? near : _cells[cell] = Gather(new(cell.Item1, cell.Item2));
    }

    private List<LevelPlan.Circle> Gather(Vector2 cell) =>
        [
            .. _plan.obstacles.Where(obstacle =>
                Vector2.Distance(new(obstacle.x, obstacle.y), cell * CellSize)
                < obstacle.radius + CellSize + WidestWalker
            ),
        ];
}
