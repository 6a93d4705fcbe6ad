/*
 * Paints two square textures pixel by pixel: a repeating sand grain and a round map of a level.
 * Both go through Paint, which calls a colour function for each pixel on several threads, so such
 * a function may only read shared data. The map starts from the ground's colour, then lays the
 * plantings, the blue beyond the playing disc and the fade at the edge over it, in that order.
 */
namespace Quobb.Art;

/// <summary>The textures of the levels.</summary>
public static class LevelPictures
{
    /// <summary>The units across a map.</summary>
    public const float MapSpan = 108f;

    private const int MapSize = 512;
    /// <summary>
    /// Paint sets Repeats for this size alone, so a picture that must not repeat needs another.
    /// </summary>
    private const int GrainSize = 256;

    /// <summary>Specks that repeat, for sand that is seen from close by.</summary>
    public static Texture Grain() =>
        Paint(
            "SandGrain",
            GrainSize,
            (x, y) =>
                Color.White.Shade(
                    Scatter.Signed(x / 2, y / 2) > 0.975f ? 0.9f : 0.985f + (0.015f * Scatter.Signed(x + 999, y))
                )
        );

    /// <summary>A round map of the ground and the larger things on it, with north up.</summary>
    public static Texture Map(string name, Terrain terrain, IEnumerable<Planting> plantings)
    {
        // Groups the marks into bands 4 units high, so that a pixel tests its own band and the two
        // beside it. A mark whose size plus 0.15 exceeds 4 could be cut off. Inside a band roofs
        // come last and cover the rest.
        var marks = plantings
            .Where(planting => planting.Detail < 0)
            .OrderBy(planting => planting.Prop == Prop.Roof)
            .ToLookup(planting => (int)MathF.Floor(planting.Place.Y / 4f));
        return Paint(
            name,
            MapSize,
            (x, y) =>
            {
                var place = new Vector2(((x + 0.5f) / MapSize) - 0.5f, 0.5f - ((y + 0.5f) / MapSize)) * MapSpan;
                // Floor keeps the bands equal below zero: -0.5 goes to band -1, where a cast alone
                // would give 0.
                var row = (int)MathF.Floor(place.Y / 4f);
                var color = marks[row - 1]
                    .Concat(marks[row])
                    .Concat(marks[row + 1])
                    .Aggregate(GroundColor(terrain, place), (under, mark) => Marked(under, mark, place));
                color = Color.Lerp(
                    color,
                    Color.Hex(0x14568C),
                    Maths.Fraction(terrain.Radius, terrain.Radius + 2f, place.Length()) * 0.8f
                );
                return color.WithAlpha(1f) * Maths.Fraction(MapSpan / 2f, (MapSpan / 2f) - 0.3f, place.Length());
            }
        );
    }

    private static Color GroundColor(Terrain terrain, Vector2 place)
    {
        // Depth grows downward, so land is negative. The shoreline blends over 0.024 units; in a
        // level with a shore, water at depth 0.25 hides 0.775 of the sand.
        var depth = terrain.DepthAt(place);
        var flooded =
            Maths.Fraction(-0.012f, 0.012f, depth) * Maths.Lerp(0.55f, 1f, depth / (terrain.HasShore ? 0.5f : 1f));
        return Color.Lerp(
            terrain.SandAt(place).WithAlpha(1f),
            Color.Lerp(Terrain.DeepWater, Color.Hex(0x1C7CC4), depth - 0.3f),
            flooded
        );
    }

    private static Color Marked(Color under, Planting mark, Vector2 place)
    {
        var color = mark.Prop is Prop.Boulder or Prop.Crag or Prop.Roof ? Color.Hex(0x6C7CBC) : Color.Hex(0xFFF8E8);
        return Color.Lerp(
            under,
            color,
            Maths.Fraction(mark.Size + 0.15f, mark.Size - 0.05f, Vector2.Distance(place, mark.Place)) * 0.85f
        );
    }

    private static Texture Paint(string name, int size, Func<int, int, Color> colorAt)
    {
        var pixels = new byte[size * size * 4];
        // Pixel i is column i % size of row i / size and owns the four bytes from i * 4, so the
        // threads never write to the same place.
        Parallel.For(
            0,
            size * size,
            i => BitConverter.TryWriteBytes(pixels.AsSpan(i * 4), colorAt(i % size, i / size).Pack())
        );
        return new Texture
        {
            Name = name,
            Width = size,
            Height = size,
            Pixels = pixels,
            HasMipmaps = true,
            Repeats = size == GrainSize,
        };
    }
}
