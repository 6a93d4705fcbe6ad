namespace Quobb.LocalServices;

/// <summary>What one life in the arena has earned.</summary>
public sealed record SessionCredit
{
    /// <summary>The crab that was played.</summary>
    public required string Crab { get; init; }

    public int Coins { get; init; }

    public int Claws { get; init; }

    public int ExtraLives { get; init; }

    public int Xp { get; init; }

    public int RankPoints { get; init; }

    public int SeasonPoints { get; init; }

    /// <summary>Added to the lifetime counters, such as "npcKills".</summary>
    public Dictionary<string, int> Counts { get; init; } = [];

    /// <summary>Kept where they beat the lifetime counters, such as "highScorePVP".</summary>
    public Dictionary<string, int> Records { get; init; } = [];

    /// <summary>The progress reached, by quest uid.</summary>
    public Dictionary<int, int> QuestProgress { get; init; } = [];
}
