using Quobb.Client;

namespace Quobb.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataFolder">Where settings, accounts, downloads and logs are kept.</param>
/// <param name="Size">The window's size; null for the usual one.</param>
internal sealed record LaunchOptions(string DataFolder, WindowSize? Size)
{
    /// <summary>Where the services are; null to start them inside the game.</summary>
    public Uri? Services { get; init; }

    public ClientSettings Settings { get; init; } = new();
}

/// <summary>A window's width and height.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Usual = new(1280, 720);
}
