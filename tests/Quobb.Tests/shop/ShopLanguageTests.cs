namespace Quobb.Tests;

public sealed class ShopLanguageTests : ShopScenario
{
    [Fact]
    public void TheNumbersAlreadyWrittenFollowASwitchToSpanish()
    {
        var game = OpenWith(coins: 12345, claws: 2345);
        game.Click("Head/Frame/Options");
        game.Click("Español");
        game.Press(Key.Escape);
        game.WaitUntilGone("Español");
        game.Look("the main page in Spanish");

        game.Click("Shop");
        OpenTab(game, "Vault");
        game.Look("the vault in Spanish");
        Assert.Equal("6.000", game.TextOf("VaultTile2/OFFER/Burst/Value"));
    }
}
