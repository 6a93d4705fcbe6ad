using System.Diagnostics;

namespace Quobb.Benchmarks;

/// <summary>A few figures that are measured together. Every subclass is found and run; scripts/bench picks them by name.</summary>
internal abstract class Benchmark
{
    /// <summary>Long enough for the runtime to have optimised what is hot.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.7);

    public abstract IEnumerable<Figure> Measure();

    /// <summary>The median time of an action, in milliseconds.</summary>
    protected static double MedianOf(Action action, int runs = 200)
    {
        Warm(action);
        var times = new double[runs];
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            action();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>The bytes that an action allocates on this thread, on average.</summary>
    protected static double GarbageOf(Action action, int runs = 100)
    {
        Warm(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            action();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }

    private static void Warm(Action action)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
        {
            action();
        }
    }
}
