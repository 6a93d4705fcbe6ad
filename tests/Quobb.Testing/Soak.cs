using System.Globalization;

namespace Quobb.Testing;

/// <summary>
/// The seed and length of the seeded runs. The suite runs them short; scripts/soak makes them long and chooses their
/// seed, and a failure names the seed that repeats it.
/// </summary>
public static class Soak
{
    public static int Seed { get; } = Setting("QUOBB_SOAK_SEED", 1);

    /// <summary>How many times the short form each run is.</summary>
    public static int Length { get; } = Setting("QUOBB_SOAK_LENGTH", 1);

    public static int Rounds(int shortForm) => shortForm * Length;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
