using System.Diagnostics;
using Quobb.Client;
using Quobb.Engine.Sdl;

namespace Quobb.Benchmarks;

/// <summary>
/// The published game's launch, from the start of its process to its first frame and to the main page, beside the bare
/// program's.
/// </summary>
internal sealed class Launch : Benchmark
{
    private const int Launches = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly string Published = Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "..", "Quobb", "Quobb.Desktop")
    );

    /// <summary>On the way to the menus the loading screen fades out and in twice, half a second each time.</summary>
    private const double LoadingFadesMilliseconds = 4 * 500;

    public override IEnumerable<Figure> Measure()
    {
        if (!File.Exists(Published))
        {
            Console.Error.WriteLine($"There is no published game at {Published}: run scripts/publish first.");
            yield return new("The published game's launch to its first frame", double.NaN, "", Goal: 3);
            yield break;
        }

        var bare = MedianLaunch(BareLaunch);
        var game = MedianLaunch(() => GameLaunch(WindowHost.FirstFrameShown, signedUp: false));
        var menus = MedianLaunch(() => GameLaunch(UIFrontendMain.kFirstShown, signedUp: true));
        yield return new("The bare program's launch to its first frame", bare, "ms");
        yield return new("The published game's launch to its first frame", game / bare, "bare launches", Goal: 3);
        yield return new(
            "Its launch to the main page, less the loading screen's fades",
            (menus - LoadingFadesMilliseconds) / bare,
            "bare launches",
            Goal: 10
        );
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

    /// <summary>The game says in its log when it shows something, and the log is watched for the line.</summary>
    /// <param name="signedUp">Whether the data folder first gets an account that has been through the tutorial.</param>
    private static double GameLaunch(string line, bool signedUp)
    {
        var data = Directory.CreateTempSubdirectory("quobb-launch");
        try
        {
            if (signedUp)
            {
                SignUp(data.FullName);
            }

            return Watch(data.FullName, line);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Launches once past the tutorial, which makes an account and sends it into its first game; the next launch then
    /// goes to the menus.
    /// </summary>
    private static void SignUp(string data)
    {
        var preferences = Path.Combine(data, "preferences.json");
        File.WriteAllText(preferences, $$"""{ "integers": { "{{nameof(SaveKey.OnboardingFirstTime)}}": 1 } }""");
        Watch(data, WindowHost.FirstFrameShown, until: () => HasLogged(preferences, IntoTheFirstGame));
        Directory.Delete(Path.Combine(data, "logs"), recursive: true);
    }

    /// <returns>The milliseconds from the process's start to the line in its log.</returns>
    private static double Watch(string data, string line, Func<bool>? until = null)
    {
        var log = Path.Combine(data, "logs", "quobb.log");
        var start = new ProcessStartInfo(Published, ["--data-dir", data, "--size", "1280x720"])
        {
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            while (!HasLogged(log, line) || until?.Invoke() == false)
            {
                if (watch.Elapsed > Patience || game.HasExited)
                {
                    throw new InvalidOperationException(
                        $"The game never logged '{line}': {game.StandardError.ReadToEnd()}"
                    );
                }

                Thread.Sleep(2);
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>Counted in the preferences once the first game has begun, long after the account was kept.</summary>
    private const string IntoTheFirstGame = "OB_GAME_LOADED";

    /// <summary>Whether a file that the game may be writing holds the line.</summary>
    private static bool HasLogged(string log, string line)
    {
        try
        {
            using var reading = new FileStream(
                log,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(reading).ReadToEnd().Contains(line, StringComparison.Ordinal);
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
