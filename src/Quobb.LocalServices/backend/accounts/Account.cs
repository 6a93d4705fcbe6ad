namespace Quobb.LocalServices;

/// <summary>What is stored for one player: the profile that the client sees, and what only the backend knows.</summary>
internal sealed class Account
{
    public string Id { get; init; } = "";

    public UserData Profile { get; init; } = new();

    /// <summary>Proves to the backend that another device was shown this account's code.</summary>
    public string LinkHash { get; init; } = "";

    /// <summary>The rewards of the last reply, since a double-up names only an index. A doubled one becomes null.</summary>
    public List<Granted?> Doublable { get; set; } = [];

    /// <summary>When the current offers are replaced.</summary>
    public int OffersEnd { get; set; }
}

/// <summary>A reward as it was given: its id in the reward table, and the item that it turned out to be.</summary>
public sealed record Granted(string RewardId, string Item, int Amount);
