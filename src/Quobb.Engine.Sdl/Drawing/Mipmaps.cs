using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>
/// Makes a texture's smaller copies. Software OpenGL makes them by drawing, which cost up to a tenth of a second a
/// picture the first time that a scene was shown; halving on the processor takes a few milliseconds.
/// </summary>
internal static unsafe class Mipmaps
{
    /// <summary>Uploads each smaller copy of the bound texture, each the average of four pixels of the one before.</summary>
    public static void Upload(GL gl, Texture texture, InternalFormat stored, PixelFormat given)
    {
        var channels = texture.Channels;
        var (width, height) = (texture.Width, texture.Height);
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

        // Outside the managed heap, so that a big picture leaves no large garbage behind.
        var scratch = (byte*)NativeMemory.Alloc((nuint)((long)halfWidth * halfHeight * channels * 2));
        try
        {
            var source = scratch;
            var target = scratch + ((long)halfWidth * halfHeight * channels);
            fixed (byte* pixels = texture.Pixels)
            {
                Halve(pixels, width, height, channels, source);
            }

            for (var level = 1; ; level++)
            {
                (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
                gl.TexImage2D(
                    TextureTarget.Texture2D,
                    level,
                    stored,
                    (uint)width,
                    (uint)height,
                    0,
                    given,
                    PixelType.UnsignedByte,
                    source
                );
                if (width == 1 && height == 1)
                {
                    return;
                }

                Halve(source, width, height, channels, target);
                var last = source;
                source = target;
                target = last;
            }
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
    }

    /// <summary>An odd last row or column is averaged with itself.</summary>
    internal static void Halve(byte* source, int width, int height, int channels, byte* target)
    {
        if (channels == 4)
        {
            HalveColours((uint*)source, width, height, (uint*)target);
            return;
        }

        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var stride = (long)width * channels;
        for (var y = 0; y < halfHeight; y++)
        {
            var top = source + (Math.Min(y * 2, height - 1) * stride);
            var bottom = source + (Math.Min((y * 2) + 1, height - 1) * stride);
            var row = target + ((long)y * halfWidth * channels);
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(x * 2, width - 1) * channels;
                var right = Math.Min((x * 2) + 1, width - 1) * channels;
                for (var channel = 0; channel < channels; channel++)
                {
                    var sum =
                        top[left + channel] + top[right + channel] + bottom[left + channel] + bottom[right + channel];
                    row[(x * channels) + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }

    /// <summary>
    /// Takes a pixel's four channels at once, and four pixels of the copy where it can. The interface's biggest sheet,
    /// which the first frame shows, is halved in a quarter of the time that one channel at a time took.
    /// </summary>
    private static void HalveColours(uint* source, int width, int height, uint* target)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        for (var y = 0; y < halfHeight; y++)
        {
            var top = source + ((long)Math.Min(y * 2, height - 1) * width);
            var bottom = source + ((long)Math.Min((y * 2) + 1, height - 1) * width);
            var row = target + ((long)y * halfWidth);
            var x = 0;
            for (; (x * 2) + 8 <= width; x += 4)
            {
                var (left, right) = (
                    AveragePairs(top + (x * 2), bottom + (x * 2)),
                    AveragePairs(top + (x * 2) + 4, bottom + (x * 2) + 4)
                );
                Vector128.Narrow(left, right).Store(row + x);
            }

            for (; x < halfWidth; x++)
            {
                var (left, right) = (Math.Min(x * 2, width - 1), Math.Min((x * 2) + 1, width - 1));
                row[x] = Average(top[left], top[right], bottom[left], bottom[right]);
            }
        }
    }

    /// <summary>
    /// The rounded average of each channel of four pixels. Every other channel is summed in a 16-bit lane of its own,
    /// which four bytes cannot overflow.
    /// </summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint everyOther = 0x00FF00FF;
        const uint half = 0x00020002;
        var even = (a & everyOther) + (b & everyOther) + (c & everyOther) + (d & everyOther) + half;
        var odd =
            ((a >> 8) & everyOther)
            + ((b >> 8) & everyOther)
            + ((c >> 8) & everyOther)
            + ((d >> 8) & everyOther)
            + half;
        return ((even >> 2) & everyOther) | (((odd >> 2) & everyOther) << 8);
    }

    /// <summary>
    /// <see cref="Average"/> of two pixels side by side in each of two rows, for two such pairs at once. A pair is one
    /// 64-bit lane, so its pixels are added by adding the lane's halves.
    /// </summary>
    private static Vector128<ulong> AveragePairs(uint* top, uint* bottom)
    {
        var everyOther = Vector128.Create(0x00FF00FF00FF00FFUL);
        var (upper, lower) = (Vector128.Load((ulong*)top), Vector128.Load((ulong*)bottom));
        var even = (upper & everyOther) + (lower & everyOther);
        var odd = ((upper >> 8) & everyOther) + ((lower >> 8) & everyOther);
        (even, odd) = (even + (even >> 32), odd + (odd >> 32));

        var (half, kept) = (Vector128.Create(0x00020002UL), Vector128.Create(0x00FF00FFUL));
        return (((even + half) >> 2) & kept) | ((((odd + half) >> 2) & kept) << 8);
    }
}
