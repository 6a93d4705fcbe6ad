/*
 * Exercises GpuCache with a fake copy that only records its disposal. Indexing the cache by a
 * texture makes or returns its copy, and EndFrame is the cache's only measure of idleness here, so
 * the tests age copies by calling it in a loop.
 */
using System.Runtime.CompilerServices;
using Quobb.Engine.Sdl;

namespace Quobb.Tests.Engine;

public sealed class GpuCacheTests
{
    private const int IdleFrames = 960;

    [Fact]
    public void AnIdleCopyIsDroppedUnlessItIsTheOnlyOneWhoseAssetLives()
    {
        var (plain, only) = (new Texture { Name = "Plain" }, new Texture { Name = "Only" });
        using var cache = new GpuCache<Texture, Copy>(texture => new Copy(isOnly: texture == only));
        var (plainCopy, onlyCopy) = (cache[plain], cache[only]);

        EndFrames(cache, IdleFrames);

        Assert.True(plainCopy.IsDisposed);
        Assert.NotSame(plainCopy, cache[plain]);
        // Both copies were idle equally long. This one stays because IsOnlyCopy is true and its
        // texture is still referenced here.
        Assert.Same(onlyCopy, cache[only]);
        Assert.False(onlyCopy.IsDisposed);
    }

    [Fact]
    public void AnOnlyCopyGoesWithItsAsset()
    {
        using var cache = new GpuCache<Texture, Copy>(_ => new Copy(isOnly: true));
        var copy = UploadAndForget(cache);

        EndFrames(cache, IdleFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The collection must come first, as the cache can notice the dead texture only in later
        // frames.
        EndFrames(cache, 60);

        Assert.True(copy.IsDisposed);
    }

    /// <summary>
    /// Not inlined, so the caller's frame holds no reference to the texture.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Copy UploadAndForget(GpuCache<Texture, Copy> cache) => cache[new Texture { Name = "Gone" }];

    private static void EndFrames(GpuCache<Texture, Copy> cache, int count)
    {
        for (var i = 0; i < count; i++)
        {
            cache.EndFrame();
        }
    }

    internal sealed class Copy(bool isOnly) : IGpuCopy
    {
        public bool IsOnlyCopy => isOnly;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
