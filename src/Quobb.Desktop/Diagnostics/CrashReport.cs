using System.Runtime.InteropServices;
using Quobb.Client;

namespace Quobb.Desktop;

/// <summary>A dated file that tells what ended the game, in which version and on which system.</summary>
internal static class CrashReport
{
    public static string Build => $"Quobb {ClientSettings.Current.Version}";

    public static string Platform =>
        $"{RuntimeInformation.OSDescription} ({RuntimeInformation.ProcessArchitecture}), {RuntimeInformation.FrameworkDescription}";

    /// <summary>Has an exception that nothing catches, on any thread, end the game with a report and one clear line.</summary>
    public static void Install(string dataFolder) =>
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            var path = Write(dataFolder, crash.ExceptionObject);
            Console.Error.WriteLine(
                path is null
                    ? $"Quobb has crashed: {crash.ExceptionObject}"
                    : $"Quobb has crashed. The report is in {path}"
            );
            Environment.Exit(1);
        };

    /// <returns>The report's path, or null when the disk refused it.</returns>
    public static string? Write(string dataFolder, object exception)
    {
        var now = DateTimeOffset.UtcNow;
        var path = Path.Combine(
            dataFolder,
            LogFile.FolderName,
            FormattableString.Invariant($"crash-{now:yyyy-MM-dd-HHmmss}.txt")
        );
        string[] lines = [Build, Platform, $"{now:u}", Place(), "", $"{exception}"];
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
            using var report = new StreamWriter(OwnerOnly.CreateFile(path));
            Array.ForEach(lines, report.WriteLine);
            return path;
        }
        catch (Exception fault) when (AtomicFile.IsDiskFailure(fault))
        {
            return null;
        }
    }

    private static string Place() =>
        World.Current is { } world
            ? $"Frame {world.Time.Frame}, scenes: {string.Join<Scene>(", ", [.. world.Scenes.All])}"
            : "Before the first frame";
}
