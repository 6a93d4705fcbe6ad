namespace Quobb.Art;

/// <summary>A prop at its place in a level.</summary>
/// <param name="Prop">What it is.</param>
/// <param name="Place">Where it stands.</param>
/// <param name="Size">Its radius.</param>
/// <param name="Detail">The quality level from which it shows; -1 for what is always there.</param>
/// <param name="Blocks">Whether crabs must go round it.</param>
public sealed record Planting(Prop Prop, Vector2 Place, float Size, int Detail, bool Blocks = false);

/// <summary>Scatters clumps of rock, coral and weed over a terrain, the same way in every bake.</summary>
/// <param name="terrain">The ground to dress.</param>
/// <param name="isKeptClear">Whether a place must stay free of anything that blocks.</param>
/// <param name="isKeptBare">Whether it must even stay free of what crabs can walk through.</param>
public sealed class Dressing(Terrain terrain, Func<Vector2, bool> isKeptClear, Func<Vector2, bool> isKeptBare)
{
    private static readonly Prop[] Corals =
    [
        Prop.PinkBranch,
        Prop.OrangeBranch,
        Prop.VioletBranch,
        Prop.TealTubes,
        Prop.OrangeTubes,
        Prop.VioletTubes,
        Prop.PinkBrain,
        Prop.TealBrain,
    ];

    private static readonly Prop[] DunePlants = [Prop.Grass, Prop.Grass, Prop.Flowers];
    private static readonly Prop[] Litter =
    [
        Prop.Pebbles,
        Prop.Pebbles,
        Prop.Pebbles,
        Prop.Shell,
        Prop.Shell,
        Prop.Starfish,
    ];

    private const float LooseStone = 0.45f;

    private readonly Random _random = new(7);
    private readonly List<Planting> _plantings = [];

    public IReadOnlyList<Planting> Plant()
    {
        // The sea bed has no dunes to look at, so its reefs stand closer, and are larger.
        var isSeabed = !terrain.HasShore;
        foreach (var place in Spread(spacing: isSeabed ? 3.2f : 4.2f).Where(place => !isKeptClear(place)))
        {
            Reef(place, isSeabed ? Between(0.4f, 0.7f) : Between(0.3f, 0.55f));
        }

        foreach (var place in Spread(spacing: 1.45f).Where(place => !isKeptClear(place)))
        {
            Tuft(place);
        }

        foreach (var place in Spread(spacing: 0.85f))
        {
            _plantings.Add(
                new Planting(
                    Pick(Litter),
                    place,
                    Between(0.025f, 0.05f),
                    Detail: _random.Next(4) is 0 ? _random.Next(2, 4) : 1
                )
            );
        }

        Wall(Vector2.Zero, terrain.Radius);
        if (terrain.Reach > Terrain.Lobby.X)
        {
            Wall(Terrain.Lobby, Terrain.LobbyRadius);
        }

        var rocks = _plantings.FindAll(planting => planting.Detail < 0);
        foreach (var place in Spread(spacing: isSeabed ? 1.6f : 2.1f).Where(place => !isKeptBare(place)))
        {
            if (!rocks.Exists(rock => Vector2.Distance(rock.Place, place) < rock.Size + 0.8f))
            {
                Garden(place);
            }
        }

        return _plantings;
    }

    /// <summary>One place in each cell of a grid, anywhere in that cell.</summary>
    private List<Vector2> Spread(float spacing)
    {
        var count = (int)(2f * terrain.Reach / spacing);
        var places =
            from row in Enumerable.Range(0, count)
            from column in Enumerable.Range(0, count)
            select ((new Vector2(column, row) + new Vector2(Between(0.15f, 0.85f), Between(0.15f, 0.85f))) * spacing)
                - new Vector2(terrain.Reach);
        return
        [
            .. places.Where(place =>
                place.Length() < terrain.Radius + 6f || Vector2.Distance(place, Terrain.Lobby) < 9f
            ),
        ];
    }

    /// <summary>A rock on moss, with things growing around it.</summary>
    private void Reef(Vector2 center, float size, bool blocks = true)
    {
        _plantings.Add(new Planting(Pick([Prop.Boulder, Prop.Crag]), center, size, Detail: -1, blocks));
        _plantings.Add(new Planting(Prop.Moss, center, size + 0.42f, Detail: 1));
        var start = Between(0f, 360f);
        var (growths, step) = (7, 51f);
        if (!terrain.HasShore)
        {
            Clump(center, size, start, blocks);
            (growths, step) = (10, 36f);
        }

        for (var i = 0; i < growths; i++)
        {
            var place =
                center + (Outlines.Direction(start + (i * step) + Between(-14f, 14f)) * (size + Between(0.04f, 0.2f)));
            var growth = i % 3 == 2 ? Prop.Weed : Pick(Corals);
            var prop = i == 3 ? Prop.Boulder : (terrain.IsWet(place) ? growth : Pick(DunePlants));
            var height = terrain.HasShore ? Between(0.11f, 0.18f) : Between(0.14f, 0.24f);

            // Crabs walk through the loose stone, and one as large as a crab would hide it.
            _plantings.Add(
                new Planting(prop, place, prop == Prop.Boulder ? height * LooseStone : height, Detail: i < 4 ? 0 : 1)
            );
        }

        // At the rock's foot on its east side, where a crab can run into the trunk: the rock blocks the ground to its
        // north as well, which the camera cannot see.
        if (!terrain.IsWet(center) && _random.Next(4) == 0)
        {
            _plantings.Add(
                new Planting(
                    Prop.Palm,
                    center + new Vector2(size * 1.05f, size * 0.35f),
                    Between(0.26f, 0.32f),
                    Detail: 0
                )
            );
        }
    }

    /// <summary>Smaller rocks leaning on a reef's rock, so that it reads as a heap and not as one stone.</summary>
    private void Clump(Vector2 center, float size, float start, bool blocks)
    {
        var count = _random.Next(2, 4);
        for (var i = 0; i < count; i++)
        {
            var place = center + (Outlines.Direction(start + 25f + (i * 125f) + Between(-20f, 20f)) * size * 0.85f);
            _plantings.Add(
                new Planting(Pick([Prop.Boulder, Prop.Crag]), place, size * Between(0.4f, 0.6f), Detail: -1, blocks)
            );
        }
    }

    /// <summary>A small clump that crabs walk through, so that no view between the reefs is bare.</summary>
    private void Garden(Vector2 center)
    {
        var isWet = terrain.IsWet(center);
        // Nothing on the sea bed is higher than a garden, so its gardens grow larger.
        var grow = terrain.HasShore ? 1f : 1.35f;
        _plantings.Add(new Planting(Prop.Moss, center, Between(0.3f, 0.38f) * grow, Detail: 1));
        _plantings.Add(
            new Planting(isWet ? Pick(Corals) : Prop.Flowers, center, Between(0.11f, 0.15f) * grow, Detail: 1)
        );

        Prop[] around =
            !terrain.HasShore ? [Prop.Weed, Pick(Corals), Prop.Boulder, Pick(Corals), Prop.Weed]
            : isWet ? [Prop.Weed, Pick(Corals), Prop.Boulder]
            : [Prop.Grass, Pick(DunePlants), Prop.Boulder];
        var start = Between(0f, 360f);
        foreach (var (i, prop) in around.Index())
        {
            var place =
                center + (Outlines.Direction(start + (i * 345f / around.Length)) * Between(0.17f, 0.24f) * grow);
            var size = prop == Prop.Boulder ? 0.07f : Between(0.09f, 0.13f);
            _plantings.Add(new Planting(prop, place, size * grow, Detail: 1));
        }
    }

    private void Tuft(Vector2 place)
    {
        var prop = terrain.IsWet(place)
            ? Pick([Prop.Weed, Prop.Kelp, Pick(Corals), Pick(Corals)])
            : Pick([.. DunePlants, Prop.Driftwood]);
        _plantings.Add(new Planting(prop, place, Between(0.09f, 0.14f), Detail: 1));
        _plantings.Add(
            new Planting(
                prop is Prop.Driftwood ? Prop.Grass : prop,
                place + (Outlines.Direction(Between(0f, 360f)) * 0.16f),
                0.07f,
                Detail: 2
            )
        );
    }

    /// <summary>Rocks all along the outside of a circle, to show where the game ends.</summary>
    private void Wall(Vector2 center, float radius)
    {
        var count = (int)(MathF.Tau * radius / 0.95f);
        for (var i = 0; i < count; i++)
        {
            var size = Between(0.45f, 0.7f);
            Reef(center + (Outlines.Direction(i * 360f / count) * (radius + size)), size, blocks: false);
        }
    }

    private float Between(float min, float max) => Maths.Lerp(min, max, _random.NextSingle());

    private Prop Pick(Prop[] props) => props[_random.Next(props.Length)];
}
