/*
 * Checks the weights that GashaOdds computes for the odds popup. The test replaces the machines'
 * roll tables with six rolls, one for each case, and sets what the profile owns and how long a
 * roll has been missed. Weights then adds up the rows by reward, so the expected result is a
 * single sum for each machine.
 */
namespace Quobb.Tests;

/// <summary>The weights behind the odds popup, on a small roll table of our own.</summary>
public sealed class GashaOddsTests : BackendTest
{
    private string RewardOfType(string type) => Data.rewardData.rewards.First(reward => reward.Value.type == type).Key;

    /// <summary>
    /// The table is emptied and refilled in place, so a GashaOdds built on the same Data reads the
    /// new rolls.
    /// </summary>
    private void UseRolls(string machine, params GashaData.Roll[] rolls)
    {
        var table = Data.gashaData.GashaRewards(machine)!;
        table.Clear();
        table.AddRange(rolls);
    }

    /// <summary>
    /// Several rolls can end in the same reward, so their weights are added under its key; a plain
    /// ToDictionary would throw on the duplicate.
    /// </summary>
    private Dictionary<string, float> Weights(string machine) =>
        new GashaOdds(Data, Profile)
            .Weights(machine)
            .GroupBy(row => row.Reward.key)
            .ToDictionary(group => group.Key, group => group.Sum(row => row.Weight));

    [Fact]
    public void RollsThatCanBringNothingAreReplacedOrLeftOutAndMissedRollsGrow()
    {
        var bank = RewardOfType("bank");
        var skin = RewardOfType("skin");
        var skinCategory = ConfigTables.Id(Data.rewardData.rewards[skin].key);
        // With every skin of the category owned, the skin reward has nothing left to bring.
        foreach (var owned in Data.skinData.skins.Where(entry => entry.Value.category == skinCategory))
        {
            Profile.skins[owned.Key] = 1;
        }

        // The increase is entered for the standard machine alone, while both machines get the same
        // 3 missed draws.
        Data.gashaData.standardOddsIncrease["grows"] = new GashaData.OddsIncrease { increase = 2f };
        Profile.gatcha.lastSeen["standard"] = new() { ["grows"] = 3 };
        Profile.gatcha.lastSeen["budget"] = new() { ["grows"] = 3 };
        GashaData.Roll[] rolls =
        [
            new()
            {
                uid = "grows",
                chance = 10f,
                reward = bank,
            },
            new()
            {
                uid = "owned",
                chance = 4f,
                reward = skin,
                replacement = bank,
            },
            new()
            {
                uid = "ownedNoStandIn",
                chance = 7f,
                reward = skin,
            },
            new()
            {
                uid = "unknownReward",
                chance = 5f,
                reward = "no_such_reward",
            },
            new()
            {
                uid = "notDrawn",
                chance = 6f,
                reward = RewardOfType("gasha"),
            },
            new()
            {
                uid = "never",
                chance = 0f,
                reward = bank,
            },
        ];
        UseRolls("standard", rolls);
        UseRolls("budget", rolls);

        var bankKey = Data.rewardData.rewards[bank].key;
        // The growing roll weighs 10 + 3 * 2 = 16, and the owned skin passes its 4 to the bank
        // reward that replaces it. The other four rolls add nothing: no replacement, an unknown
        // reward, a gasha reward and a chance of zero.
        Assert.Equal(new Dictionary<string, float> { [bankKey] = 16f + 4f }, Weights("standard"));
        // Without an increase the 3 missed draws change nothing, so the first roll stays at 10.
        Assert.Equal(new Dictionary<string, float> { [bankKey] = 10f + 4f }, Weights("budget"));
    }
}
