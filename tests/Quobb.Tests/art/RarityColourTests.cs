/*
 * Checks that a rarity's two ray colours and its bright colour lie within 25 degrees of one hue.
 */
using Quobb.Art;

namespace Quobb.Tests;

public sealed class RarityColourTests
{
    /// <summary>The hue, in degrees, that players learn each rarity by: green, blue, purple, pink and gold.</summary>
    [Theory]
    [InlineData(Rarity.Common, 140f)]
    [InlineData(Rarity.Rare, 205f)]
    [InlineData(Rarity.SuperRare, 275f)]
    [InlineData(Rarity.MegaRare, 335f)]
    [InlineData(Rarity.Special, 40f)]
    public void ARaritysRaysAndItsNameShareOneColour(Rarity rarity, float hue)
    {
        var rays = rarity.RaysOf();

        Assert.InRange(Distance(HueOf(rays.Top), hue), 0f, 25f);
        Assert.InRange(Distance(HueOf(rays.Bottom), hue), 0f, 25f);
        Assert.InRange(Distance(HueOf(rarity.BrightOf()), hue), 0f, 25f);
    }

    /// <summary>
    /// Goes the short way round the circle: 350 and 10 differ by 340, which gives 20.
    /// </summary>
    private static float Distance(float from, float to)
    {
        var apart = MathF.Abs(from - to) % 360f;
        return MathF.Min(apart, 360f - apart);
    }

    private static float HueOf(Color color)
    {
        var (max, min) = (
            MathF.Max(color.R, MathF.Max(color.G, color.B)),
            MathF.Min(color.R, MathF.Min(color.G, color.B))
        );
        var chroma = max - min;
        // The strongest channel picks the base sixth. Adding 6 for red keeps the result from going
        // negative: (1, 0, 0.5) gives -0.5 + 6 = 5.5, hence 330 degrees. The remainder below
        // brings 6 and above back to the start of the circle.
        var sixth =
            max == color.R ? ((color.G - color.B) / chroma) + 6f
            : max == color.G ? ((color.B - color.R) / chroma) + 2f
            : ((color.R - color.G) / chroma) + 4f;
        return sixth % 6f * 60f;
    }
}
