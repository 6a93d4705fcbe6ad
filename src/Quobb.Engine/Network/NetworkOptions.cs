namespace Quobb.Engine;

/// <summary>How a world reaches the network.</summary>
public sealed record NetworkOptions
{
    /// <summary>Turns the address that the game asks for into the one that is really contacted.</summary>
    public Func<Uri, Uri> MapAddress { get; init; } = address => address;

    /// <summary>Carries the requests in place of the system's sockets. The caller keeps and disposes it.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
