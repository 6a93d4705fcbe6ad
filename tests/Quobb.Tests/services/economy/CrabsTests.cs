/*
 * Checks the rules for a player's crabs: what they wear, their upgrades, their idle coins and the
 * chosen emotes. Each test prepares the profile, calls Crabs and reads the result back from the
 * same profile, or from StatusOf when a refusal is expected.
 */
using Quobb.LocalServices;
using CrabEdits = Quobb.LocalServices.CrabEdits;

namespace Quobb.Tests;

public sealed class CrabsTests : RuleTest
{
    private const string Brown = NewProfile.FirstCrab;

    /// <summary>
    /// Builds a new object at each use. Nothing is lost between calls, as what they change is kept
    /// in the profile.
    /// </summary>
    private Crabs Crabs => new(Profile, Data, Wallet, Choices, Grants, Now);

    [Fact]
    public void ACrabWearsOwnedPetsInItsTwoSlotsOnly()
    {
        var pets = Data.petData.pets.Keys.Take(3).ToArray();
        Array.ForEach(pets, pet => Profile.pets[pet] = 1);

        // Three owned pets are offered for two slots, and the edit keeps the first two without
        // refusing.
        Crabs.Edit(Brown, Edits(pets: new() { [Brown] = pets }));

        Assert.Equal(pets[..2], Profile.crabs[Brown].pets);
        Profile.pets.Remove(pets[0]);
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.Edit(Brown, Edits(pets: new() { [Brown] = pets }))));
    }

    [Fact]
    public void OnlyAnOwnedCrabIsPlayedOrPaysItsIdleCoins()
    {
        var locked = Data.crabs.Keys.First(key => !Profile.crabs[key].owned);

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.Edit(locked, Edits())));
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.CollectIdleCoins([locked])));
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.BuyUpgrades(locked, 1)));
        // The refused edit must not have made the locked crab the one that is played.
        Assert.Equal(Brown, Profile.player.crab);
    }

    [Fact]
    public void IdleCoinsStartAgainFromEachCollection()
    {
        // The first collection clears whatever had built up. The second comes at the same instant,
        // so it must pay nothing.
        Crabs.CollectIdleCoins([Brown]);
        var coins = Profile.bank.coins;

        Crabs.CollectIdleCoins([Brown]);

        Assert.Equal(coins, Profile.bank.coins);
        var hours = Data.coinEarningData[Brown].maxHours;
        Assert.Equal(Now + (int)(hours * Seconds.Hour), Profile.crabs[Brown].maxCoinEarnTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void UpgradesAreBoughtWithinTheCrabsRoom(int amount)
    {
        // With so many claws the price cannot be the reason for a refusal, which leaves the
        // amount: 0 is too few and 1000 more than the crab has room for.
        Profile.bank.claws = int.MaxValue;

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.BuyUpgrades(Brown, amount)));
        Crabs.BuyUpgrades(Brown, 2);

        Assert.Equal(2, Profile.crabs[Brown].upgrades);
        Assert.Equal(int.MaxValue - (2 * Data.crabs[Brown].upgradeCost), Profile.bank.claws);
    }

    [Fact]
    public void NoMoreEmotesThanSlotsAndOnlyKnownOnes()
    {
        // An empty slot and the owned emotes in reverse fill the slots exactly, so one more entry
        // is too many. The new order shows that the choice itself is stored.
        List<string> chosen = ["", .. Profile.player.emotes.Take(NewProfile.EmoteSlots - 1).Reverse()];

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.ChooseEmotes([.. chosen, ""])));
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Crabs.ChooseEmotes(["nonsense"])));
        Crabs.ChooseEmotes(chosen);

        Assert.Equal(chosen, Profile.player.emotes);
    }

    /// <summary>
    /// Everything but the pets stays null, so an edit without arguments asks for no change and is
    /// refused only because of the crab it names.
    /// </summary>
    private static CrabEdits Edits(Dictionary<string, string?[]?>? pets = null) =>
        new(null, null, null, pets, null, null, null);
}
