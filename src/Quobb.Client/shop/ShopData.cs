namespace Quobb.Client;

/// <summary>What the shop's screens keep looking up.</summary>
internal static class ShopData
{
    public const string CoinIcon = "GUI_Icon_IAP_1";
    public const string ClawIcon = "GUI_Icon_IAP_2";

    public static GameDatabase Database => App.instance.gameDB;

    public static GameData Config => Database.gameData;

    public static UserData Profile => Database.userData;

    public static RewardData.Reward? RewardOf(string? id) => Config.rewardData.rewards.GetValueOrDefault(id ?? "");

    /// <summary>By the server's clock. It is negative once the time has passed.</summary>
    public static TimeSpan TimeUntil(int unixTime) => TimeSpan.FromSeconds((long)unixTime - Database.secondsSinceEpoch);

    /// <summary>Configurations have spelt the claws in three ways over the years.</summary>
    public static bool IsClaws(string currency) => currency is "bank_pearls" or "bank_claws" or "bank.claws";

    public static bool IsCoins(string currency) => currency is "bank_coins" or "bank.coins";

    /// <summary>Shows the child "Quality_" and the quality, in place of the normal one.</summary>
    public static void ShowQuality(Node frames, string quality)
    {
        if (quality.Length > 0)
        {
            frames.Find("Quality_Normal")?.Active = quality == "Normal";
            frames.Find($"Quality_{quality}")?.Active = true;
        }
    }
}
