/*
 * Makes the meshes and textures that show zones and flags. Zone and Wall give a profile to
 * Revolved, which sweeps it round a circle, and Flag bends a strip; all three end in Sheet, which
 * joins a grid of corners into triangles. Flags and Blot paint flat pictures on an Easel instead.
 * The count of FlagColors sets both the width of the flag texture and the part of it that the
 * cloth mesh covers, so the two stay in step.
 */
using SkiaSharp;

namespace Quobb.Art;

/// <summary>The see-through shapes and flat pictures of zones. The shapes lie in the arena's own axes, one unit across.</summary>
public static class ZoneArt
{
    /// <summary>The cloth of each flag, in their order on the texture.</summary>
    public static readonly IReadOnlyList<Color> FlagColors =
    [
        Color.Hex(0xE4ECFA),
        Color.Hex(0xFFC828),
        Color.Hex(0x2E8CFF),
        Color.Hex(0xF83C4C),
    ];

    private const int Sides = 96;
    private const int FlagColumns = 10;
    private const float FlagPixels = 64f;

    /// <summary>A faint floor with a bright edge, and a skirt that meets the ground wherever that is.</summary>
    public static Mesh Zone() =>
        Revolved(
            nameof(Zone),
            (0f, -0.1f, 0.06f),
            (0.42f, -0.1f, 0.16f),
            (0.488f, -0.1f, 0.42f),
            (0.489f, -0.1f, 0.95f),
            (0.5f, -0.1f, 0.95f),
            (0.5f, 0.6f, 0.7f)
        );

    /// <summary>A curtain that thins out upwards.</summary>
    public static Mesh Wall() => Revolved(nameof(Wall), (0.5f, -0.22f, 0f), (0.5f, -0.04f, 0.45f), (0.5f, 0.4f, 0.8f));

    /// <summary>A rippling cloth that leaves the origin along X and leans back, so that it shows from above.</summary>
    public static Mesh Flag()
    {
        Vertex Corner(int column, int row)
        {
            // Runs from 0 at the pole to 1 at the free end. Lean, ripple and sway all grow with
            // it, so the edge at the pole stays still.
            var along = (float)column / (FlagColumns - 1);
            var ripple = MathF.Sin(along * 8f);
            var place = new Vector3(
                along * 0.46f,
                (along * 0.2f * (row - 0.5f)) + (ripple * along * 0.03f),
                (0.5f - row) * 0.3f
            );
            // Covers only the first tile of the texture. With four colours U runs from 0.005 to
            // 0.245, a little inside the tile, so that the next cloth does not show at the edge.
            var uv = new Vector2((0.02f + (along * 0.96f)) / FlagColors.Count, row);
            return new Vertex(place, -Vector3.UnitY, Color.White.Shade(0.92f + (0.08f * ripple)), uv)
            {
                Sway = (byte)(along * 255f),
            };
        }

        return Sheet(nameof(Flag), FlagColumns, 2, Corner);
    }

    public static Texture Flags()
    {
        using var easel = new Easel(new Vector2(FlagPixels * FlagColors.Count, FlagPixels), default);
        foreach (var (index, color) in FlagColors.Index())
        {
            var cloth = SKRect.Create(index * FlagPixels, 0f, FlagPixels, FlagPixels);
            // Each shape covers the middle of the one before, so the order matters. The colour
            // leaves an ink border of 3.5, and the white oval leaves an ink rim of 2.5 at the
            // sides and 3 at the ends.
            easel.Round(cloth, 0f, Easel.Ink);
            easel.Round(SKRect.Inflate(cloth, -3.5f, -3.5f), 2f, color);
            easel.Round(SKRect.Inflate(cloth, -19f, -14f), 18f, Easel.Ink);
            easel.Round(SKRect.Inflate(cloth, -21.5f, -17f), 18f, Color.White);
        }

        return easel.ToTexture();
    }

    public static Texture Blot()
    {
        const float size = 192f;
        using var easel = new Easel(new Vector2(size), default);
        void Drop(Vector2 offset, float radius, Color color)
        {
            // Offset and radius are fractions of the picture, counted from its middle. The main
            // drop without its rim has its corner at (0.5 - 0.33) * 192, or about 33 pixels.
            var corner = (offset + new Vector2(0.5f - radius)) * size;
            easel.Round(
                SKRect.Create(corner.X, corner.Y, 2f * radius * size, 2f * radius * size),
                radius * size,
                color
            );
        }

        // The whole blot is drawn twice, first grown by the rim and then at its own size. The dark
        // pass hides the rims inside the joined shape, and only an outline about 2.3 pixels wide
        // remains. Finishing one drop at a time would leave rims across the middle.
        foreach (var (rim, color) in new[] { (0.012f, Color.Hex(0x9A6CF0)), (0f, Color.Hex(0x2C2062)) })
        {
            Drop(Vector2.Zero, 0.33f + rim, color);
            for (var lobe = 0; lobe < 11; lobe++)
            {
                Drop(Outlines.Direction(lobe * 33f) * 0.33f, 0.065f + (lobe % 3 * 0.03f) + rim, color);
                // The farthest droplet reaches 0.45 + 0.02 + 0.012 = 0.482, just within the half
                // width of 0.5.
                Drop(Outlines.Direction((lobe * 33f) + 16f) * 0.45f, 0.008f + (lobe % 2 * 0.012f) + rim, color);
            }
        }

        for (var glint = 0; glint < 9; glint++)
        {
            // Steps of 137 degrees do not line up over nine glints, so they scatter in a spiral
            // with centres from 0.06 to 0.3.
            Drop(
                Outlines.Direction(glint * 137f) * (0.06f + (glint * 0.03f)),
                0.012f + (glint % 3 * 0.01f),
                Color.Hex(0x5A44A8)
            );
        }

        return easel.ToTexture();
    }

    /// <summary>
    /// The profile runs from ring to ring as radius, depth and alpha, with depth growing downwards.
    /// One column more than Sides repeats the first place at 360 degrees, which closes the circle.
    /// </summary>
    private static Mesh Revolved(string name, params (float Radius, float Depth, float Alpha)[] profile) =>
        Sheet(
            name,
            Sides + 1,
            profile.Length,
            (side, ring) =>
                new Vertex(
                    (Outlines.Direction(side * 360f / Sides) * profile[ring].Radius).WithZ(profile[ring].Depth),
                    -Vector3.UnitZ,
                    Color.White.WithAlpha(profile[ring].Alpha)
                )
        );

    /// <summary>
    /// Corners are numbered row by row. The last column starts no square, as its right neighbour
    /// would be the first corner of the next row. A flag of 10 by 2 has 20 corners, 9 squares and
    /// 54 indices.
    /// </summary>
    private static Mesh Sheet(string name, int columns, int rows, Func<int, int, Vertex> corner) =>
        new(
            [.. Enumerable.Range(0, columns * rows).Select(i => corner(i % columns, i / columns))],
            [
                .. Enumerable
                    .Range(0, columns * (rows - 1))
                    .Where(i => i % columns < columns - 1)
                    .SelectMany(i => new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 }),
            ]
        )
        {
            Name = name,
        };
}
