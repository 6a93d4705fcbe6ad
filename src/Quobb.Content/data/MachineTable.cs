/*
 * Sets up the prize machines: their prices, their lists of prizes and the odds that rise. Fill
 * makes the standard and premium rolls from the same goods and drawable rarities, with a different
 * weight for each machine, then derives the rising odds from the finished rolls.
 */
namespace Quobb.Content;

/// <summary>The prize machines. A game pays some 120 coins, so the third one pays for a draw.</summary>
internal static class MachineTable
{
    /// <summary>
    /// A weight of zero keeps the goods out of that machine: 150 coins come only from the standard
    /// one.
    /// </summary>
    private static readonly Goods[] Common =
    [
        new(Catalogue.Coins, 150, Standard: 16f, Premium: 0f),
        new(Catalogue.Coins, 600, Standard: 4f, Premium: 14f),
        new("bank_extraLives", 2, Standard: 8f, Premium: 5f),
        new("bank_xpBoost", 2, Standard: 5f, Premium: 2f),
        new("bank_coinBoost", 2, Standard: 5f, Premium: 2f),
        new("bank_growthBoost", 2, Standard: 5f, Premium: 2f),
        new("bank_magnetBoost", 2, Standard: 5f, Premium: 2f),
        new(Catalogue.Claws, 10, Standard: 5f, Premium: 4f),
        new("skill_point", 1, Standard: 9f, Premium: 12f),
        new("wildcard_upgrade", 1, Standard: 16f, Premium: 0f),
        new("wildcard_upgrade", 3, Standard: 2f, Premium: 20f),
    ];

    public static void Fill(Catalogue catalogue)
    {
        var machines = catalogue.Data.gashaData;
        machines.budgetDailyMax = 5;
        // The costType is written with a dot, "bank.coins", unlike the reward id "bank_coins"; the
        // two forms are not interchangeable.
        machines.gashaType = new()
        {
            [GashaData.GashaBudgetKey] = new()
            {
                costType = "bank.coins",
                cost = 300,
                numRolls = 1,
            },
            [GashaData.GashaStandardKey] = new()
            {
                costType = "bank.claws",
                cost = 30,
                numRolls = 3,
            },
            [GashaData.GashaPremiumKey] = new()
            {
                costType = "bank.claws",
                cost = 100,
                numRolls = 5,
            },
        };
        machines.standardRolls = Rolls("s", goods => goods.Standard, rarity => rarity.Pick(6f, 3f, 1.2f, 0.4f, 0.1f));
        machines.premiumRolls = Rolls("p", goods => goods.Premium, rarity => rarity.Pick(5f, 6f, 4.5f, 2.2f, 0.8f));
        // Must follow the rolls, whose uids and chances it reads. A common crab with a standard
        // chance of 6 gets an increase of 0.3.
        machines.standardOddsIncrease = RisingOdds(machines.standardRolls);
        machines.premiumOddsIncrease = RisingOdds(machines.premiumRolls);
    }

    /// <summary>Items are drawn by rarity, which is also how the list of odds counts them.</summary>
    private static List<GashaData.Roll> Rolls(
        string prefix,
        Func<Goods, float> goodsWeight,
        Func<Rarity, float> rarityWeight
    )
    {
        var rolls = new List<GashaData.Roll>();
        // The amount is part of the uid because one reward can appear twice, as in
        // s_bank_coins_150 and s_bank_coins_600. The sortOrder is the count before the roll is
        // added, so it starts at 0.
        void Add(string reward, int amount, float chance, string replacement) =>
            rolls.Add(
                new()
                {
                    uid = $"{prefix}_{reward}_{amount}",
                    chance = chance,
                    sortOrder = rolls.Count,
                    reward = reward,
                    amount = amount,
                    replacement = replacement,
                }
            );

        foreach (var goods in Common.Where(goods => goodsWeight(goods) > 0f))
        {
            // Bank goods get no replacement; others, such as skill_point, fall back on extra
            // lives.
            var canRunOut = !goods.Reward.StartsWith("bank_", StringComparison.Ordinal);
            Add(goods.Reward, goods.Amount, goodsWeight(goods), canRunOut ? "bank_extraLives" : "");
        }

        foreach (var (type, rarity) in RewardTable.Drawable)
        {
            // Skins get three tenths of their rarity's weight: a common one in the standard
            // machine has 1.8, not 6.
            var share = type == RewardData.Type.skin ? 0.3f : 1f;
            Add(RewardTable.AnyOf(type, rarity), 1, rarityWeight(rarity) * share, "bank_extraLives");
        }

        return rolls;
    }

    /// <summary>Each draw without a crab makes the next one likelier.</summary>
    private static Dictionary<string, GashaData.OddsIncrease> RisingOdds(List<GashaData.Roll> rolls) =>
        rolls
            .Where(roll => roll.reward.StartsWith("crab_", StringComparison.Ordinal))
            .ToDictionary(roll => roll.uid, roll => new GashaData.OddsIncrease { increase = roll.chance / 20f });

    /// <summary>
    /// Standard and Premium are the chances of the same goods in the two machines.
    /// </summary>
    private sealed record Goods(string Reward, int Amount, float Standard, float Premium);
}
