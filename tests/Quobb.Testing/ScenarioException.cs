namespace Quobb.Testing;

/// <summary>A scenario did not go as written.</summary>
public sealed class ScenarioException(string message) : Exception(message);
