using System.Runtime.CompilerServices;

namespace Quobb.Client;

/// <summary>Holds the state behind a static facade for as long as the world runs, so that a new world starts afresh.</summary>
public static class PerRun<T>
    where T : class, new()
{
    private static readonly ConditionalWeakTable<World, T> s_values = [];

    public static T Value => s_values.GetValue(World.Current, static _ => new T());
}
