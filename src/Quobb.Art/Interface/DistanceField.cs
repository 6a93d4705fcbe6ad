namespace Quobb.Art;

/// <summary>Exact distances to the edge of a shape, by the lower envelope of parabolas along rows and then columns.</summary>
internal static class DistanceField
{
    private const float Far = 1e10f;

    /// <summary>For each pixel of a coverage picture, the pixels to the shape's edge: positive inside.</summary>
    public static float[] Signed(ReadOnlySpan<byte> coverage, int width)
    {
        var (toInside, toOutside) = (new float[coverage.Length], new float[coverage.Length]);
        for (var i = 0; i < coverage.Length; i++)
        {
            // A pixel that is partly covered says how far the edge is from its centre.
            var offset = (coverage[i] / 255f) - 0.5f;
            toInside[i] = coverage[i] == 0 ? Far : MathF.Pow(MathF.Max(-offset, 0f), 2f);
            toOutside[i] = coverage[i] == 255 ? Far : MathF.Pow(MathF.Max(offset, 0f), 2f);
        }

        Spread(toInside, width);
        Spread(toOutside, width);
        return [.. toOutside.Zip(toInside, (outside, inside) => MathF.Sqrt(outside) - MathF.Sqrt(inside))];
    }

    private static void Spread(float[] squares, int width)
    {
        var height = squares.Length / width;
        for (var y = 0; y < height; y++)
        {
            SpreadLine(squares, y * width, 1, width);
        }

        for (var x = 0; x < width; x++)
        {
            SpreadLine(squares, x, width, height);
        }
    }

    private static void SpreadLine(float[] squares, int start, int stride, int count)
    {
        Span<(int Place, float Depth, float From)> envelope = stackalloc (int, float, float)[count];
        var last = 0;
        envelope[0] = (0, squares[start], float.NegativeInfinity);
        for (var i = 1; i < count; i++)
        {
            var depth = squares[start + (i * stride)];
            while (Crossing(envelope[last], i, depth) <= envelope[last].From)
            {
                last--;
            }

            envelope[last + 1] = (i, depth, Crossing(envelope[last], i, depth));
            last++;
        }

        for (int i = 0, nearest = 0; i < count; i++)
        {
            while (nearest < last && envelope[nearest + 1].From < i)
            {
                nearest++;
            }

            var (place, depth, _) = envelope[nearest];
            squares[start + (i * stride)] = depth + ((i - place) * (i - place));
        }
    }

    private static float Crossing((int Place, float Depth, float From) earlier, int place, float depth) =>
        (depth - earlier.Depth + (place * place) - (earlier.Place * earlier.Place)) / (2f * (place - earlier.Place));
}
