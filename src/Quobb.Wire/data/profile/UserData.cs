using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>
/// The player's profile. The backend owns it: here it changes only by patches, each of which gives a new object.
/// Times are Unix seconds on the server's clock. Whatever a document leaves out is empty, never null.
/// </summary>
public sealed partial class UserData
{
    public string version = "";

    /// <summary>The client version with which the player began.</summary>
    public string originalVersion = "";
    public Player player = new();

    /// <summary>Every crab, owned or not.</summary>
    public Dictionary<string, Zazu> crabs = [];
    public Bank bank = new();
    public Dictionary<string, Ads> ads = [];
    public Rank rank = new();
    public Claimable claimable = new();
    public Dictionary<string, int> dlc = [];
    public Dictionary<string, int> skills = [];

    /// <summary>The owned hats and their levels, from 0.</summary>
    public Dictionary<string, int> hats = [];
    public Dictionary<string, int> pets = [];
    public Dictionary<string, int> shoes = [];
    public Dictionary<string, int> skins = [];

    [NoMerge]
    public Dictionary<int, Rank> season = [];
    public Dictionary<string, int> features = [];
    public Stats stats = new();
    public Friends friends = new();
    public Gasha gatcha = new();
    public Quest quest = new();
    public Offers offers = new();
    public Dictionary<string, int> emotes = [];

    [JsonIgnore]
    public Zazu currentCrab => crabs.GetValueOrDefault(player.crab) ?? new();

    /// <summary>Null for a crab that the player does not own.</summary>
    public Zazu? OwnedCrab(string key) => crabs.GetValueOrDefault(key) is { owned: true } crab ? crab : null;

    /// <summary>The progress on a season's track; an empty record, which is not kept, when there is none.</summary>
    public Rank SeasonAt(int index) => season.GetValueOrDefault(index) ?? new();
}
