namespace Quobb.Client;

/// <summary>What belongs to a deployment and not to the game. The host sets it before the first scene opens.</summary>
public sealed record ClientSettings
{
    public static ClientSettings Current { get; set; } = new();

    /// <summary>The domain under which every service lives.</summary>
    public string Domain { get; init; } = "quobb.example";

    public string StorageKeyId { get; init; } = "keyid";

    public string StorageSecret { get; init; } = "secret";

    /// <summary>The cloud storage's address, without a closing slash.</summary>
    public string StorageAddress => $"https://storage.{Domain}";

    public string WebsiteAddress => $"http://www.{Domain}";
}
