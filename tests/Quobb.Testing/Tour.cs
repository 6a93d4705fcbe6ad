using System.Collections.Concurrent;

namespace Quobb.Testing;

/// <summary>Where scenarios save their pictures when <c>scripts/tour</c> runs them.</summary>
public static class Tour
{
    private static readonly ConcurrentDictionary<string, int> Counts = new();

    /// <summary>Null outside a tour.</summary>
    public static string? Folder { get; } = Environment.GetEnvironmentVariable("QUOBB_TOUR");

    internal static string? PathFor(string scenario, string name)
    {
        var number = Counts.AddOrUpdate(scenario, 1, (_, count) => count + 1);
        var plainName = string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
        return Folder is null ? null : Path.Combine(Folder, $"{scenario}-{number:00}-{plainName}.png");
    }
}
