/*
 * Checks how draws from the machines are paid for: by token, by claws or by watching a video.
 * Rewards are compared with the number of rolls in the game data, and what was spent or won is
 * read from the profile and the account that Draws works on.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class DrawsTests : RuleTest
{
    private Draws Draws => new(Account, Data, Wallet, Videos, Choices, Grants, Now);

    [Fact]
    public void ATokenPaysForADrawInPlaceOfClaws()
    {
        (Profile.bank.premium, Profile.bank.claws) = (1, 0);

        // There are no claws at all, so only the token can have paid for this draw.
        var rewards = Draws.BuyDraw("premium", withToken: true);

        Assert.Equal(Data.gashaData.NumRolls("premium"), rewards.Count);
        Assert.Equal(0, Profile.bank.premium);
        Assert.Equal(Refusal.TooPoor, StatusOf(() => Draws.BuyDraw("premium", withToken: true)));
        Assert.Equal(Refusal.TooPoor, StatusOf(() => Draws.BuyDraw("premium", withToken: false)));
        // An unknown machine is refused as not available, even though the player is also too poor.
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Draws.BuyDraw("golden", withToken: false)));
    }

    [Fact]
    public void ADoubledCrabIsAnotherOfItsKindAndDoublesOnce()
    {
        var first = Grants.Grant("crab_common", 1).Single();
        // Doubling takes its reward from this list by index. With one entry, index 0 works once
        // and index 1 names nothing.
        Account.Doublable = [first];

        var again = Draws.DoubleUp(AdsData.GASHA_VIDEO, 0).Single();

        Assert.Equal("crab_common", again.RewardId);
        Assert.NotEqual(first.Item, again.Item);
        Assert.True(Profile.crabs[again.Item].owned);
        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => Draws.DoubleUp(AdsData.GASHA_VIDEO, 0)));
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Draws.DoubleUp(AdsData.GASHA_VIDEO, 1)));
    }

    [Fact]
    public void AFreeRollPlaysTheStandardMachineForItsVideoOnly()
    {
        // A video meant for quests must not pay for a roll.
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Draws.DrawForVideo(AdsData.QUEST_VIDEO)));

        var rewards = Draws.DrawForVideo(AdsData.ROLL_VIDEO);

        Assert.Equal(Data.gashaData.NumRolls(GashaData.GashaStandardKey), rewards.Count);
        Assert.Equal(1, Profile.gatcha.numRolls[GashaData.GashaStandardKey]);
    }
}
