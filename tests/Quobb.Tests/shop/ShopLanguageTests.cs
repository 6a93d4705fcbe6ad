/*
 * Switches the client between English and Spanish and checks that numbers already on screen are
 * rewritten with the separators of the new language. One scenario changes the language through the
 * options, the other calls SetLanguage while the quests and the odds are open. Shares reads the
 * odds rows, so the same machine can be compared in both languages.
 */
namespace Quobb.Tests;

public sealed class ShopLanguageTests : ShopScenario
{
    [Fact]
    public void TheNumbersAlreadyWrittenFollowASwitchToSpanish()
    {
        // Both amounts are above 999, so each needs a thousands separator on the main page.
        var game = OpenWith(coins: 12345, claws: 2345);
        game.Click("Head/Frame/Options");
        game.Click("Español");
        game.Press(Key.Escape);
        game.WaitUntilGone("Español");
        game.Look("the main page in Spanish");

        game.Click("Shop");
        OpenTab(game, "Vault");
        game.Look("the vault in Spanish");
        // Spanish groups thousands with a dot, where English would write 6,000.
        Assert.Equal("6.000", game.TextOf("VaultTile2/OFFER/Burst/Value"));
    }

    /// <summary>
    /// A quest's score, its goal and a machine's odds are written as the language in force writes them, also when the
    /// language changes while they are open.
    /// </summary>
    [Fact]
    public void AQuestsScoreAndTheOddsFollowASwitchWhileTheyAreOpen()
    {
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                // The quest is found by its type in the game's own data and put in the first slot
                // with a maximum of 1500, a number long enough to need a separator.
                var quest = player.Data.quests.Values.First(quest => quest.type == ConfigTables.Id("score"));
                player.Profile.quest.info[0] = new()
                {
                    uid = quest.uid,
                    target = quest.target,
                    max = 1500,
                    nextRefreshTime = player.Now + 5000,
                };
            }
        );
        game.Click("Quests");
        StepSeconds(1f);
        Assert.Contains("1,500 pts", game.Texts);
        Assert.Contains("Score 1,500 in one game", game.Texts);

        game.Run(() => Localise.instance!.SetLanguage("Spanish"));
        Assert.Contains("1.500 pts", game.Texts);
        Assert.Contains("Logra 1.500 puntos en una partida", game.Texts);
        game.Look("quests in Spanish");

        game.Press(Key.Escape);
        game.Click("Shop");
        game.Click("standard/Burst_Rare/Odds");
        StepSeconds(1f);
        game.Look("odds in Spanish");
        var spanish = Shares(game);
        Assert.Contains("Tus probabilidades", game.Texts);
        // Accepts shares such as "12,5 %" or "3 %", with a comma, at most two decimals and a space
        // before the sign. "12.5%" would fail.
        Assert.All(spanish, share => Assert.Matches(@"^\d+(,\d\d?)? %$", share));
        // Whole numbers alone would pass the pattern above, so at least one share must really have
        // a decimal comma.
        Assert.Contains(spanish, share => share.Contains(','));

        game.Run(() => Localise.instance!.SetLanguage("English"));
        // The Spanish shares are turned into English ones by hand, "12,5 %" into "12.5%", and must
        // equal the rows in the same order.
        Assert.Equal(spanish.Select(share => share.Replace(',', '.').Replace(" %", "%")), Shares(game));
    }

    private static string[] Shares(GameClient game) =>
        game.Ask(() =>
            UIController.current!.Node.GetAllBelow<GashaOddsWidget>().Select(row => row.m_description.text).ToArray()
        );
}
