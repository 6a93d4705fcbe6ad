namespace Quobb.Client;

/// <summary>What one crab earns while the player is away, at its lowest and highest level.</summary>
public sealed class CoinEarningData
{
    public float minCoinsPerHour;
    public float maxCoinsPerHour;
    public float maxHours;

    /// <summary>What a crab of that level holds when it is that many seconds short of full.</summary>
    public int CoinsAt(int level, int levelCount, int secondsLeft)
    {
        var growth = level / (float)Math.Max(levelCount - 1, 1);
        var rate = minCoinsPerHour + ((maxCoinsPerHour - minCoinsPerHour) * growth);
        return (int)MathF.Floor((maxHours - (float)(secondsLeft / 3600.0)) * rate);
    }
}
