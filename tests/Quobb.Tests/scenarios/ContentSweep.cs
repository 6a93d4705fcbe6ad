/*
 * Launches the workbench once per data row and takes each address of that row's kind through
 * showing, stepping, closing and a leftover check, all in the same client. Faults are gathered as
 * text instead of asserted on the spot, so one bad entry doesn't hide the others, and the test
 * fails at the end with the whole list.
 */
namespace Quobb.Tests.Scenarios;

/// <summary>Opens every published scene and template, steps it, looks it over and destroys it.</summary>
public sealed class ContentSweep : Scenario
{
    private const int FramesEach = 20;

    [Theory]
    [InlineData(EntryKind.Template, "en", 1280, 720)]
    [InlineData(EntryKind.Template, "es", 1024, 768)]
    [InlineData(EntryKind.Scene, "en", 1280, 720)]
    [InlineData(EntryKind.Scene, "es", 1024, 768)]
    public void EverythingOpensCleanlyAndLeavesNothingBehind(EntryKind kind, string language, int width, int height)
    {
        var game = LaunchWorkbench(new ClientOptions { Language = language, ScreenSize = new Vector2(width, height) });

        // Lazy: entries open one after another only while string.Join below enumerates the query.
        var faults =
            from address in game.Ask(() => Workbench.Addresses(kind))
            from fault in FaultsOf(game, kind, address)
            select $"{address}: {fault}";

        var report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }

    private List<string> FaultsOf(GameClient game, EntryKind kind, string address)
    {
        var faults = new List<string>();
        var close = game.Ask(() => Workbench.Show(kind, address));
        StepNoting(FramesEach, faults);
        // Read before closing, while the entry is still on show.
        faults.AddRange(game.ScreenFaults);
        close();
        StepNoting(2, faults);
        faults.AddRange(game.Ask(() => Workbench.ClearLeftovers()).Select(name => $"It leaves '{name}' behind."));
        return [.. faults.Distinct()];
    }

    private void StepNoting(int frames, List<string> faults)
    {
        // A throw ends this batch of steps but not the sweep.
        if (Record.Exception(() => Step(frames)) is { } fault)
        {
            faults.Add(fault.Message);
        }
    }
}
