/*
 * Checks what the backend charges and refuses when crabs, clothes, skills and idle coins are asked
 * for through the client. Stage first gives the player the funds a case needs. IsRefused then
 * proves that a refusal changes nothing in the stored profile, and Succeeds lets the new balance
 * be compared. Prices and keys are read from Data, so the tests hold for other values in the
 * configuration.
 */
using Quobb.LocalServices;
using Levels = System.Collections.Generic.Dictionary<string, int>;

namespace Quobb.Tests;

public sealed class CollectionRulesTests : BackendTest
{
    private const string Brown = "Brown";

    [Fact]
    public void StatsArePaidByPointWildcardAndCoins()
    {
        Stage(player =>
            (player.Profile.bank.coins, player.Profile.bank.claws, player.Profile.bank.wildcardUpgrade) = (
                5000,
                5000,
                1
            )
        );
        Succeeds(Server.BuyStatUpgradeRequest(Brown, 1, null));
        // Health is the level to reach, and the other two say how many of the steps are paid by
        // wildcard and by coins. Points pay for the rest.
        RequestHandle Raise(int health, int wildcards, int purchases) =>
            Server.SetCrabUpdateRequest(
                Brown,
                [],
                [],
                Health(health),
                [],
                [],
                Health(wildcards),
                Health(purchases),
                null
            );

        // One point and one wildcard cover two of three steps. Next, two wildcards are claimed
        // where one is held. With one coin purchase the sum is right: 1 + 1 + 1 = 3.
        IsRefused(Refusal.TooPoor, () => Raise(3, 1, 0));
        IsRefused(Refusal.TooPoor, () => Raise(3, 2, 0));
        Succeeds(Raise(3, 1, 1));

        Assert.Equal(3, Profile.currentCrab.statUpgrades["health"]);
        Assert.Equal(0, Database.CrabUnspentUpgrades(Brown));
        Assert.Equal(0, Profile.bank.wildcardUpgrade);
        Assert.Equal(5000 - Data.upgradeData[2].Cost(Data.crabs[Brown].category), Profile.bank.coins);
        Assert.Equal(5000 - Data.crabs[Brown].upgradeCost, Profile.bank.claws);
        // The same raise sent again is refused, so a repeated request does not charge twice.
        IsRefused(Refusal.NotAvailable, () => Raise(3, 1, 1));
    }

    [Fact]
    public void OnlyWhatIsOwnedCanBeWornOrPlayed()
    {
        var (skinKey, skin) = Data.skinData.skins.First(entry => entry.Value.canPurchase);
        var shoes = Data.shoeData.shoes.First(entry => entry.Value.canPurchase).Key;
        // Neither the starting crab nor the one granted below, so the player does not own it.
        var locked = Data.crabs.Keys.First(key => key != Brown && key != skin.crab);
        // Dresses the skin's crab whichever crab is selected. The locked crab's entry holds only
        // nulls, and must not get the request refused.
        RequestHandle Wear(string selected) =>
            Server.SetCrabUpdateRequest(
                selected,
                [],
                new() { [skin.crab] = skinKey },
                [],
                new() { [locked] = [null!, null!] },
                new() { [skin.crab] = shoes },
                [],
                [],
                null
            );
        Stage(player =>
        {
            (player.Profile.bank.coins, player.Profile.bank.claws) = (50_000, 50_000);
            player.Grant($"crab_{skin.crab}", 1);
        });

        // The crab is owned by now, but its skin and shoes are not yet bought.
        IsRefused(Refusal.NotAvailable, () => Wear(skin.crab));
        Assert.EndsWith(
            ":" + skinKey,
            Rewards(done => Server.BuyCrabItem("skin", skin.crab, skinKey, done)).Single().first
        );
        // The price may be in coins or claws, so the two balances of 50,000 are added up before it
        // is taken off.
        Assert.Equal(100_000 - skin.price, Profile.bank.coins + Profile.bank.claws);
        Rewards(done => Server.BuyCrabItem("shoe", "", shoes, done));
        IsRefused(Refusal.AlreadyClaimed, () => Server.BuyCrabItem("shoe", "", shoes, null));
        // Skin and shoes are owned here, which leaves the selected crab as the reason.
        IsRefused(Refusal.NotAvailable, () => Wear(locked));
        Succeeds(Wear(skin.crab));

        Assert.Equal(
            (skin.crab, skinKey, shoes),
            (Profile.player.crab, Profile.currentCrab.skin, Profile.currentCrab.shoes)
        );
    }

    [Fact]
    public void SkillsRiseOneLevelAtATimeForPoints()
    {
        var (key, skill) = Data.skillData.skills.First();
        Stage(player =>
        {
            player.Profile.skills[key] = 0;
            // Exactly enough claws for the points that the first level costs, so that points and
            // claws both end at 0.
            player.Profile.bank.claws = Data.skillData.skillPointCost * skill.cost[0];
        });

        IsRefused(Refusal.TooPoor, () => Server.GainSkillRequest(key, 1, null));
        Succeeds(Server.BuySkillPointRequest(skill.cost[0], null));
        // The points are there now, but level 2 cannot be reached from level 0.
        IsRefused(Refusal.NotAvailable, () => Server.GainSkillRequest(key, 2, null));
        Succeeds(Server.GainSkillRequest(key, 1, null));

        Assert.Equal((1, 0, 0), (Profile.skills[key], Profile.bank.skills, Profile.bank.claws));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(3.3)]
    [InlineData(100.0)]
    public void IdleCoinsPayWhatTheClientShows(double hours)
    {
        // Collects first, so that the idle time starts from this moment.
        Succeeds(Server.CoinCollectRequest([Brown], null));
        Pass(TimeSpan.FromHours(hours));
        Database.CoinsEarnedByCrab(Brown, out var shown);
        var before = Profile.bank.coins;

        // Brown is named twice, and must still be paid once.
        Succeeds(Server.CoinCollectRequest([Brown, Brown], null));

        Assert.Equal(before + shown, Profile.bank.coins);
    }

    [Fact]
    public void EmotesAndFlagsAreKept()
    {
        // Reversed, so that the order is seen to be kept and not just the set.
        List<string> emotes = [.. Profile.player.emotes.Reverse()];

        Succeeds(Server.SetEmoteUpdateRequest(emotes, null));
        Succeeds(Server.SetUserInfo(new() { ["news"] = "true" }, null));

        Assert.Equal(emotes, Profile.player.emotes);
        Assert.Equal("true", Profile.player.info["news"]);
        IsRefused(Refusal.NotAvailable, () => Server.SetEmoteUpdateRequest(["nonsense"], null));
    }

    /// <summary>
    /// Levels for Brown alone. A count of 0 still sends an entry, with the value 0.
    /// </summary>
    private static Dictionary<string, Levels> Health(int count) =>
        new() { [Brown] = new Levels { ["health"] = count } };
}
