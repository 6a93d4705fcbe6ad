namespace Quobb.Art;

/// <summary>The shape and colour of a level's ground. Depth is Z, so land lies below 0 and water above it.</summary>
/// <param name="Radius">Of the disc on which the game is played.</param>
/// <param name="Reach">How far the ground goes from the origin, each way.</param>
/// <param name="DepthAt">The ground's Z at a place.</param>
/// <param name="HasShore">False for a level that lies wholly under water.</param>
public sealed record Terrain(float Radius, float Reach, Func<Vector2, float> DepthAt, bool HasShore)
{
    /// <summary>Where the players of a royale wait, outside the disc.</summary>
    public static readonly Vector2 Lobby = new(48f, 48f);

    public static readonly Color DeepWater = Color.Hex(0x22B8E0);

    public const float LobbyRadius = 5f;

    private const float Cell = 0.75f;

    /// <summary>A dry yard with a lagoon at one side, for learning in.</summary>
    public static Terrain Cove { get; } = new(6f, 15f, CoveDepth, HasShore: true);

    public static Terrain Beach { get; } = new(50f, 60f, BeachDepth, HasShore: true);

    public static Terrain Seabed { get; } = new(50f, 60f, SeabedDepth, HasShore: false);

    /// <summary>Smooth hills from -1 to 1, about a unit across.</summary>
    public static float Noise(int seed, Vector2 place)
    {
        var cell = Vector2.Round(place, MidpointRounding.ToNegativeInfinity);
        float Corner(int x, int y) => Scatter.Signed(seed, (((int)cell.X + x) * 7919) + (((int)cell.Y + y) * 104_729));

        var (across, up) = (Maths.Smooth(place.X - cell.X), Maths.Smooth(place.Y - cell.Y));
        return Maths.Lerp(
            Maths.Lerp(Corner(0, 0), Corner(1, 0), across),
            Maths.Lerp(Corner(0, 1), Corner(1, 1), across),
            up
        );
    }

    public Vector3 PointAt(Vector2 place) => place.WithZ(DepthAt(place));

    public Vector3 NormalAt(Vector2 place)
    {
        var (x, y) = (Vector2.UnitX * Cell, Vector2.UnitY * Cell);
        return new Vector3(
            DepthAt(place + x) - DepthAt(place - x),
            DepthAt(place + y) - DepthAt(place - y),
            -2f * Cell
        ).Normalized();
    }

    public bool IsWet(Vector2 place) => !HasShore || DepthAt(place) > 0f;

    /// <summary>The ground of a square. Squares whose corners are whole cells apart meet without a seam.</summary>
    public Mesh Patch(Vector2 corner, float size)
    {
        var cells = (int)MathF.Round(size / Cell);
        var vertices =
            from row in Enumerable.Range(0, cells + 1)
            from column in Enumerable.Range(0, cells + 1)
            let place = corner + (new Vector2(column, row) * Cell)
            select new Vertex(PointAt(place), NormalAt(place), SandAt(place), place * 0.8f);
        return new Mesh([.. vertices], MeshMaker.GridIndices(cells)) { Name = "Ground" };
    }

    /// <summary>The alpha says how much it is rippled.</summary>
    public Color SandAt(Vector2 place)
    {
        var sand = Color.Lerp(Color.Hex(0xE9C78C), Color.Hex(0xF7DFA8), 0.5f + (0.6f * Noise(11, place / 2.5f)));
        var meadow = HasShore
            ? Maths.Fraction(-0.3f, -0.42f, DepthAt(place))
            : Maths.Fraction(0.45f, 0.75f, Noise(12, place / 7f)) * 0.7f;
        return Color
            .Lerp(sand, Color.Hex(HasShore ? 0x9CD468u : 0x6CC49Cu), meadow * 0.8f)
            .WithAlpha((IsWet(place) ? 1f : 0.7f) * (1f - meadow));
    }

    private static float Swell(int seed, Vector2 place) =>
        (0.05f * Noise(seed, place / 2.2f)) + (0.09f * Noise(seed + 1, place / 5f));

    private static float Within(float inner, float outer, float distance) =>
        Maths.Smooth(Maths.Fraction(outer, inner, distance));

    private static float CoveDepth(Vector2 place)
    {
        var sea = Within(
            0f,
            7f,
            4.4f - Vector2.Dot(place, new Vector2(0.45f, 0.89f)) + 2.5f + (0.8f * Noise(5, place / 2.5f))
        );
        var lagoon = Within(1.2f, 3.6f, Vector2.Distance(place, new Vector2(3.4f, -1.6f)));
        return -0.14f + (Swell(3, place) * 0.6f) + (0.75f * sea) + (0.3f * lagoon);
    }

    private static float BeachDepth(Vector2 place)
    {
        var islands = (0.42f * Noise(21, place / 13f)) + (0.18f * Noise(22, (place / 6f) + new Vector2(0.4f))) + 0.06f;
        var lagoon = 0.35f * Within(4f, 12f, place.Length());
        var depth = Maths.Lerp(islands + lagoon + Swell(23, place), 1f, Within(0f, 7f, 55f - place.Length()));
        return Maths.Lerp(depth, -0.2f, Within(LobbyRadius, LobbyRadius + 3f, Vector2.Distance(place, Lobby)));
    }

    private static float SeabedDepth(Vector2 place) =>
        0.6f + (0.35f * Noise(31, place / 12f)) + (Swell(32, place) * 1.3f);
}
