/*
 * Compares Mipmaps.Halve on four-channel pixels with the same method run on each channel alone.
 * The sizes cover even, odd and one-pixel sides, where rounding and edges differ.
 */
using Quobb.Engine.Sdl;

namespace Quobb.Tests.Engine;

public sealed class MipmapsTests
{
    /// <summary>Colours are halved four channels at once; a channel on its own is the yardstick.</summary>
    [Theory]
    [InlineData(16, 4)]
    [InlineData(13, 5)]
    [InlineData(9, 2)]
    [InlineData(1, 3)]
    [InlineData(10, 1)]
    public unsafe void AColourIsHalvedAsEachOfItsChannelsWouldBeAlone(int width, int height)
    {
        var colours = new byte[width * height * 4];
        // The seed comes from the size, so a failing case repeats with the same bytes: 13 by 5
        // gives 513.
        new Random(width + (height * 100)).NextBytes(colours);

        // Bright pixels are where a sum could spill into the next channel.
        colours.AsSpan(0, width * 4).Fill(byte.MaxValue);
        // Halves round down but never below one pixel: 13 by 5 becomes 6 by 2, and 1 by 3 becomes
        // 1 by 1.
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var halved = new byte[halfWidth * halfHeight * 4];
        fixed (
            byte* source = colours,
                target = halved
        )
        {
            Mipmaps.Halve(source, width, height, 4, target);
        }

        for (var channel = 0; channel < 4; channel++)
        {
            var alone = new byte[width * height];
            var aloneHalved = new byte[halfWidth * halfHeight];
            for (var i = 0; i < alone.Length; i++)
            {
                // Channels are interleaved, so channel 2 of pixel 5 is byte 22.
                alone[i] = colours[(i * 4) + channel];
            }

            fixed (
                byte* source = alone,
                    target = aloneHalved
            )
            {
                Mipmaps.Halve(source, width, height, 1, target);
            }

            for (var i = 0; i < aloneHalved.Length; i++)
            {
                Assert.Equal(aloneHalved[i], halved[(i * 4) + channel]);
            }
        }
    }
}
