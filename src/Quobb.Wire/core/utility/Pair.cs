namespace Quobb.Client;

/// <summary>Two values that travel together.</summary>
public record struct Pair<T1, T2>(T1 first, T2 second);
