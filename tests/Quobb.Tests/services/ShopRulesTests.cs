/*
 * Checks what the shop charges and hands out: gasha draws, rewards for videos, the vault and timed
 * offers. Tests set the purse with Stage, often to the exact price, so that the balance afterwards
 * shows what was taken and given. Limits are tested by using them up, seeing the refusal, and
 * letting a day pass. Draw and the Offers list serve the tests that need rewards or a view over
 * all kinds of offer.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class ShopRulesTests : BackendTest
{
    /// <summary>
    /// Joins the five lists anew on each access, so it shows the offers after the latest request.
    /// The timeouts are kept apart from them in the profile.
    /// </summary>
    private List<UserData.Offers.Item> Offers =>
        [
            .. Profile.offers.bundles,
            .. Profile.offers.specials,
            .. Profile.offers.recommendations,
            .. Profile.offers.accessory,
            .. Profile.offers.consumable,
        ];

    [Fact]
    public void ADrawIsPaidByClawsOrByAToken()
    {
        IsRefused(Refusal.TooPoor, () => Server.GashaRequest("premium", false, null));
        IsRefused(Refusal.TooPoor, () => Server.GashaRequest("premium", true, null));
        // Enough for exactly one draw by claws and one by token.
        Stage(player => (player.Profile.bank.claws, player.Profile.bank.premium) = (Data.gashaData.Cost("premium"), 1));

        var rewards = Draw("premium", withToken: true).Concat(Draw("premium", withToken: false)).ToList();

        Assert.Equal(2 * Data.gashaData.NumRolls("premium"), rewards.Count);
        Assert.Equal(0, Profile.bank.premium);
        // The price used up all the claws, so the balance can only be what the draws themselves
        // gave back; without such a reward it is 0.
        Assert.Equal(
            rewards.Where(reward => reward.first == "bank_pearls:claws").Sum(reward => reward.second),
            Profile.bank.claws
        );
    }

    [Fact]
    public void TheBudgetMachineIsUsedUpForADay()
    {
        // Plenty of coins, so that the refusal after the last draw comes from the daily limit and
        // not from an empty purse.
        Stage(player => player.Profile.bank.coins = 100_000);
        for (var i = 0; i < Data.gashaData.budgetDailyMax; i++)
        {
            Draw("budget", withToken: false);
        }

        IsRefused(Refusal.AlreadyClaimed, () => Server.GashaRequest("budget", false, null));
        Pass(TimeSpan.FromDays(1));
        Draw("budget", withToken: false);
    }

    [Fact]
    public void VideosPayUpToTheirLimitAndARewardDoublesOnce()
    {
        var coins = Profile.bank.coins;
        var reward = Rewards(done => Server.AdsClaimReward("MainMenuDaily", done)).Single();
        IsRefused(Refusal.AlreadyClaimed, () => Server.AdsClaimReward("MainMenuDaily", null));

        // Doubling pays the same reward a second time: a reward of 50 coins leaves the player 100
        // richer.
        Assert.Equal([reward], Rewards(done => Server.AdsGetDoubleReward("Gasha", reward.first, reward.id, done)));
        IsRefused(Refusal.AlreadyClaimed, () => Server.AdsGetDoubleReward("Gasha", reward.first, reward.id, null));
        Assert.Equal(coins + (2 * reward.second), Profile.bank.coins);

        // Follows the check of the coins, since a roll may change the balance.
        var freeRoll = Rewards(done => Server.OfferGashaFreeRoll("Roll", (ok, _, rewards) => done(ok, rewards)));
        Assert.Equal(Data.gashaData.NumRolls("standard"), freeRoll.Count);
        Pass(TimeSpan.FromDays(1));
        Rewards(done => Server.AdsClaimReward("MainMenuDaily", done));
    }

    [Fact]
    public void TheVaultTurnsClawsIntoCoins()
    {
        var (key, item) = Data.iapData.vault.First();
        // The exact price and no coins, so one purchase empties the claws and a second must fail.
        Stage(player => (player.Profile.bank.claws, player.Profile.bank.coins) = (item.costValue, 0));

        Rewards(done => Server.BuyVault(key, done));

        Assert.Equal((0, item.value), (Profile.bank.claws, Profile.bank.coins));
        IsRefused(Refusal.TooPoor, () => Server.BuyVault(key, null));
    }

    [Fact]
    public void AnOfferSellsOnceEvenWhenItsReplyIsLostAndAllAreReplacedAtTheirEnd()
    {
        Stage(player => player.Profile.bank.claws = 1000);
        // Single also makes sure that exactly one bundle starts with the battle pass.
        var pass = Profile.offers.bundles.Single(offer =>
            Data.bundleData.bundleOffers[offer.id].items[0].reward == "season_battlePass"
        );
        // Has to be set before the purchase: the backend carries the request out, but the client
        // does not hear of it.
        Services.Faults.LoseReply("offer/buy");

        // Finish is used because this request cannot succeed for the client. The refusals it
        // leaves are cleared, and fetching the offers then brings in what the backend did.
        Finish(Server.BuyOfferRequest(pass.id, pass.type, "bundlePopup", null));
        Refusals.Clear();
        Succeeds(Server.GetOffersRequest(null));

        Assert.Equal(1000 - pass.price, Profile.bank.claws);
        Assert.True(App.instance.HasFeature(Data.seasonData.currentBattlePassId));
        Assert.DoesNotContain(Offers, offer => offer.id == pass.id);

        // One second past the expiration, so the offer has surely ended.
        Time.Advance(TimeSpan.FromSeconds(pass.expiration - Database.secondsSinceEpoch + 1));
        Succeeds(Server.GetOffersRequest(null));
        Assert.NotEmpty(Offers);
        Assert.DoesNotContain(Offers, offer => offer.id == pass.id);
        // No old end may remain, neither on an offer nor among the timeouts.
        Assert.All(
            Offers.Select(offer => offer.expiration).Concat(Profile.offers.timeouts),
            end => Assert.True(end > Database.secondsSinceEpoch)
        );
    }

    /// <summary>
    /// Drops the middle argument of the gasha callback to fit the one that Rewards waits for.
    /// </summary>
    private List<RewardPair> Draw(string machine, bool withToken) =>
        Rewards(done => Server.GashaRequest(machine, withToken, (ok, _, rewards) => done(ok, rewards)));
}
