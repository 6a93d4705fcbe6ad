using System.Diagnostics;
using Quobb.Benchmarks;

var wanted = args.FirstOrDefault("");
var all = typeof(Benchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .OrderBy(type => type.Name)
    .ToList();
var chosen = all.FindAll(type => type.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase));
if (chosen.Count == 0)
{
    Console.Error.WriteLine(
        $"No benchmark is called '{wanted}'. There are: {string.Join(", ", all.Select(type => type.Name))}."
    );
    return 2;
}

if (chosen.Count == 1)
{
    return MeasureHere(chosen[0]);
}

// What a benchmark leaves behind in a process (a heap to collect, code compiled with counters, threads still busy)
// would reach into the figures of the next, so each runs in a process of its own.
var worst = 0;
foreach (var type in chosen)
{
    worst = Math.Max(worst, MeasureAlone(type));
}

return worst;

static int MeasureHere(Type type)
{
    Console.WriteLine(type.Name);
    var isAnyOver = false;
    foreach (var figure in ((Benchmark)Activator.CreateInstance(type)!).Measure())
    {
        Console.WriteLine($"  {figure}");
        isAnyOver |= figure.IsOver;
    }

    return isAnyOver ? 1 : 0;
}

static int MeasureAlone(Type type)
{
    using var alone = Process.Start(Environment.ProcessPath!, [type.Name])!;
    alone.WaitForExit();
    return alone.ExitCode == 0 ? 0 : Math.Max(alone.ExitCode, 1);
}
