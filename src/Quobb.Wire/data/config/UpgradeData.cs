namespace Quobb.Client;

/// <summary>The price in coins of one step of a stat.</summary>
public sealed class UpgradeData
{
    /// <summary>By the name of the crab's category.</summary>
    public Dictionary<string, int> cost = [];

    private Dictionary<int, int> catToCost => field ??= ConfigTables.ByCategoryId(cost);

    public int Cost(int category) => catToCost.GetValueOrDefault(category);
}
