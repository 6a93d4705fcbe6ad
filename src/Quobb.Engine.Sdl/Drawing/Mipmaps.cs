using System.Runtime.InteropServices;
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
    private static void Halve(byte* source, int width, int height, int channels, byte* target)
    {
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
}
