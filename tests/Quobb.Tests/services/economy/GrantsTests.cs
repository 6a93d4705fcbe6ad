/*
 * Checks what Grants adds to a profile for each kind of reward and what list it returns. Tests
 * call Grant until it comes back empty where a reward can run out, then compare the items given
 * with the profile and the game data.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class GrantsTests : RuleTest
{
    [Fact]
    public void AKindOfCrabGivesEachUnownedOneOnceAndThenNothing()
    {
        var given = new List<string>();
        // The pattern matches a list of exactly one item, so the loop ends when no unowned crab of
        // this kind is left and the list is empty.
        while (Grants.Grant("crab_common", 1) is [var crab])
        {
            Assert.False(given.Contains(crab.Item), $"{crab.Item} was given twice.");
            given.Add(crab.Item);
        }

        Assert.NotEmpty(given);
        Assert.All(given, key => Assert.True(Profile.crabs[key].owned));
        Assert.Empty(Choices.ItemsOf(Data.rewardData.rewards["crab_common"]));
    }

    [Fact]
    public void AHatRisesALevelAtATimeUpToItsLast()
    {
        // Picks the first reward that names a single known hat, as a reward's key need not be one.
        var (rewardId, key) = Data
            .rewardData.rewards.Where(entry =>
                entry.Value.type == "hat" && Data.hatData.hats.ContainsKey(entry.Value.key)
            )
            .Select(entry => (entry.Key, entry.Value.key))
            .First();

        var levels = new List<int>();
        while (Grants.Grant(rewardId, 1) is [_])
        {
            levels.Add(Profile.hats[key]);
        }

        // The first grant gives level 0 and the last gives numLevels, so a hat with 3 levels is
        // granted four times: 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, Data.hatData.hats[key].numLevels + 1), levels);
    }

    [Fact]
    public void AMachinesRewardIsATokenButTheBudgetMachineIsPlayedAtOnce()
    {
        var premium = Profile.bank.premium;

        // Two tokens are banked and reported as one entry with an amount of 2. Nothing is drawn
        // yet.
        Assert.Equal([new Granted("gasha_premium", "premium", 2)], Grants.Grant("gasha_premium", 2));
        Assert.Equal(premium + 2, Profile.bank.premium);

        // The budget machine is rolled inside the grant, so the list holds the drawn rewards and
        // the roll is counted.
        var drawn = Grants.Grant("gasha_budget", 1);
        Assert.Equal(Data.gashaData.NumRolls(GashaData.GashaBudgetKey), drawn.Count);
        Assert.Equal(1, Profile.gatcha.numRolls[GashaData.GashaBudgetKey]);
    }

    [Fact]
    public void ThePassIsGivenAsAFeatureOfTheSeason()
    {
        Assert.Equal([new Granted("season_battlePass", Ladders.PassKey, 1)], Grants.Grant("season_battlePass", 1));

        Assert.True(Ladders.HasPass);
        // The pass opens its feature without adding any season points.
        Assert.Equal(0, Ladders.Season.points);
    }

    [Fact]
    public void AnUnknownRewardIsRefused() =>
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Grants.Grant("crab_Nobody", 1)));
}
