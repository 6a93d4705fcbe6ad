/*
 * Checks how the offer shelves are stocked, sold from and cleared. The base constructor has
 * settled a new player, so the shelves are full when a test begins. Each call builds a new Offers
 * for a chosen time over the same profile, which is how a test moves the clock.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class OffersTests : RuleTest
{
    private List<UserData.Offers.Item> Stocked =>
        [
            .. Profile.offers.bundles,
            .. Profile.offers.specials,
            .. Profile.offers.recommendations,
            .. Profile.offers.accessory,
            .. Profile.offers.consumable,
        ];

    /// <summary>
    /// Single throws unless exactly one stocked offer leads with the pass, so tests read this once
    /// and keep the result before the offer goes.
    /// </summary>
    private UserData.Offers.Item Pass =>
        Stocked.Single(offer => Data.bundleData.bundleOffers[offer.id].items[0].reward == "season_battlePass");

    [Fact]
    public void TheShelvesStayForTheDayAndAreRestockedAtMidnight()
    {
        // Whole division drops the time of day, so from noon this gives the midnight twelve hours
        // later.
        var midnight = ((Now / Seconds.Day) + 1) * Seconds.Day;
        var stocked = Stocked.Select(offer => offer.id).ToList();

        OffersAt(midnight - 1).Settle();
        Assert.Equal(stocked, Stocked.Select(offer => offer.id));
        Assert.All(Stocked, offer => Assert.Equal(midnight, offer.expiration));

        OffersAt(midnight).Settle();
        Assert.NotEmpty(Stocked);
        Assert.All(Stocked, offer => Assert.Equal(midnight + Seconds.Day, offer.expiration));
        Assert.Equal([midnight + Seconds.Day], Profile.offers.timeouts);
    }

    [Fact]
    public void AnOfferSellsOnceOnItsOwnShelfAndIsNotStockedAgainOnceOfNoUse()
    {
        var pass = Pass;
        // The balance is exactly the price, so the purchase below also proves that the refusal on
        // the wrong shelf took no claws.
        Profile.bank.claws = pass.price;

        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => OffersAt(Now).BuyOffer(pass.id, "consumable")));
        OffersAt(Now).BuyOffer(pass.id, pass.type);

        Assert.True(Ladders.HasPass);
        Assert.Equal(0, Profile.bank.claws);
        Assert.Equal(Refusal.AlreadyClaimed, StatusOf(() => OffersAt(Now).BuyOffer(pass.id, pass.type)));
        // Restocking on the next day must pass over the pass, as the player now has it.
        OffersAt(Now + Seconds.Day).Settle();
        Assert.DoesNotContain(Stocked, offer => offer.id == pass.id);
    }

    [Fact]
    public void AnOfferThatIsOfNoUseAnyMoreIsWithdrawnAtOnce()
    {
        var pass = Pass;

        Grants.Grant("season_battlePass", 1);
        OffersAt(Now).Settle();

        Assert.DoesNotContain(Stocked, offer => offer.id == pass.id);
    }

    private Offers OffersAt(int now) => new(Account, Data, Wallet, Choices, Grants, Ladders, Random, now);
}
