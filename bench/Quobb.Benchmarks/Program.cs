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

var isAnyOver = false;
foreach (var type in chosen)
{
    Console.WriteLine(type.Name);
    foreach (var figure in ((Benchmark)Activator.CreateInstance(type)!).Measure())
    {
        Console.WriteLine($"  {figure}");
        isAnyOver |= figure.IsOver;
    }
}

return isAnyOver ? 1 : 0;
