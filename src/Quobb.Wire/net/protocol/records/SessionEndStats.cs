using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>What the local player's game came to.</summary>
public sealed class SessionEndStats
{
    public int xp;
    public List<uint> activeConsumables = [];
    public int position;
    public int positionPoints;
    public int npcKills;
    public int playerKills;
    public int playerKillPoints;
    public int totalPoints;
    public int score;
    public int coins;
    public int seasonPoints;

    /// <summary>The server does not send this; the HUD sets it.</summary>
    [JsonIgnore]
    public bool wasKing;
}
