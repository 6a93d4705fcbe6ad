using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A friend's public profile, and what this client has found out about the friend's game.</summary>
public sealed class FriendData
{
    public string version = "";
    public string userID = "";
    public Player player = new();
    public Rank rank = new();
    public Stats stats = new();

    [JsonIgnore]
    public Status status = new();

    public sealed class Player
    {
        public string name = "";

        /// <summary>The friend's game server, or "offline".</summary>
        public string server = "";
    }

    public sealed class Rank
    {
        public int level;
        public int points;
    }

    public sealed class Stats
    {
        public Dictionary<string, int> global = [];

        [JsonIgnore]
        public int highestScore =>
            Math.Max(global.GetValueOrDefault("highScorePVE"), global.GetValueOrDefault("highScorePVP"));
    }

    public sealed class Status
    {
        /// <summary>The friend's server has not answered yet.</summary>
        public bool isLocating = true;
        public bool isOnline;

        /// <summary>The server speaks this client's protocol version.</summary>
        public bool canJoin;
        public bool serverIsFull;
    }
}
