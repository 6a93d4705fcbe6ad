namespace Quobb.Testing;

/// <summary>A scenario did not go as written.</summary>
public sealed class ScenarioException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Whether the message already tells what each client showed.</summary>
    internal bool DescribesScreens { get; init; }

    /// <summary>Whether the message already names the step that failed.</summary>
    internal bool NamesStep { get; init; }
}
