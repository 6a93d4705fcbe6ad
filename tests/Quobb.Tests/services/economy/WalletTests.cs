/*
 * Checks that currency names reach the right balance and that balances stay within their limits.
 * Deposits and charges go through Wallet, and the result is read from the profile's bank.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class WalletTests : RuleTest
{
    [Theory]
    [InlineData("coins", "coins")]
    [InlineData("bank_coins", "coins")]
    [InlineData("bank_pearls", "claws")]
    [InlineData("claws", "claws")]
    [InlineData("bank.extraLives", "extraLives")]
    public void EverySpellingReachesItsMemberAlone(string currency, string member)
    {
        // A fresh bank clears the starting balances, so the named member must hold 5 - 2 = 3 and
        // the rest 0.
        Profile.bank = new UserData.Bank();

        Wallet.Deposit(currency, 5);
        Wallet.Charge(currency, 2);

        // Listing the fields by reflection brings a balance added later into the check by itself.
        var balances = typeof(UserData.Bank)
            .GetFields()
            .ToDictionary(field => field.Name, field => field.GetValue(Profile.bank));
        Assert.Equal(3, balances[member]);
        Assert.All(balances.Where(entry => entry.Key != member), entry => Assert.Equal(0, entry.Value));
    }

    /// <summary>
    /// These lie just outside a balance of 10 on either side; charging -1 would otherwise add a
    /// coin.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void AChargeOutsideTheBalanceIsRefusedAndTakesNothing(long price)
    {
        Profile.bank.coins = 10;

        var refusal = Assert.Throws<Refusal>(() => Wallet.Charge("coins", price));

        Assert.Equal(Refusal.TooPoor, refusal.Status);
        Assert.Equal(10, Profile.bank.coins);
    }

    [Fact]
    public void ABalanceStopsAtItsLargestAndAnUnknownMemberIsRefused()
    {
        // Room for 1 more, so a deposit of 5 must stop at the limit and not wrap to a negative
        // balance.
        Profile.bank.claws = int.MaxValue - 1;

        Wallet.Deposit("claws", 5);

        Assert.Equal(int.MaxValue, Profile.bank.claws);
        Assert.Equal(Refusal.NotAvailable, Assert.Throws<Refusal>(() => Wallet.Deposit("stars", 1)).Status);
    }
}
