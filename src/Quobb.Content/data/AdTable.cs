/*
 * Describes the advertising setup as data: one network, three ad units, and a table of rewarded
 * videos. Fill turns the table into the catalogue's form, with Unit making the placements and
 * Placement the rewards.
 */
using Marrowlark.Advertisement;

namespace Quobb.Content;

/// <summary>The ad units, and what each rewarded video gives and how often.</summary>
internal static class AdTable
{
    /// <summary>
    /// Used both as the key in networks and as the network of each unit, so the two stay in step.
    /// </summary>
    private const string Network = "AdMob";

    /// <summary>
    /// Each row becomes one entry of rewardData under its key. Keys must differ, or ToDictionary
    /// throws. MAIN_MENU_VIDEO, for example, gives 100 coins with a daily maximum of 5, so at most
    /// 500 a day.
    /// </summary>
    private static readonly Video[] Videos =
    [
        new("MainMenuDaily", Catalogue.Coins, 75, DailyMax: 1),
        new(AdsData.MAIN_MENU_VIDEO, Catalogue.Coins, 100, DailyMax: 5),
        new("MainMenuPearls", Catalogue.Claws, 4, DailyMax: 3),
        new("MainMenuXPBoost", "bank_xpBoost", 1, DailyMax: 2),
        new("MainMenuGrowth", "bank_growthBoost", 1, DailyMax: 2),
        new("MainMenuSkills", "skill_point", 1, DailyMax: 1),
        new("MainMenuExtraLives", "bank_extraLives", 1, DailyMax: 2),
        new("MainMenuMagnet", "bank_magnetBoost", 1, DailyMax: 2),
        new("MainMenuCoins", "bank_coinBoost", 1, DailyMax: 2),
        new(AdsData.IAP_VIDEO, Catalogue.Claws, 3, DailyMax: 3),
        new(AdsData.ROLL_VIDEO, "gasha_budget", 1, DailyMax: 3),
        new(AdsData.RESULT_COIN_VIDEO, Catalogue.Coins, 80, DailyMax: 5, IsOnResults: true),
        new(AdsData.RESULT_PEARL_VIDEO, Catalogue.Claws, 3, DailyMax: 2, IsOnResults: true),
        new(AdsData.RESULT_SKILL_VIDEO, "skill_point", 1, DailyMax: 1, IsOnResults: true),
        new(AdsData.RESULT_LIVES_VIDEO, "bank_extraLives", 1, DailyMax: 2, IsOnResults: true),
        // These earn something other than goods, so their amount is nothing.
        new(AdsData.GASHA_PROGRESS_VIDEO, Catalogue.Coins, 0, DailyMax: 10),
        new(AdsData.GASHA_VIDEO, Catalogue.Coins, 0, DailyMax: 5),
        new(AdsData.QUEST_VIDEO, Catalogue.Coins, 0, DailyMax: 3),
        new(AdsData.CONTINUE_VIDEO, "bank_extraLives", 0, DailyMax: 10),
        new(AdsData.INGAME_CONSUMABLE, Catalogue.Coins, 0, DailyMax: 4),
    ];

    /// <summary>
    /// Assigns a new object, so anything put in adsData before this call is lost.
    /// </summary>
    public static void Fill(Catalogue catalogue) =>
        catalogue.Data.adsData = new()
        {
            networks =
            {
                [Network] = new() { enabled = true, enabledAndroid = true },
            },
            placements = [Unit("RewardVideo"), Unit("RewardInterstitial"), Unit("Interstitial")],
            minFirstSessions = 6,
            rewardData = Videos.ToDictionary(video => video.Key, Placement),
        };

    /// <summary>
    /// The key is derived from the type: "RewardVideo" becomes "quobb_RewardVideo". Renaming a type
    /// therefore changes its key as well.
    /// </summary>
    private static PlacementData Unit(string type) =>
        new()
        {
            type = type,
            key = $"quobb_{type}",
            device = "All",
            platform = "All",
            network = Network,
            enabled = true,
        };

    /// <summary>
    /// The reset time is the same for each video: one day in seconds, 86400, which fits the cast to
    /// int.
    /// </summary>
    private static AdsData.RewardData Placement(Video video) =>
        new()
        {
            dailyMax = video.DailyMax,
            amount = video.Amount,
            resetTime = (int)TimeSpan.SecondsPerDay,
            rewardType = video.Reward,
            claimable = true,
            enabled = true,
            resultsEnabled = video.IsOnResults,
        };

    /// <summary>
    /// IsOnResults is false unless a row sets it, so a new video stays off the results unless it
    /// says otherwise.
    /// </summary>
    private sealed record Video(string Key, string Reward, int Amount, int DailyMax, bool IsOnResults = false);
}
