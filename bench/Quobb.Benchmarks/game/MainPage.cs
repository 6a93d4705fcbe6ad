/*
 * Brings the game to its Frontend state, then measures 600 undrawn frames and 40 drawn ones
 * against the time of a bare frame.
 */
namespace Quobb.Benchmarks;

/// <summary>The main page, left alone.</summary>
internal sealed class MainPage : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        using var game = new LiveGame("");
        var bare = MedianOf(game.DrawBareFrame);
        game.RunUntilState("Frontend");
        game.WarmUp();
        var idle = game.Run(600);
        yield return new("An idle main page, without drawing", idle.Median / bare, "bare frames");
        yield return new("Its garbage for each frame", idle.Garbage, "bytes", Goal: 256);

        // Ten drawn frames go unmeasured, so that what the first ones alone cost stays out of the
        // median.
        game.Run(10, draws: true);
        var drawn = game.Run(40, draws: true);
        yield return new("The whole frame", drawn.Median / bare, "bare frames");
        yield return new("Its draw calls", drawn.DrawCalls, "draw calls");
    }
}
