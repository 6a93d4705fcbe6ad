/*
 * Checks how a machine weighs its draws and how a draw is recorded. Roll reads the draw counts in
 * the profile's lastSeen, and Record is the separate step that changes them, so thousands of rolls
 * can be compared with one fixed set of weights.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class MachinesTests : RuleTest
{
    private const string Standard = "standard";

    [Fact]
    public void RollsFollowTheTableItsRisingOddsAndItsReplacements()
    {
        const int rolls = 20_000;
        const int drawsSince = 40;
        var table = Data.gashaData.standardRolls;
        var raised = table.Last(roll => Data.gashaData.IncreaseOdds(Standard, roll.uid) > 0f);
        var usedUp = table.First(roll => roll.reward == "crab_common");
        // Granting until nothing comes back uses the reward up, which forces Roll to turn to the
        // replacement.
        while (Grants.Grant(usedUp.reward, 1).Count > 0) { }

        Profile.gatcha.lastSeen[Standard] = new() { [raised.uid] = drawsSince, [usedUp.uid] = drawsSince };
        var rolled = Enumerable.Range(0, rolls).Select(_ => Machines.Roll(Standard)!).ToList();

        var weights = table.ToDictionary(roll => roll.uid, roll => roll.chance);
        // A roll's weight grows by its increase for each draw since it was last seen, here 40
        // times over.
        weights[raised.uid] += drawsSince * Data.gashaData.IncreaseOdds(Standard, raised.uid);
        foreach (var (uid, weight) in weights)
        {
            // The allowance is about four standard deviations: a roll expected 400 times may come
            // between 320 and 480 times.
            var expected = rolls * weight / weights.Values.Sum();
            Assert.InRange(
                rolled.Count(roll => roll.Uid == uid) - expected,
                -4 * MathF.Sqrt(expected),
                4 * MathF.Sqrt(expected)
            );
        }

        Assert.All(
            rolled.Where(roll => roll.Uid == usedUp.uid),
            roll => Assert.Equal(usedUp.replacement, roll.RewardId)
        );
    }

    [Fact]
    public void ADrawRestartsTheRisingOddsOfWhatItGaveAndRaisesTheRest()
    {
        var rising = Data
            .gashaData.standardRolls.Where(roll => Data.gashaData.IncreaseOdds(Standard, roll.uid) > 0f)
            .Select(roll => roll.uid)
            .ToList();
        Profile.gatcha.lastSeen[Standard] = rising.ToDictionary(uid => uid, _ => 3);

        // The list of uids names what was drawn: the first rising roll falls from 3 to 0, the
        // others go from 3 to 4.
        Machines.Record(Standard, [new Granted("bank_coins", "coins", 5)], [rising[0]]);

        var seen = Profile.gatcha.lastSeen[Standard];
        Assert.Equal(0, seen[rising[0]]);
        Assert.All(rising.Skip(1), uid => Assert.Equal(4, seen[uid]));
        Assert.Equal(1, Profile.gatcha.numRolls[Standard]);
        Assert.Equal([5], Profile.gatcha.last.Select(pair => pair.amount));
    }
}
