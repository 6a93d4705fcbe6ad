namespace Quobb.Testing;

/// <summary>The machine on which a scenario's client starts.</summary>
public sealed record ClientOptions
{
    /// <summary>Clients of one name share a data folder, and so an account.</summary>
    public string Name { get; init; } = "player";

    public Vector2 ScreenSize { get; init; } = new(1280f, 720f);

    public string Language { get; init; } = "en";

    public int MemoryMegabytes { get; init; } = 8192;

    public ClientSettings Settings { get; init; } = new();

    /// <summary>The shipped content. Give it a copy to damage a file.</summary>
    public string PackageFolder { get; init; } = Scenario.ContentFolder;
}
