using System.Reflection;

namespace Quobb.Engine;

/// <summary>Everything that a <see cref="World"/> takes from outside.</summary>
public sealed record WorldOptions
{
    /// <summary>A folder for preferences, caches and downloads.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The baked content that is shipped with the program.</summary>
    public string PackageFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Where archives find their types, besides the engine.</summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public Host Host { get; init; } = new();

    public NetworkOptions Network { get; init; } = new();

    /// <summary>
    /// Whether this is the only world in its process, which may then hand the memory that it no longer uses back to the
    /// system. Tests run many worlds side by side, where that would stop them all.
    /// </summary>
    public bool IsAloneInProcess { get; init; }
}
