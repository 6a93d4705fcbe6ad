/*
 * Starts the real game on an empty data folder and plays the start of the tutorial with a real
 * mouse and keyboard. Progress is read from the analytics log that the game writes into that
 * folder, so the test needs no access to the game's memory.
 */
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
            AwaitReport(game, "ONBOARDING_DPAD");

            // The marker lies to the right of where the crab wakes, and the food waits round it.
            Programs.Drive($"{FindWindow} windowfocus --sync mousemove --window %1 480 330 sleep 2 click 1 keydown d");
            AwaitReport(game, "ONBOARDING_FOOD");
        }
        finally
        {
            // The key is held by the screen's input system, not by the game, so it must be
            // released even after a failure or it stays down for later tests.
            Programs.Drive("keyup d");
            game.Kill();
            game.WaitForExit();
        }
    }

    public void Dispose() => _data.Dispose();

    private void AwaitReport(Process game, string analyticsEvent)
    {
        var log = Path.Combine(_data.Path, "analytics.log");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(log) || !File.ReadAllText(log).Contains(analyticsEvent, StringComparison.Ordinal))
        {
            // Two ends are possible besides success: patience runs out, or the game exits. The
            // wait of 100 ms for an exit also paces the polling of the log.
            Assert.True(waited.Elapsed < Programs.Patience, $"The game never reported {analyticsEvent}.");
            Assert.False(game.WaitForExit(100), "The game ended by itself.");
        }
    }
}
