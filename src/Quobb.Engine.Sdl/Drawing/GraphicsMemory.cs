namespace Quobb.Engine.Sdl;

/// <summary>
/// What this process has given the graphics driver to keep: pictures with their smaller copies, the surfaces that it
/// draws on, and meshes. A graphics card keeps these in memory of its own, and software OpenGL in the process's, where
/// they are counted as the process's resident memory.
/// </summary>
public static class GraphicsMemory
{
    private static long s_held;

    /// <summary>In bytes, as many as the driver is asked for; its own padding comes on top.</summary>
    public static long Held => Interlocked.Read(ref s_held);

    /// <summary>A copy that held <paramref name="before"/> bytes now holds <paramref name="after"/>.</summary>
    internal static void Change(long before, long after) => Interlocked.Add(ref s_held, after - before);

    /// <summary>A picture of these pixels, with its smaller copies down to one pixel when it has them.</summary>
    internal static long OfPicture(int width, int height, int channels, bool hasMipmaps)
    {
        var bytes = (long)width * height * channels;
        while (hasMipmaps && (width, height) != (1, 1))
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            bytes += (long)width * height * channels;
        }

        return bytes;
    }
}
