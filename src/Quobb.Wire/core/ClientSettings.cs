namespace Quobb.Client;

/// <summary>What belongs to a deployment and not to the game. The host sets it before the first scene opens.</summary>
public sealed record ClientSettings
{
    public static ClientSettings Current { get; set; } = new();

    /// <summary>The application's version, as it stands in the storage's paths.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>The domain under which every service lives.</summary>
    public string Domain { get; init; } = "quobb.example";

    public string StorageKeyId { get; init; } = "keyid";

    public string StorageSecret { get; init; } = "secret";

    /// <summary>Whether the developer panels show.</summary>
    public bool IsDeveloper { get; init; }

    public string SignInClientId { get; init; } = "quobb-desktop";

    /// <summary>The account that the local sign-in offers: null for the cloud folder's own, empty for none.</summary>
    public string? SignInAccount { get; init; }

    /// <summary>Where the local sign-in keeps its cloud records; null for inside the data folder.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>A PNG file that the code scanner looks at, in place of the machine's camera.</summary>
    public string? CameraImage { get; init; }

    /// <summary>
    /// Whether the window's size was chosen for this launch. It then wins over the size and mode that the options
    /// stored, until the player applies others.
    /// </summary>
    public bool IsWindowSizeGiven { get; init; }

    /// <summary>What a link that started the game would carry, such as "friend" or "event".</summary>
    public IReadOnlyDictionary<string, string> LaunchParameters { get; init; } = new Dictionary<string, string>();

    /// <summary>The cloud storage's address, without a closing slash.</summary>
    public string StorageAddress => $"https://storage.{Domain}";

    public string WebsiteAddress => $"http://www.{Domain}";

    /// <summary>The host of the links that open the game.</summary>
    public string LinkHost => $"www.{Domain}";
}
