using System.Diagnostics;
using Quobb.Engine.Sdl;

namespace Quobb.Benchmarks;

/// <summary>The published game's launch, from the start of its process to its first frame, beside the bare program's.</summary>
internal sealed class Launch : Benchmark
{
    private const int Launches = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly string Published = Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "Quobb", "Quobb.Desktop")
    );

    public override IEnumerable<Figure> Measure()
    {
        if (!File.Exists(Published))
        {
            Console.Error.WriteLine($"There is no published game at {Published}: run scripts/publish first.");
            yield return new("The published game's launch to its first frame", double.NaN, "", Goal: 3);
            yield break;
        }

        var bare = MedianLaunch(BareLaunch);
        var game = MedianLaunch(GameLaunch);
        yield return new("The bare program's launch to its first frame", bare, "ms");
        yield return new("The published game's launch to its first frame", game / bare, "bare launches", Goal: 3);
    }

    private static double MedianLaunch(Func<double> launch)
    {
        var times = Enumerable.Range(0, Launches).Select(_ => launch()).Order().ToList();
        return times[Launches / 2];
    }

    private static double BareLaunch()
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quobb.BareWindow"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var bare = Process.Start(start)!;
        bare.StandardOutput.ReadLine();
        var took = watch.Elapsed.TotalMilliseconds;
        bare.StandardInput.Close();
        bare.WaitForExit();
        return took;
    }

    /// <summary>The game says in its log when its first frame is shown, and the log is watched for it.</summary>
    private static double GameLaunch()
    {
        var data = Directory.CreateTempSubdirectory("quobb-launch");
        var log = Path.Combine(data.FullName, "logs", "quobb.log");
        var start = new ProcessStartInfo(Published, ["--data-dir", data.FullName, "--size", "1280x720"])
        {
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            while (!HasShownAFrame(log))
            {
                if (watch.Elapsed > Patience || game.HasExited)
                {
                    throw new InvalidOperationException($"The game showed no frame: {game.StandardError.ReadToEnd()}");
                }

                Thread.Sleep(2);
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static bool HasShownAFrame(string log)
    {
        try
        {
            using var reading = new FileStream(
                log,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(reading).ReadToEnd().Contains(WindowHost.FirstFrameShown, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
    }
}
