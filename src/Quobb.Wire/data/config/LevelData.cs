namespace Quobb.Client;

/// <summary>One level of a crab.</summary>
public sealed class LevelData
{
    /// <summary>What fills the level, by category name.</summary>
    public Dictionary<string, int> xp = [];
    public float sizeIncrease;
    public Reward reward = new();

    private Dictionary<int, int> catToXP => field ??= ConfigTables.ByCategoryId(xp);

    public int XP(int category) => catToXP.GetValueOrDefault(category);

    /// <summary>What a crab earns by reaching the level.</summary>
    public sealed class Reward
    {
        public int coins;
        public int claws;
        public int extraLives;
        public int rankPoints;
    }
}
