using System.Diagnostics;

namespace Quobb.Tests;

[Collection("Screen")]
public sealed class FirstLaunchTests : IDisposable
{
    private const string FindWindow = "search --sync --onlyvisible --name ^Quobb$";

    private readonly TempFolder _data = new();

    [Fact]
    public void ARealMouseAndRealKeysPlayTheTutorialsFirstSteps()
    {
        using var game = Process.Start(Programs.Game("--data-dir", _data.Path, "--size", "960x540"))!;
        try
        {
            AwaitReport("ONBOARDING_DPAD");

            // The marker lies up and to the right of where the crab wakes.
            Programs.Drive(
                $"{FindWindow} windowfocus --sync mousemove --window %1 480 330 sleep 2 click 1 keydown w keydown d"
            );
            AwaitReport("ONBOARDING_BOOST");

            Programs.Drive("keyup w keyup d sleep 1.5 click --repeat 2 --delay 150 1");
            AwaitReport("ONBOARDING_FOOD");
        }
        finally
        {
            Programs.Drive("keyup w keyup d");
            game.Kill();
            game.WaitForExit();
        }
    }

    public void Dispose() => _data.Dispose();

    private void AwaitReport(string analyticsEvent)
    {
        var log = Path.Combine(_data.Path, "analytics.log");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(log) || !File.ReadAllText(log).Contains(analyticsEvent, StringComparison.Ordinal))
        {
            Assert.True(waited.Elapsed < Programs.Patience, $"The game never reported {analyticsEvent}.");
            Programs.Drive("sleep 0.1");
        }
    }
}
