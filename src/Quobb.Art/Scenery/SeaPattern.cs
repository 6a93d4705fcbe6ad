/*
 * Makes a square texture whose channels hold a web of light and two noises. Make fills the pixels
 * in parallel from ColorAt, each in its own four bytes. Web and Noise both take their scattered
 * values through CellIndex, which wraps at the texture's edge, so that copies laid side by side
 * join without a seam.
 */
namespace Quobb.Art;

/// <summary>The repeating texture that <see cref="Atmosphere.Pattern"/> asks for: a web of light and two soft noises.</summary>
public static class SeaPattern
{
    private const int Side = 512;
    private const int WebCells = 7;
    private const int NoiseCells = 8;
    private const float WebSharpness = 15f;

    public static Texture Make()
    {
        var pixels = new byte[Side * Side * 4];
        Parallel.For(
            0,
            Side * Side,
            index =>
                BitConverter.TryWriteBytes(
                    pixels.AsSpan(index * 4),
                    ColorAt(new Vector2(index % Side, index / Side) / Side).Pack()
                )
        );
        return new Texture
        {
            Name = nameof(SeaPattern),
            Width = Side,
            Height = Side,
            Pixels = pixels,
            Repeats = true,
        };
    }

    private static Color ColorAt(Vector2 place) => new(Web(place), Noise(place, seed: 1), Noise(place, seed: 2));

    /// <summary>Bright where two scattered points are equally near, which is along the borders of their cells.</summary>
    private static float Web(Vector2 place)
    {
        // Whole numbers of waves, 8 and 9, make the wobble match at opposite edges.
        var wobble = new Vector2(MathF.Sin(place.Y * MathF.Tau * 8f), MathF.Sin(place.X * MathF.Tau * 9f)) * 0.09f;
        // One whole texture is added so that cell numbers stay positive; the lowest used is 4. The
        // casts then round down, and CellIndex gets no negative number.
        var point = ((place + Vector2.One) * WebCells) + wobble;
        var (strongest, all) = (0f, 0f);
        for (var y = (int)point.Y - 2; y <= (int)point.Y + 2; y++)
        {
            for (var x = (int)point.X - 2; x <= (int)point.X + 2; x++)
            {
                var jitter = Scatter.InCube(3, CellIndex(x, y, WebCells)).XY() * 0.4f;
                var pull = MathF.Exp(-WebSharpness * Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f) + jitter, point));
                (strongest, all) = (MathF.Max(strongest, pull), all + pull);
            }
        }

        // One dominant point gives nearly 0. Two equal ones give 0.5 * 1.6 = 0.8, which the power
        // brings to about 0.73.
        return MathF.Pow(Maths.Clamp01((1f - (strongest / all)) * 1.6f), 1.4f);
    }

    private static float Noise(Vector2 place, int seed)
    {
        var point = place * NoiseCells;
        var (x, y) = ((int)point.X, (int)point.Y);
        return float.Lerp(Along(y), Along(y + 1), Maths.Smooth(point.Y - y));

        float Along(int row) => float.Lerp(Corner(x, row), Corner(x + 1, row), Maths.Smooth(point.X - x));

        float Corner(int column, int row) => 0.5f + (Scatter.Signed(seed, CellIndex(column, row, NoiseCells)) / 2f);
    }

    /// <summary>
    /// Column 8 of 8 becomes column 0, so (8, 3) and (0, 3) both give 24.
    /// </summary>
    private static int CellIndex(int x, int y, int cells) => (x % cells) + (y % cells * cells);
}
