namespace Quobb.Tests.Faults;

/// <summary>Services that take each request and say nothing: the player hears of it within a minute, and gets back.</summary>
public sealed class SilentServicesTests : MenuScenario
{
    private const float AboutAMinute = 60f;

    /// <summary>A storage file is asked once; a backend call three times, half a second apart.</summary>
    [Theory]
    [InlineData("", "Retry", 15f)]
    [InlineData(QuobbServerPaths.s_getLocation, "Retry", 46f)]
    [InlineData(QuobbServerPaths.s_getUserData, "RetryButton", 46f)]
    public void ABootThatHearsNothingShowsTheRetryNoticeAndTriesAgain(string path, string retry, float seconds)
    {
        var id = Services.Backend.CreateUser();
        var silence = Services.Faults.Hold(path);
        var game = Boot(() =>
        {
            SaveAccount(id);
            Preferences.SetInt("news_welcome", 1);
        });
        var start = Time.GetUtcNow();
        game.WaitFor(retry, AboutAMinute);
        Assert.InRange((Time.GetUtcNow() - start).TotalSeconds, seconds, seconds + 3f);
        game.Picture("the notice after silence");

        silence.Dispose();
        game.Click(retry);
        WaitForMainPage(game);
    }

    [Fact]
    public void FriendsOverSilentServicesLowersItsPanelAndTheNoticeLeadsBackToTheList()
    {
        var friend = Services.Backend.CreateUser();
        Services.Backend.Change(friend, player => player.Profile.player.name = "Bo");
        var game = OpenMenus(player => player.Profile.friends = new() { userID = [friend] });
        var silence = Services.Faults.Hold("friends/");
        game.Click("Frame/Friends");
        game.WaitFor("STR_UI_PLEASE_WAIT");
        var start = Time.GetUtcNow();
        game.WaitFor("STR_UI_SERVER_ERROR_TITLE", AboutAMinute);
        Assert.InRange((Time.GetUtcNow() - start).TotalSeconds, 45f, 49f);
        Step();
        Assert.False(game.Ask(() => UIController.current!.isLoadingPanelUp));
        game.Picture("friends after silence");

        silence.Dispose();
        game.Press(Key.Escape);
        game.WaitForScene("Bootloader");
        WaitForMainPage(game);
        game.Click("Frame/Friends");
        game.WaitFor("Bo");
        game.Press(Key.Escape);
        game.WaitUntilGone("Bo");
    }

    /// <summary>The pool is asked six times, two seconds apart, and then the player is told that no game was found.</summary>
    [Fact]
    public void APoolThatSaysNothingEndsInTheDisconnectedNoticeWithinAMinute()
    {
        var game = OpenMenus();
        using var silence = Services.Faults.Hold("tdcserver/info");
        var start = Time.GetUtcNow();
        game.Run(() => App.instance.DispatchEvent(UIEvent.OnPlay, "pvp"));
        game.WaitFor("Leave", AboutAMinute + 10f);
        Assert.InRange((Time.GetUtcNow() - start).TotalSeconds, 6 * (8f + 2f), AboutAMinute + 5f);
    }
}
