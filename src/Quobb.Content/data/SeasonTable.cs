/*
 * Builds the season's track of 21 tiers, numbered from 0, with a free and a premium prize on each.
 * Tier looks a prize up in the highlights first and falls back on a short cycle that repeats along
 * the track. Substitute builds a second track of the same length and name that pays coins and
 * claws alone, and StarsOf gives both tracks the same star requirements.
 */
namespace Quobb.Content;

/// <summary>The track that every season follows. Its last tier comes round again and again.</summary>
internal static class SeasonTable
{
    private const int TierCount = 21;
    private const string Showpiece = "crab_Frost";

    /// <summary>
    /// Picked by tier modulo 5. A highlight covers a place in the cycle without moving it: tier 5
    /// gives the party hat instead of coins, and tier 6 goes on with the extra lives.
    /// </summary>
    private static readonly Prize[] FreeCycle =
    [
        new(Catalogue.Coins, 150),
        new("bank_extraLives", 2),
        new("gasha_budget"),
        new("skill_point"),
        new(Catalogue.Claws, 10),
    ];

    private static readonly Prize[] PremiumCycle =
    [
        new(Catalogue.Claws, 25),
        new(Catalogue.Coins, 600),
        new("wildcard_upgrade", 3),
        new("gasha_standard"),
    ];

    private static readonly Dictionary<int, Prize> FreeHighlights = new()
    {
        [5] = new("hat_Party"),
        [11] = new("shoes_Wellies"),
        [18] = new("crab_Mitten"),
        [TierCount - 1] = new("gasha_budget"),
    };

    /// <summary>
    /// The last tier's entry with amount 0 is needed: without it the lookup would fall through to
    /// the cycle, and 20 % 4 = 0 would hand out 25 claws. Keys past the last tier would never be
    /// looked up.
    /// </summary>
    private static readonly Dictionary<int, Prize> PremiumHighlights = new()
    {
        [0] = new("hat_Pirate"),
        [4] = new("skin_Gilded"),
        [9] = new("shoes_Skates"),
        [14] = new("gasha_premium"),
        [19] = new(Showpiece),
        [TierCount - 1] = new("", 0),
    };

    public static void Fill(Catalogue catalogue)
    {
        var tiers = Enumerable.Range(0, TierCount).ToList();
        // In skipCost the division comes first and drops the remainder, so the price climbs in
        // steps of four tiers: 10 for tiers 0 to 3, 15 for 4 to 7, up to 35 for tier 20.
        catalogue.Data.seasonData = new()
        {
            initialReward =
            [
                new()
                {
                    // The same hat as the premium prize of tier 0, so change both together. The
                    // display shares its constant with tier 19.
                    reward = "hat_Pirate",
                    display = Showpiece,
                    requiredRewardHint = [18, 19],
                },
            ],
            seasonTheme = catalogue.Text("STR_SEASON_THEME", "High Tide", "Marea alta"),
            skipCost = [.. tiers.Select(tier => 10 + (tier / 4 * 5))],
            season = [new() { name = "HighTide", rewards = tiers.ConvertAll(Tier) }],
            substitute = [new() { name = "HighTide", rewards = tiers.ConvertAll(Substitute) }],
        };
    }

    /// <summary>
    /// Runs from 20 stars at tier 0 to 100 at tier 20.
    /// </summary>
    private static int StarsOf(int tier) => 20 + (tier * 4);

    private static SeasonData.SeasonReward Tier(int tier)
    {
        // A missing key gives null, since Prize is a class, and that is what lets the cycle step
        // in. Tier 6 has no highlight on either side, so it gets 2 extra lives (6 % 5 = 1) and 3
        // wild upgrades (6 % 4 = 2).
        var free = FreeHighlights.GetValueOrDefault(tier) ?? FreeCycle[tier % FreeCycle.Length];
        var premium = PremiumHighlights.GetValueOrDefault(tier) ?? PremiumCycle[tier % PremiumCycle.Length];
        return new()
        {
            standard = free.Reward,
            standardAmount = free.Amount,
            premium = premium.Reward,
            premiumAmount = premium.Amount,
            starsRequired = StarsOf(tier),
        };
    }

    /// <summary>
    /// Amounts grow steadily with the tier, from 200 coins and 25 claws to 600 coins and 65 claws
    /// at tier 20.
    /// </summary>
    private static SeasonData.SeasonReward Substitute(int tier) =>
        new()
        {
            standard = Catalogue.Coins,
            standardAmount = 200 + (tier * 20),
            premium = Catalogue.Claws,
            premiumAmount = 25 + (tier * 2),
            starsRequired = StarsOf(tier),
        };

    private sealed record Prize(string Reward, int Amount = 1);
}
