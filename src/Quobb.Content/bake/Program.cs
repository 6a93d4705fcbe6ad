/*
 * Runs the bake from the command line: it opens the art cache, runs the oven, and stores the files
 * only if there are no faults. The exit code is 0 for success, 1 for faults and 2 for wrong
 * arguments.
 */
using System.Diagnostics;

namespace Quobb.Content;

/// <summary>The bake, as the build runs it.</summary>
internal static class Program
{
    /// <summary>
    /// Limits only what is printed. Further faults are dropped from the output, and the exit code
    /// stays 1.
    /// </summary>
    private const int FaultsShown = 40;

    private static int Main(string[] arguments)
    {
        if (arguments is not [var sourceFolder, var contentFolder])
        {
            Console.Error.WriteLine("Usage: Quobb.Content SOURCE_FOLDER CONTENT_FOLDER");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        // Set before the oven runs, so that Made has its cache when the modules build.
        var cache = Made.Cache = OpenCache(sourceFolder);
        var oven = new Oven(Oven.FindModules()).Run();
        if (oven.Faults.Count > 0)
        {
            Report(oven.Faults);
            return 1;
        }

        var written = ContentFolder.Store(contentFolder, oven.Files);
        // Reached only after a bake without faults, so a failed one leaves the cache unpruned.
        cache.Prune();
        var slowest = oven.Timings.OrderByDescending(timing => timing.Value).Take(5);
        Console.WriteLine(
            $"Baked in {watch.Elapsed.TotalSeconds:0.0} s: {written} of {oven.Files.Count} files changed, {cache.MadeCount} pieces of art made. "
                + $"Slowest: {string.Join(", ", slowest.Select(timing => $"{timing.Key} {timing.Value.TotalSeconds:0.0} s"))}"
        );
        return 0;
    }

    private static ArtCache OpenCache(string sourceFolder)
    {
        // DoNotVerify gives the path even if the folder does not exist yet.
        var userFolder = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        var folder =
            Environment.GetEnvironmentVariable("QUOBB_ART_CACHE") ?? Path.Combine(userFolder, "quobb-art-cache");
        string[] basis =
        [
            .. Directory.GetFiles(Path.Combine(sourceFolder, "Quobb.Engine", "Maths")),
            .. Directory.GetFiles(Path.Combine(sourceFolder, "Quobb.Engine", "Rendering", "Assets")),
            Path.Combine(sourceFolder, "..", "Directory.Packages.props"),
        ];
        return new ArtCache(folder, new SourceHashes(Path.Combine(sourceFolder, "Quobb.Art"), basis));
    }

    // In the form that the build shows as errors.
    private static void Report(IReadOnlyList<string> faults)
    {
        // A fault made from an exception spans many lines with its stack trace, so line breaks
        // become spaces to keep each fault on one line.
        foreach (var fault in faults.Take(FaultsShown))
        {
            Console.Error.WriteLine($"content : error BAKE: {fault.ReplaceLineEndings(" ")}");
        }
    }
}
