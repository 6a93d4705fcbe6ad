namespace Quobb.Client;

/// <summary>The local player's running statistics in a game.</summary>
public sealed class PlayerInfoStats
{
    public int coins;
    public int claws;
    public int extraLives;
    public uint playerKills;
    public uint score;

    /// <summary>The network id of the player marked for revenge; 0 for none.</summary>
    public uint revengeID;
    public float size;

    /// <summary>In extra lives.</summary>
    public int continueCost;
    public int rankPoints;
    public bool rankPointKill;
    public bool isKing;
    public bool eventActive;
}
