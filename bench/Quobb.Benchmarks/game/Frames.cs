/*
 * Keeps the cost of each frame in a run and works out medians, percentiles, averages and totals on
 * demand.
 */
namespace Quobb.Benchmarks;

/// <summary>What one frame cost the main thread.</summary>
internal readonly record struct Frame(double Milliseconds, long Bytes, int DrawCalls);

/// <summary>A run of frames.</summary>
internal sealed class Frames(Frame[] frames)
{
    public double Median => Percentile(50);

    public double Garbage => frames.Average(frame => frame.Bytes);

    public long AllGarbage => frames.Sum(frame => frame.Bytes);

    /// <summary>
    /// A run may be empty, which gives 0 here, while the averages and percentiles throw.
    /// </summary>
    public double Longest => frames.Length == 0 ? 0 : frames.Max(frame => frame.Milliseconds);

    public double DrawCalls => frames.Average(frame => frame.DrawCalls);

    /// <summary>
    /// The index rounds down: the 99th percentile of 600 frames is index 599 × 99 / 100 = 593.
    /// </summary>
    public double Percentile(int percent) =>
        frames.Select(frame => frame.Milliseconds).Order().ElementAt((frames.Length - 1) * percent / 100);
}
