/*
 * Checks what greets a player on reaching the main page: notices, offers, a friend link's answer
 * and the cloud save suggestion. Each test boots through OpenMenus with a prepared profile or
 * launch parameters, then reads the popups on screen, the saved preferences or the backend's
 * profile. What has been shown is remembered in preferences, so the order of visits within a test
 * matters.
 */
namespace Quobb.Tests;

public sealed class GreetingTests : MenuScenario
{
    /// <summary>
    /// OpenMenus then stores every Onboarding key as already shown, so that no hint holds back the
    /// greetings under test.
    /// </summary>
    public GreetingTests() => KnowsTheMenus = true;

    [Fact]
    public void EachEnteringShowsOneThing()
    {
        var game = OpenMenus(player => player.Profile.originalVersion = "0.9.1");
        game.WaitFor("STR_BETA_THANKS_TITLE");
        game.Click("OK");
        // Both keys are set in one go, yet the visits below must show one popup each: the rating
        // first, then the privacy policy, then nothing.
        game.Run(() =>
        {
            App.instance.SetSaveKey(SaveKey.RateMe);
            App.instance.SetSaveKey(SaveKey.PrivacyPolicy);
        });

        Assert.Equal((nameof(RateMePopup), 1), Reenter(game));
        Assert.Equal((nameof(PrivacyPopup), 1), Reenter(game));
        Assert.Equal((nameof(UIFrontendMain), 0), Reenter(game));

        // The beta's thanks held back the news of this version, which the next visit brings, and only that one.
        game = game.Restart();
        game.WaitFor("STR_UI_UPDATECHANGES_1_0_0");
        StepSeconds(1f);
        game.Look("the update notice");
        game.Click("OK");
        game = game.Restart();
        WaitForMainPage(game);
        StepSeconds(1f);
        Assert.Equal(0, game.Ask(() => UIController.current!.numActivePopups));
    }

    [Theory]
    [InlineData(true, "STR_UI_FRIEND_SUCCESS_ADDED")]
    [InlineData(false, "STR_UI_FRIEND_INVALID_CODE_CHECK")]
    public void AFriendsLinkIsAnswered(bool isReal, string message)
    {
        // A real code is the id of a second backend user; the other matches no user.
        var friend = isReal ? Services.Backend.CreateUser() : "nonsense";
        var link = new Dictionary<string, string> { ["friend"] = friend };
        var game = OpenMenus(options: new() { Settings = new() { LaunchParameters = link } });
        game.WaitFor(message);
        game.Click("OK");
        // The backend's own profile is asked, so a real code must have been stored as a pending
        // request and not merely announced.
        Assert.Equal(isReal, Profile.friends.pending.Contains(friend));
        Assert.False(game.Ask(() => UIController.current!.hasLoadingAnimation));
    }

    [Fact]
    public void ARegularPlayerIsShownACrabOnceInItsInterval()
    {
        var game = OpenMenus(player =>
            (player.Profile.player.sessionsStarted, player.Profile.player.sessionsEnded, player.Profile.rank.level) = (
                5,
                5,
                3
            )
        );
        game.WaitUntil(() => UIController.current!.GetCurrentPopup<BundlePopup>() is not null);
        StepSeconds(1f);
        game.Look("the timed offer");
        Assert.NotEqual(0, game.Ask(() => Preferences.GetInt("showFELastShown")));
        game.Click("Close");

        Assert.Equal((nameof(UIFrontendMain), 0), Reenter(game));
        // The count is still 1 after the second visit, which showed no popup.
        Assert.Equal(1, game.Ask(() => Preferences.GetInt("showFEMaxShows")));
    }

    [Fact]
    public void OnlyAWonCrabSuggestsTheCloudSaveAndOnlyOnce()
    {
        var game = OpenMenus();
        // OpenMenus stored this key as shown, and with it set no suggestion would come.
        game.Run(() => Preferences.Delete(nameof(SaveKey.OnboardingCloudSave)));
        bool Suggest(string reward) =>
            game.Ask(() => FrontendOnboarding.ShowCloudOnboarding([new RewardPair(reward, 1, 0)]));

        // Coins are refused without using up the one suggestion, or the crab on the next line
        // would be refused too.
        Assert.False(Suggest("bank_coins:coins"));
        Assert.True(Suggest("crab_Brown:Brown"));
        game.WaitFor("STR_UI_CLOUD_ACTIVATE");
        game.Click("STR_UI_YES");
        game.WaitFor("OptionsPopupSteam");
        Assert.False(Suggest("crab_Brown:Brown"));
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void GoingBackFromTheCloudSuggestionClosesItAndAnswersYes(Device device)
    {
        var game = OpenMenus();
        game.ConnectGamepad(device == Device.Gamepad);
        game.Run(() => Preferences.Delete(nameof(SaveKey.OnboardingCloudSave)));
        game.Run(() => FrontendOnboarding.ShowCloudOnboarding([new RewardPair("crab_Brown:Brown", 1, 0)]));
        game.WaitFor("STR_UI_CLOUD_ACTIVATE");
        // Both ways of going back must have the effect of a click on yes, which opens the options.
        game.Press(device == Device.Keyboard ? Key.Escape : PadControl.East);
        game.WaitUntilGone("STR_UI_CLOUD_ACTIVATE");
        StepSeconds(0.5f);
        game.Look($"the options after going back from the cloud suggestion by {device}");
        Assert.True(game.Sees("OptionsPopupSteam"));
    }

    /// <summary>Comes back from the title page, and closes what that shows.</summary>
    private (string Top, int Popups) Reenter(GameClient game)
    {
        game.Click("Head/Frame/Title");
        game.Click("Start");
        StepSeconds(1.5f);
        return game.Ask(() =>
        {
            var screen = UIController.current!;
            // Read before the close below, which would change both values.
            var shown = (screen.currentElement!.GetType().Name, screen.numActivePopups);
            screen.GetCurrentPopup<UIPopup>()?.Close();
            return shown;
        });
    }
}
