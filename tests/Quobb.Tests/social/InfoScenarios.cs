/*
 * Drives whole game clients through the help, privacy, rating and wish-list popups, and checks
 * what they leave behind in the clipboard, the stored preferences, the account and the address
 * last opened. Clicks, key presses and waits go through the GameClient, while game state is read
 * inside delegates given to Ask and changed inside ones given to Run. Two helpers serve the tests:
 * one opens a popup straight from its bundle, the other returns the last link handed to the host.
 * That link is overwritten by the next one, so it is checked right after the click that opens it.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Tests;

public sealed class InfoScenarios : MenuScenario
{
    [Fact]
    public void TheHelpPageAnswersQuestionsAndDeletingDataLeadsToTheTutorial()
    {
        // The hat marks the old profile. Its absence at the end shows that the new account did not
        // inherit the deleted data.
        var game = OpenMenus(player => player.Profile.hats["Old"] = 1);
        game.Click("Head/Frame/Options");
        game.Click("Info");
        game.WaitFor("FAQ_A_1");
        game.Click("CopyID");
        StepSeconds(0.3f);
        game.Look("help");
        Assert.Equal((UserId, UserId), (game.Ask(() => Host.Current.Clipboard), game.TextOf("GameInfoPopup/UserID")));
        game.Click("Mail");
        Assert.Equal("mailto", LastAddress(game).Scheme);
        // The number of presses needed is left open. The loop stops as soon as the link is
        // selected and gives up after four, and the assertion after it reports a miss.
        for (var presses = 0; presses < 4 && game.Selection != "SupportMail"; presses++)
        {
            game.Press(Key.Down);
            Step(6);
        }

        Assert.Equal("SupportMail", game.Selection);
        game.Picture("help with the mail link chosen by keys");
        game.Press(Key.Return);
        Step(2);
        var mail = LastAddress(game);
        Assert.StartsWith("mailto:help@quobb.example?subject=", mail.OriginalString);
        // The query is percent-encoded, so the line break after the id can be matched only once it
        // is unescaped.
        Assert.Contains($"UserID={UserId}\n", Uri.UnescapeDataString(mail.Query));

        game.Click("DeleteData");
        game.Click("Confirm");
        game.WaitForScene("OnboardingIngame");
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "LocalIngame");
        Assert.Equal("", game.Ask(() => App.instance.gameDB.userID));

        // The id stays empty while the tutorial's game runs. Quitting the tutorial leads to a
        // normal game, and by then a different id has been given out.
        game.Run(() => World.Current.Scenes.Find<OnboardingController>()!.OnQuit([false]));
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame, 60f);
        Assert.NotEqual(UserId, game.Ask(() => App.instance.gameDB.userID));
        Assert.False(game.Ask(() => App.instance.gameDB.userData.hats.ContainsKey("Old")));
    }

    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("es", 2560, 1080)]
    public void ThePlayersOwnIdReadsWholeInTwoEvenHalves(string language, int width, int height)
    {
        var game = OpenMenus(options: new ClientOptions { Language = language, ScreenSize = new(width, height) });
        game.Click("Head/Frame/Options");
        game.Click("Info");
        game.WaitFor("FAQ_A_1");
        StepSeconds(0.4f);
        game.Look($"help at {width} by {height} in {language}");

        var (shown, widest, whole) = game.Ask(() =>
        {
            var label = World.Current.Scenes.Find<UIFrontendUserID>()!.m_label!;
            // A second label with the same text, font and shown size, but set to grow, measures
            // the id's width unwrapped. Dividing the real label's widest line by it shows how
            // evenly the id is split: 200 of 400 gives 0.5, while an unwrapped id gives 1 and
            // fails.
            var oneLine = new Label
            {
                Text = label.Text,
                Font = label.Font,
                FontSize = label.ShownFontSize,
                Fit = TextFit.Grow,
            };
            return (label.ShownFontSize, label.TextSize.X, oneLine.TextSize.X);
        });
        Assert.Equal(UserId, game.TextOf("GameInfoPopup/UserID"));
        Assert.True(shown >= 15f, $"The id is shown at {shown}");
        Assert.InRange(widest / whole, 0.45f, 0.55f);
    }

    [Fact]
    public void ConsentIsStoredAndTheStarsDecideWhereARatingGoes()
    {
        var game = OpenMenus();
        Open(game, "PrivacyPopup");
        game.Locate("Decline");
        game.Look("privacy");
        game.Click("Accept");
        Assert.Equal(1, game.Ask(() => Preferences.GetInt("ads.consent", -1)));

        // The key exists before the popup opens, so the two checks below tell the outcomes apart:
        // rating in the store keeps it, asking for support removes it.
        game.Run(() => Preferences.SetInt(nameof(SaveKey.RateMe), 0));
        Open(game, "RateMePopup");
        game.ClickAt(game.Locate("Stars") + new Vector2(140f, 0f));
        game.Click("Rate");
        Assert.Equal("/rate", LastAddress(game).AbsolutePath);
        Assert.True(game.Ask(() => Preferences.Has(nameof(SaveKey.RateMe))));

        Open(game, "RateMePopup");
        // This click lands 52 units left of the earlier one and so gives a lower rating, which
        // offers Support instead of Rate.
        game.ClickAt(game.Locate("Stars") + new Vector2(88f, 0f));
        game.Look("rating");
        game.Click("Support");
        Assert.Equal("mailto", LastAddress(game).Scheme);
        Assert.False(game.Ask(() => Preferences.Has(nameof(SaveKey.RateMe))));

        // Restart returns another client, so the variable must be reassigned before the stored
        // consent is read back.
        game = game.Restart();
        WaitForMainPage(game);
        Assert.True(game.Ask(() => AdClient.Current.Consent is (true, _)));
    }

    [Theory]
    [InlineData("en", "This machine could not open the link. It is help@quobb.example")]
    [InlineData("es", "Este equipo no pudo abrir el enlace. Es help@quobb.example")]
    public void ALinkThatCannotBeOpenedIsShownAndTheWishListOpensTheStore(string language, string shown)
    {
        var game = OpenMenus(options: new ClientOptions { Language = language });
        game.Run(() => App.instance.DispatchEvent(UIEvent.OnNewsPopup));
        game.Click("PF_Popup_Wishlist/Window/Page/Buttons/Add");
        Assert.Equal("/store", LastAddress(game).AbsolutePath);

        // Set after the store link has been checked, because from here on the host turns links
        // down and the message with the plain address must appear instead.
        game.Run(() => Host.Current.RefusesAddresses = true);
        game.Click("Head/Frame/Options");
        game.Click("Info");
        game.Click("Mail");
        game.WaitFor(shown, 2f);
        StepSeconds(0.5f);
        game.Look($"a link that could not be opened, in {language}");
    }

    /// <summary>
    /// The address leaves the game as text and is parsed anew, so OriginalString holds its escaped
    /// form. At least one link must have been opened before this is called.
    /// </summary>
    private static Uri LastAddress(GameClient game) => new(game.Ask(() => Host.Current.LastOpenedAddress!.AbsoluteUri));

    private static void Open(GameClient game, string popup) =>
        game.Run(() => UIController.current!.AddPopup(BundleManager.LoadAsset<Node>("frontendui", popup)!));
}
