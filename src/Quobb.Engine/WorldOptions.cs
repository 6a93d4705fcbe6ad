namespace Quobb.Engine;

/// <summary>Everything that a <see cref="World"/> takes from outside.</summary>
public sealed record WorldOptions
{
    /// <summary>A folder for preferences, caches and downloads.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public Host Host { get; init; } = new();

    public NetworkOptions Network { get; init; } = new();
}
