using static Quobb.Client.SpawnPoint;

namespace Quobb.Content;

/// <summary>One level, as its table gives it.</summary>
/// <param name="Name">What its scenes' names begin with.</param>
/// <param name="Terrain">Its ground.</param>
/// <param name="Landmarks">What is placed by hand.</param>
/// <param name="Spawns">Where a server brings things in, and within what radius.</param>
internal sealed record Level(
    string Name,
    Terrain Terrain,
    Planting[] Landmarks,
    (SpawnType Type, Vector2 Place, float Radius)[] Spawns
)
{
    public const string Variant = "map";

    /// <summary>Nothing that blocks stands this near to the origin.</summary>
    public float Yard { get; init; } = 2.5f;

    public IReadOnlyList<Planting> Plantings =>
        Made.Once(
            $"Plantings {Name}",
            () => (IReadOnlyList<Planting>)[.. Landmarks, .. new Dressing(Terrain, IsKeptClear, IsKeptBare).Plant()]
        );

    /// <summary>The name under which a server breaks a landmark; empty for what cannot be broken.</summary>
    public string BreakableName(Planting planting) =>
        planting.Prop is Prop.Sandcastle or Prop.Parasol or Prop.Anchor
            ? $"{Name} {planting.Prop} {Array.IndexOf(Landmarks, planting)}"
            : "";

    public bool IsBreakable(Planting planting) => BreakableName(planting).Length > 0;

    /// <summary>
    /// Where a prop that blocks keeps crabs out. A rock of the dressing, and a landmark that stands up or leans over the
    /// ground, blocks past its faces the ground behind it that it hides from the camera, so that no crab walks out of
    /// sight behind it.
    /// </summary>
    public (Vector2 Center, float Radius) Footprint(Planting planting)
    {
        if (!HidesGround(planting))
        {
            return (planting.Place, planting.Size);
        }

        var (faces, hides) = Reach(planting.Prop);
        var north = Vector2.UnitY * (hides - faces) / 2f;
        return (planting.Place + (north * planting.Size), (hides + faces) / 2f * planting.Size);
    }

    /// <summary>
    /// How far a prop of size 1 stands out from its place, and how far north of its place the ground lies hidden
    /// behind it at the camera's shallowest tilt, whichever way the prop is turned.
    /// </summary>
    internal static (float Faces, float Hides) Reach(Prop prop)
    {
        var slope = MathF.Tan(GameCameras.ShallowestTilt * Maths.DegreesToRadians);
        var (faces, hides) = (0f, 0f);
        foreach (var vertex in PropModels.MeshOf(prop).Vertices)
        {
            var across = new Vector2(vertex.Position.X, vertex.Position.Z).Length();
            (faces, hides) = (MathF.Max(faces, across), MathF.Max(hides, across + (vertex.Position.Y * slope)));
        }

        return (faces, hides);
    }

    /// <summary>
    /// The pillars of a roof are left out: the roof over them fades instead, and a wider foot would close the way in.
    /// </summary>
    private bool HidesGround(Planting planting) =>
        Array.IndexOf(Landmarks, planting) >= 0
            ? planting.Prop is Prop.Anchor or Prop.Parasol or Prop.Sandcastle or Prop.Lighthouse
            : planting.Prop is Prop.Boulder or Prop.Crag;

    private bool IsKeptBare(Vector2 place) =>
        place.Length() < Yard
        || Vector2.Distance(place, Terrain.Lobby) < Terrain.LobbyRadius + 1f
        || Array.Exists(Landmarks, landmark => Vector2.Distance(place, landmark.Place) < landmark.Size + 0.9f);

    private bool IsKeptClear(Vector2 place) =>
        IsKeptBare(place)
        || Array.Exists(
            Spawns,
            spawn => spawn.Radius <= 4f && Vector2.Distance(place, spawn.Place) < spawn.Radius + 0.8f
        );
}

/// <summary>The game's levels.</summary>
internal static class Levels
{
    public static readonly Vector2 Grotto = new(-18f, 14f);

    public static readonly Level Onboarding = new(
        "Onboarding",
        Terrain.Cove,
        [
            Solid(Prop.Sandcastle, -3.6f, 2.2f, 0.45f),
            Solid(Prop.Parasol, -1.5f, -3.9f, 0.4f),
            Solid(Prop.Anchor, 3.6f, 0.6f, 0.35f),
        ],
        [(SpawnType.Player, Vector2.Zero, 0f)]
    )
    {
        Yard = 3.9f,
    };

    public static readonly Level Beach = new(
        "Beach",
        Terrain.Beach,
        [
            Solid(Prop.Lighthouse, 22f, 24f, 0.75f),
            Solid(Prop.Anchor, 3.5f, 4f, 0.6f),
            .. Ring(Prop.Sandcastle, 6, 30f, 0.65f, firstDegrees: 10f),
            .. Ring(Prop.Parasol, 7, 17f, 0.45f, firstDegrees: 25f),
            .. Roofed(Prop.Crag),
        ],
        ArenaSpawns()
    );

    public static readonly Level Seabed = new(
        "Seabed",
        Terrain.Seabed,
        [
            .. Ring(Prop.Column, 10, 7f, 0.4f, firstDegrees: 0f),
            .. Ring(Prop.Anchor, 6, 30f, 0.7f, firstDegrees: 10f),
            .. Roofed(Prop.Column),
        ],
        ArenaSpawns()
    );

    public static readonly Level[] All = [Onboarding, Beach, Seabed];

    private static Planting Solid(Prop prop, float x, float y, float size) =>
        new(prop, new Vector2(x, y), size, Detail: -1, Blocks: true);

    internal static IEnumerable<Vector2> Around(int count, float radius, float firstDegrees = 0f) =>
        Enumerable.Range(0, count).Select(i => Outlines.Direction(firstDegrees + (i * 360f / count)) * radius);

    private static IEnumerable<Planting> Ring(Prop prop, int count, float radius, float size, float firstDegrees) =>
        Around(count, radius, firstDegrees).Select(place => Solid(prop, place.X, place.Y, size));

    private static IEnumerable<Planting> Roofed(Prop pillar) =>
        Around(5, 2.5f)
            .Select(offset =>
                Solid(pillar, Grotto.X + offset.X, Grotto.Y + offset.Y, pillar == Prop.Crag ? 0.7f : 0.36f)
            )
            .Append(new Planting(Prop.Roof, Grotto, 3.1f, Detail: -1));

    private static (SpawnType, Vector2, float)[] ArenaSpawns() =>
        [
            .. Around(12, 24f).Concat(Around(6, 12f, 30f)).Select(place => (SpawnType.Player, place, 1.5f)),
            .. Around(3, 13f, 90f).Select(place => (SpawnType.DominationZone, place, 3f)),
            .. Around(4, 20f, 50f).Select(place => (SpawnType.Boss, place, 3f)),
            (SpawnType.RedTeam, new Vector2(-22f, 0f), 3f),
            (SpawnType.BlueTeam, new Vector2(22f, 0f), 3f),
            (SpawnType.Chest, Grotto, 0f),
            (SpawnType.Food, Vector2.Zero, 49f),
            (SpawnType.WarmupSpawn, Terrain.Lobby, 3f),
        ];
}
